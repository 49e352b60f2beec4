/*
 * Plays the reward flows through the game scene's interface on a headless host. Start loads a game
 * state, builds the interface, simulated advertising and reward windows, and steps one frame; the
 * constructor calls it, and the save test calls it again on a new host. Tests press buttons with
 * Click, let time pass with StepSeconds, and read the money, window states, timers and labels. The
 * fields hold whatever the latest Start made, so references taken before a restart belong to the
 * old game.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.Ads;
using Game.Core;
using Game.Core.Data;
using Game.Tests.Purchasing;
using Game.UI;
using Game.UI.Windows;
using Game.UI.Windows.Rewards;
using Mirt.Ads;
using Mirt.Ads.Networks.Simulated;
using Mirt.UI.Windows;

namespace Game.Tests.Ads;

/// <summary>The reward flows as the player plays them: the offers, the bonus windows, the advertisement and the top bar.</summary>
[Collection("Runtime")]
public sealed class RewardWindowsTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so summed steps do not drift: eight frames make
    /// one second.
    /// </summary>
    private const float _frame = 0.125f;
    private const string StorePage = "https://layover.example/store";

    /// <summary>
    /// Not readonly, because the save test disposes the host and puts a new one here, which Dispose
    /// then releases.
    /// </summary>
    private HeadlessHost _host;
    private GameInfo _game = null!;
    private RewardWindows _windows = null!;
    private WindowAdPresenter _presenter = null!;

    public RewardWindowsTests()
    {
        _host = new HeadlessHost(seed: 7, stepSeconds: _frame);
        Start(null);
    }

    public void Dispose() => _host.Dispose();

    private double Money => _game.World.Currency.Money.Value;

    /// <summary>The game scene's interface over the game state of the record, with networks that fill at once.</summary>
    private void Start(GameInfoStateData? record, bool isTutorialCompleted = false)
    {
        // No record means a new game. The tutorial flag can only be raised here, so a loaded
        // record with the tutorial completed keeps it that way.
        record ??= new GameInfoStateData();
        record.TutorialInfo.IsTutorialCompleted |= isTutorialCompleted;
        _game = GameFixture.Load(record);
        var parts = AirportInterface.Build(_host.Runtime, new GameObject("Passengers"));
        // Comes before the advertising, which shows through it; the loading window is then placed
        // on its layer.
        _presenter = WindowAdPresenter.OnOwnCanvas(_host.Runtime);
        // The five seconds matter to the tests, which either wait them out or close the
        // advertisement before they are over.
        var advertising = SimulatedAdvertising.Build(AdsFixture.Settings(AdsFixture.Network(adSeconds: 5)), _presenter);
        LoadingAdsWindowFactory.Build(_presenter.Layer, advertising.LoadingAds);
        _windows = AdvertisingSceneBuilder.Build(parts, StorePage);
        // Init runs after the builders above have finished, so no part starts in a half-built
        // scene.
        foreach (var part in parts.Initiation)
            part.Init();
        _host.Step();
    }

    /// <summary>
    /// Presses as a player would: one frame to hover over the button's centre, one with the button
    /// held, then the release and half a second for windows to react. This takes 0.75 seconds of
    /// game time, which tests of timers have to allow for. It fails at once for a button that is
    /// not on screen.
    /// </summary>
    private void Click(Button button)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, $"'{button.GameObject.Name}' is not on screen.");
        var input = _host.Runtime.Input;
        input.SetPointer(button.RectTransform.ScreenRect.Centre);
        _host.Step();
        input.SetPrimaryButton(true);
        _host.Step();
        input.SetPrimaryButton(false);
        _host.StepSeconds(0.5);
    }

    /// <summary>
    /// The parent's name tells this button from the close buttons of other windows. Single throws
    /// when there is none or more than one, so the call also checks that an advertisement is
    /// showing.
    /// </summary>
    private Button OverlayClose() =>
        _host.Runtime.Scenes.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "Close" && b.GameObject.Parent!.Name == "Advertisement");

    [Fact]
    public void The_money_bonus_is_offered_after_a_minute_and_a_watched_advertisement_pays_the_amount_shown_once()
    {
        var offer = _windows.MoneyBonusOffer!;
        // The checks at 59 and 61 seconds stand on both sides of the minute, with slack for the
        // frame stepped in Start.
        _host.StepSeconds(59);
        Assert.False(offer.GameObject.ActiveInHierarchy);
        _host.StepSeconds(2);

        Click(offer);
        var window = _windows.MoneyBonusWindow!;
        Assert.Equal(StateWindow.Open, window.State);
        // Read before the advertisement starts, so the payment is compared with the amount that
        // was on offer.
        var reward = _windows.MoneyBonus!.Reward;
        var before = Money;
        Click(window.WatchButton!);
        Assert.NotNull(_presenter.Current);
        // The full length of the advertisement, so closing it now counts as having watched it.
        _host.StepSeconds(5);
        Click(OverlayClose());

        Assert.Null(_presenter.Current);
        Assert.Equal(before + reward, Money);
        Assert.Equal(StateWindow.Close, window.State);
        Assert.False(offer.GameObject.ActiveInHierarchy);
        // Gives a second payment time to show up, if there were one.
        _host.StepSeconds(10);
        Assert.Equal(before + reward, Money);
    }

    [Fact]
    public void The_back_key_does_not_close_the_bonus_window_under_a_playing_advertisement()
    {
        // Set by hand so that the check at the end, that it is active once more, starts from a
        // known value.
        WindowActivity.Instance!.IsActive = true;
        _host.StepSeconds(61);
        Click(_windows.MoneyBonusOffer!);
        var before = Money;
        Click(_windows.MoneyBonusWindow!.WatchButton!);

        // The key arrives while the advertisement covers the bonus window; the reward must still
        // be paid after it.
        _host.Runtime.Input.Tap(Engine.Input.Key.Escape);
        _host.StepSeconds(5);
        Click(OverlayClose());

        Assert.Equal(before + _windows.MoneyBonus!.Reward, Money);
        Assert.True(WindowActivity.Instance.IsActive);
    }

    [Fact]
    public void Closing_the_advertisement_early_pays_nothing_and_leaves_the_offer_open()
    {
        _host.StepSeconds(61);
        Click(_windows.MoneyBonusOffer!);
        var window = _windows.MoneyBonusWindow!;
        var before = Money;

        Click(window.WatchButton!);
        // Two of the five seconds, so the advertisement is left unfinished. The five seconds after
        // closing would bring a late payment to light.
        _host.StepSeconds(2);
        Click(OverlayClose());
        _host.StepSeconds(5);

        Assert.Equal(before, Money);
        Assert.Equal(StateWindow.Open, window.State);
        Assert.True(_windows.MoneyBonusOffer!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Closing_the_money_bonus_window_declines_the_offer_for_a_minute()
    {
        _host.StepSeconds(61);
        var offer = _windows.MoneyBonusOffer!;
        Click(offer);
        var window = _windows.MoneyBonusWindow!;

        Click(window.CloseButtons[0]);

        Assert.Equal(StateWindow.Close, window.State);
        Assert.False(offer.GameObject.ActiveInHierarchy);
        // Click has already spent half a second since the release, so this check falls at about
        // 58.5 seconds of the minute and the next one past 61.
        _host.StepSeconds(58);
        Assert.False(offer.GameObject.ActiveInHierarchy);
        _host.StepSeconds(3);
        Assert.True(offer.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void With_rewards_without_advertisements_the_double_income_runs_at_once_and_each_press_adds_twenty_minutes()
    {
        // Set after the scene was built, so the running flow has to pick the setting up without a
        // restart.
        new RewardsWithoutAdsSetting(_host.Runtime.Prefs).Set(true);
        Click(_windows.TemporaryMoneyBonusOffer!);
        var window = _windows.TemporaryMoneyBonusWindow!;

        Click(window.WatchButton!);
        Assert.Null(_presenter.Current);
        Assert.Equal(StateWindow.Open, window.State);
        Click(window.WatchButton!);

        var timer = _game.Purchases.AdsBonuses.TemporaryMoneyBonus.Timer;
        Assert.True(timer.IsActive);
        // Two presses of twenty minutes make 2400 seconds; the allowance of two covers the frames
        // stepped since the first press.
        Assert.InRange(timer.LeftTime, 2400 - 2, 2400);
        Assert.True(window.TimerChip!.ActiveInHierarchy);
        // Between 2398 and 2400 seconds the clock reads 39 minutes and fifty-odd seconds, so only
        // the tens of the seconds are compared.
        Assert.StartsWith("00h : 39m : 5", window.TimerChip.GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == "Text").Text, StringComparison.Ordinal);
        Assert.True(_windows.TemporaryMoneyBonusDisplay!.ActiveSwitch!.ActiveInHierarchy);
    }

    [Fact]
    public void A_running_double_income_survives_a_save_and_load_and_ends_on_time_in_the_top_bar()
    {
        new RewardsWithoutAdsSetting(_host.Runtime.Prefs).Set(true);
        Click(_windows.TemporaryMoneyBonusOffer!);
        Click(_windows.TemporaryMoneyBonusWindow!.WatchButton!);
        _host.StepSeconds(100);
        // The record and the time are taken while the old host still runs, as it is disposed next.
        var record = _game.GetStateData();
        var savedAt = _host.Clock.UtcNow;
        _host.Dispose();

        // The new clock starts at the moment of the save, so no time passes between saving and
        // loading.
        _host = new HeadlessHost(seed: 7, stepSeconds: _frame, startUtc: savedAt);
        Start(record);

        var bonus = _game.Purchases.AdsBonuses.TemporaryMoneyBonus;
        var chip = _windows.TemporaryMoneyBonusDisplay!.ActiveSwitch!;
        Assert.True(bonus.MoneyBonus.IsActive);
        Assert.True(chip.ActiveInHierarchy);
        // One press gives 1200 seconds and 100 of them were played before the save, which leaves
        // 1100, less the frames stepped around it.
        Assert.InRange(bonus.Timer.LeftTime, 1100 - 2, 1100);
        var text = chip.GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == "Time left").Text;
        // 1100 seconds are 18 minutes and 20 seconds; the allowance of two does not change the
        // minutes.
        Assert.StartsWith("00h : 18m", text, StringComparison.Ordinal);

        // Leaves three to five seconds on the timer, so the bonus must still run here and be over
        // ten seconds later.
        _host.StepSeconds(1095);
        Assert.True(bonus.MoneyBonus.IsActive);
        _host.StepSeconds(10);

        Assert.False(bonus.MoneyBonus.IsActive);
        Assert.False(chip.ActiveInHierarchy);
    }

    [Fact]
    public void A_banner_asked_for_is_drawn_along_the_bottom_and_moves_the_safe_area_up_by_its_height()
    {
        // The beginner tutorial asks for the banner when it ends (its own tests show when).
        Assert.Null(_presenter.Banner);
        Advertisements.Instance!.BannerAds.Show();
        _host.StepSeconds(1);

        Assert.NotNull(_presenter.Banner);
        // The offset is read through the type, not through an object of this test's host, and must
        // equal the height the banner itself reports.
        Assert.Equal(Advertisements.Instance.BannerAds.GetData().Height, Mirt.Tools.SafeAreaResolution.HeightOffset);
    }

    [Fact]
    public void The_settings_row_of_rewards_without_advertisements_starts_off_and_flips_the_setting()
    {
        // The settings window is still closed, so the search has to include inactive objects. Its
        // row is looked up only after the window has opened.
        var settings = _host.Runtime.Scenes.FindObjectsOfType<Mirt.UI.Windows.SettingsWindow.SettingsWindow>(includeInactive: true).Single();
        settings.Open();
        _host.StepSeconds(0.5);
        var row = _host.Runtime.Scenes.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "Rewards without advertisements");
        // A second reader over the same Prefs, so a change seen here was really stored and not
        // just shown in the row.
        var setting = new RewardsWithoutAdsSetting(_host.Runtime.Prefs);
        Assert.False(setting.IsOn);

        Click(row);
        Assert.True(setting.IsOn);
        Click(row);
        Assert.False(setting.IsOn);
    }

    [Fact]
    public void Rating_opens_the_store_page_through_the_address_opener_and_pays_the_reward_once()
    {
        var opened = new List<string>();
        var window = _windows.RateGameWindow!;
        // Takes the place of the real opener, so the address is recorded instead of opened;
        // returning true reports success.
        window.UrlOpener!.Open = url =>
        {
            opened.Add(url);
            return true;
        };
        var gems = _game.World.Currency.Gems.Value;
        _windows.RateGame!.Open();
        _host.StepSeconds(0.5);

        Click(window.RateGameButton!);

        Assert.Equal([StorePage], opened);
        Assert.Equal(gems + RateGameWindowModel.GemsCount, _game.World.Currency.Gems.Value);
        Assert.Equal(StateWindow.Close, window.State);
        Assert.True(_game.SystemInfo.IsGameRated);
        // Rating also starts the double income, here for 1800 seconds, or thirty minutes.
        Assert.InRange(_game.Purchases.AdsBonuses.TemporaryMoneyBonus.Timer.LeftTime, 1800 - 2, 1800);
    }

    [Fact]
    public void A_chest_bought_in_the_store_shows_what_it_gave_and_costs_its_price_less_the_gems_given_back()
    {
        // Makes sure the chest can be paid for. The balance is read afterwards, so the amount a
        // new game starts with does not matter.
        _game.World.Currency.Gems.Add(1000);
        var gems = _game.World.Currency.Gems.Value;
        Click(_host.Runtime.Scenes.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "Store button"));
        var store = _windows.StoreWindow!;
        Assert.Equal(StateWindow.Open, store.State);
        var set = _windows.Store!.AircraftGroupOfferItem.Sets[0];
        var chest = set.Items[0];
        // The column is found by the aircraft type and the button by its parent's name, "Chest "
        // with the offer's id, so renaming these objects breaks the search.
        var column = store.GameObject.GetComponentsInChildren<RectTransform>().Single(r => r.GameObject.Name == set.AircraftType.ToString());
        var buy = column.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Parent!.Name == "Chest " + chest.Offer.Config.Id);

        Click(buy);

        var reward = _windows.AirplaneRewardWindow!;
        Assert.Equal(StateWindow.Open, reward.State);
        var lines = _windows.AirplaneReward!.Items;
        Assert.NotEmpty(lines);
        // Lines without an aircraft are the gems given back. The sum is taken from the reward
        // itself, so the test does not depend on what the chest held: at a price of 100 with 10
        // returned, the balance falls by 90.
        var returned = lines.Where(line => line.AircraftState is null).Sum(line => line.Count);
        Assert.Equal(gems - chest.BuyButton.Price + returned, _game.World.Currency.Gems.Value);
        // The window must show one child for each line of the reward, with none left over.
        Assert.Equal(lines.Count, reward.ParentItems!.GameObject.Children.Count);
    }
}
