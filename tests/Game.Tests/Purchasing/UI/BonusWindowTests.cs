/*
 * Drives the bonus windows from opening to the end of what they grant: money paid at once, instant
 * service and doubled income, and the administrators' display for saving. A test opens a window,
 * reports an ad through FakeAdsWatching, then steps the host's clock to see when the effect or the
 * offer's rest ends. The money and service windows close themselves after one ad, while the
 * doubled income window keeps counting ads until it is closed. SaveAndLoad swaps both the host and
 * the game, so the save tests take their bonus again from the loaded game.
 */
using Engine.Hosting;
using Game.Core;
using Game.Core.Saving;
using Game.Core.World.Rooms.Service;
using Game.Purchasing.Bonuses;
using Game.Purchasing.Reward;
using Game.Purchasing.UI.Windows;
using Mirt.Time;

namespace Game.Tests.Purchasing.UI;

/// <summary>The bonus windows over a whole game state, with the game clock stepped by the headless host.</summary>
[Collection("Runtime")]
public sealed class BonusWindowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because SaveAndLoad puts a new host here; Dispose then ends whichever host is
    /// current.
    /// </summary>
    private HeadlessHost _host = new(seed: 1, stepSeconds: 0.25f);
    private GameInfo _game;
    private readonly FakeAdsWatching _ads = new();

    public BonusWindowTests() => _game = GameFixture.Load();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up through _game at each use, so after SaveAndLoad it gives the loaded game's
    /// bonuses.
    /// </summary>
    private AdsBonuses Bonuses => _game.Purchases.AdsBonuses;

    private double Money => _game.World.Currency.Money.Value;

    [Fact]
    public void The_money_window_pays_the_amount_it_showed_once_and_rests_the_offer_two_minutes()
    {
        // The money offer first becomes ready after 60 seconds of game time, so the window is
        // opened no earlier.
        _host.StepSeconds(60);
        var window = new MoneyBonusWindowModel(Bonuses.MoneyBonus, RewardAccrual.Instance!, _ads);
        var before = Money;

        window.Open();
        Assert.InRange(window.Reward, 80, 110);
        _ads.Watch();
        // The first ad closed the window and removed its listener, so this one must pay nothing; a
        // second payment would break the balance check below.
        _ads.Watch();

        Assert.Equal(before + window.Reward, Money, 1e-9);
        Assert.False(window.IsOpen);
        Assert.Equal(0, _ads.Listeners);
        // The rest is pinned from both sides: not over at 119 seconds, over at 119 + 1 = 120.
        _host.StepSeconds(119);
        Assert.False(Bonuses.MoneyBonus.IsReady());
        _host.StepSeconds(1);
        Assert.True(Bonuses.MoneyBonus.IsReady());
    }

    [Fact]
    public void Closing_the_money_window_without_watching_pays_nothing_and_rests_the_offer_one_minute()
    {
        _host.StepSeconds(60);
        var window = new MoneyBonusWindowModel(Bonuses.MoneyBonus, RewardAccrual.Instance!, _ads);
        var before = Money;

        window.Open();
        window.Close();
        // With the window closed nobody should be listening, so the balance has to stay exactly as
        // it was.
        _ads.Watch();

        Assert.Equal(before, Money);
        _host.StepSeconds(59);
        Assert.False(Bonuses.MoneyBonus.IsReady());
        _host.StepSeconds(1);
        Assert.True(Bonuses.MoneyBonus.IsReady());
    }

    [Fact]
    public void Instant_service_runs_for_two_minutes_of_the_game_clock_after_one_watched_ad()
    {
        // Instant service has a longer first wait than the money offer: 150 seconds.
        _host.StepSeconds(150);
        var window = new ServiceTimeBonusWindowModel(Bonuses.ServiceTimeBonus, _ads);
        var switches = new List<bool>();
        window.TimerSwitched += switches.Add;
        Assert.Equal(TimeConvertor.Get(120, TimeFormatType.MinutesWithText), window.BonusTimeText);

        window.Open();
        _ads.Watch();
        // A second ad must not stack: the timer below still reads 120, not 240.
        _ads.Watch();

        Assert.True(ServicePlaceState.IsInstantService);
        Assert.Equal(120, Bonuses.ServiceTimeBonus.Timer.LeftTime, 1e-6);
        Assert.False(window.IsOpen);
        Assert.False(Bonuses.ServiceTimeBonus.IsReady());
        _host.StepSeconds(119.5);
        Assert.True(ServicePlaceState.IsInstantService);
        // 119.5 + 0.75 = 120.25, one frame past the two minutes.
        _host.StepSeconds(0.75);
        Assert.False(ServicePlaceState.IsInstantService);
        // Only two reports, false and then true. The bonus running out adds no third, as the
        // window was closed long before.
        Assert.Equal([false, true], switches);
    }

    [Fact]
    public void Each_watched_ad_adds_twenty_minutes_of_doubled_income_and_the_window_stays_open()
    {
        var window = new TemporaryMoneyBonusWindowModel(Bonuses.TemporaryMoneyBonus, _ads);
        Assert.Equal("20", window.BonusText);
        window.Open();
        Assert.False(window.Timer.IsRunning);

        _ads.Watch();
        Assert.True(window.Timer.IsRunning);
        // One ad is worth 20 minutes, 20 * 60 = 1200 seconds; the second ad adds to what is left
        // and makes 2400.
        Assert.Equal(1200, Bonuses.TemporaryMoneyBonus.Timer.LeftTime, 1e-6);
        _ads.Watch();

        Assert.True(window.IsOpen);
        Assert.Equal(2400, Bonuses.TemporaryMoneyBonus.Timer.LeftTime, 1e-6);
        window.Close();
        _ads.Watch();
        Assert.Equal(2400, Bonuses.TemporaryMoneyBonus.Timer.LeftTime, 1e-6);
    }

    [Fact]
    public void A_running_doubled_income_survives_a_save_and_load_and_ends_on_time()
    {
        var window = new TemporaryMoneyBonusWindowModel(Bonuses.TemporaryMoneyBonus, _ads);
        window.Open();
        _ads.Watch();
        _host.StepSeconds(300);

        var restarted = SaveAndLoad(closedFor: TimeSpan.FromSeconds(60));
        var bonus = restarted.Purchases.AdsBonuses.TemporaryMoneyBonus;

        Assert.True(bonus.MoneyBonus.IsActive);
        // Time with the game closed counts too: 1200 - 300 played - 60 closed = 840.
        Assert.Equal(840, bonus.Timer.LeftTime, 1e-6);
        var display = new Game.Purchasing.UI.Display.TimedBonusDisplay(bonus.Timer);
        display.SetActive(true);
        Assert.True(display.IsRunning);
        _host.StepSeconds(839.5);
        Assert.True(bonus.MoneyBonus.IsActive);
        // 839.5 + 0.75 = 840.25, one frame past the end.
        _host.StepSeconds(0.75);
        Assert.False(bonus.MoneyBonus.IsActive);
        Assert.False(display.IsRunning);
    }

    [Fact]
    public void A_running_administrators_bonus_survives_a_save_and_load_and_ends_on_time()
    {
        var buttons = new Engine.Scenes.GameObject("buttons").AddComponent<Mirt.Ads.UI.AdsButtonsState>();
        new Mirt.Ads.RewardsWithoutAdsSetting(_host.Runtime.Prefs).Set(true);
        var display = new Game.Purchasing.UI.Display.AdministratorsBonusDisplayModel(Bonuses.AdministratorsBonus, buttons, _game.World.Currency.Gems);
        display.SetActive(true);
        buttons.WatchAds();
        _host.StepSeconds(100);

        var bonus = SaveAndLoad(closedFor: TimeSpan.FromSeconds(200)).Purchases.AdsBonuses.AdministratorsBonus;

        Assert.True(bonus.Bonus.IsActive);
        // 100 seconds played and 200 closed make the 300 taken off. An ad gives ten minutes, so
        // 600 - 300 = 300 are left, and the steps below end at 300.25.
        Assert.Equal(Game.Purchasing.UI.Display.AdministratorsBonusDisplayModel.AdsBonusSeconds - 300, bonus.Timer.LeftTime, 1e-6);
        _host.StepSeconds(299.5);
        Assert.True(bonus.Bonus.IsActive);
        _host.StepSeconds(0.75);
        Assert.False(bonus.Bonus.IsActive);
    }

    [Fact]
    public void A_saved_game_after_a_bonus_ended_pays_no_second_bonus()
    {
        new TemporaryMoneyBonusWindowModel(Bonuses.TemporaryMoneyBonus, _ads).Open();
        _ads.Watch();
        // Runs half a second past the 1200 seconds, so the state saved next is that of a finished
        // bonus.
        _host.StepSeconds(1200.5);

        var restarted = SaveAndLoad(closedFor: TimeSpan.Zero);

        Assert.False(restarted.Purchases.AdsBonuses.TemporaryMoneyBonus.MoneyBonus.IsActive);
        Assert.False(restarted.Purchases.AdsBonuses.TemporaryMoneyBonus.Timer.IsActive);
    }

    private GameInfo SaveAndLoad(TimeSpan closedFor)
    {
        // The state and the clock are read while the old host is alive. The order matters because
        // the runtime is process-wide: the old host goes first, then the new one starts at the old
        // time plus closedFor, and only then is the game loaded, so it sees the later time.
        var json = SaveJson.Write(_game.GetStateData());
        var reopened = _host.Clock.UtcNow + closedFor;
        _host.Dispose();
        _host = new HeadlessHost(seed: 2, stepSeconds: 0.25f, startUtc: reopened);
        _game = GameFixture.Load(SaveJson.Read(json));
        return _game;
    }
}
