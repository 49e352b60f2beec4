/*
 * Checks when the player is offered earnings for time away, how much they come to, and that they
 * are paid once. Load builds a saved game, a calculator with a fixed profit and the offer under
 * test, and has to run before Game or Money is used. Absence reaches the offer in two ways: Open
 * works from the save moment and the host's clock, while OnPauseEnded is told the seconds.
 * FakeWindow records each reward it is asked to show, and closing it settles the reward and lets
 * the offer raise its own Closed event, which _closed counts.
 */
using Engine.Hosting;
using Game.Analytics;
using Game.Core;
using Game.Core.Data;
using Game.Purchasing.Offers.Common;
using Game.Purchasing.Reward.ProfitCalculator;
using Game.Tests.Purchasing;
using Mirt.Analytics;
using Mirt.Common.Values;

namespace Game.Tests.Core.Offline;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because a test
/// replaces the backend of the static AnalyticsService.
/// </summary>
[Collection("Runtime")]
public sealed class OfflineEarningsOfferTests : IDisposable
{
    /// <summary>
    /// Save moments are computed from this host's clock, so the results do not depend on the
    /// machine's time.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);
    private readonly FakeWindow _window = new();
    private GameInfo? _gameInfo;
    /// <summary>
    /// Counts the Closed events of the offer, not of the window; an offer that is declined without
    /// showing anything raises one too.
    /// </summary>
    private int _closed;

    public void Dispose() => _host.Dispose();

    private GameInfo Game => _gameInfo ?? throw new InvalidOperationException("Load first.");

    private double Money => Game.World.Currency.Money.Value;

    /// <summary>A game saved <paramref name="savedAgo"/> before now (or with the given file time), its tutorial done unless told.</summary>
    private OfflineEarningsOffer Load(TimeSpan? savedAgo = null, long? dateSaved = null, bool tutorialDone = true, int gems = 0, double profit = 200)
    {
        // A given dateSaved wins over savedAgo, and with neither the save is three hours old.
        var record = new GameInfoStateData
        {
            SystemInfo = new SystemInfoStateData
            {
                DateSaved = dateSaved ?? (_host.Clock.UtcNow - (savedAgo ?? TimeSpan.FromHours(3))).ToFileTimeUtc(),
            },
            TutorialInfo = new TutorialInfoStateData { IsTutorialCompleted = tutorialDone },
        };
        record.World.Currency.Gems = gems;
        _gameInfo = GameFixture.Load(record);
        // The profit is the number passed in, whatever the loaded airport earns, but the money
        // bonus is the game's own, so activating it in a test changes the result.
        var calculator = new MoneyProfitCalculator(new DoubleValue(profit), Game.Purchases.AdsBonuses.TemporaryMoneyBonus);
        var offer = new OfflineEarningsOffer(Game, calculator, _window, _host.Clock);
        offer.Closed += () => _closed++;
        return offer;
    }

    [Fact]
    public void Three_hours_away_with_a_one_hour_limit_pays_one_hour_at_half_the_profit()
    {
        // Three hours are cut to the limit of one: 60 minutes * 200 * 0.5 = 6000. An advertisement
        // pays that twice and gems three times.
        var offer = Load(TimeSpan.FromHours(3));

        offer.Open();

        var reward = Assert.Single(_window.Shown);
        Assert.Equal(3600, reward.AwaySeconds);
        Assert.Equal(60.0, reward.RewardMinutes);
        Assert.Equal(1f, reward.TimeHours);
        Assert.Equal(1f, reward.Progress);
        Assert.Equal(6000.0, reward.Payout(OfflineEarningsChoice.Collect));
        Assert.Equal(12000.0, reward.Payout(OfflineEarningsChoice.Advertisement));
        Assert.Equal(18000.0, reward.Payout(OfflineEarningsChoice.Gems));
        Assert.Equal(0, _closed);
    }

    /// <summary>
    /// Each function acts on the shown reward and returns whether its calls answered as expected. A
    /// price of 60 against 50 gems must be refused without taking any, so closing still pays the
    /// plain 6000. A second payment must be refused too, leaving 50 - 20 = 30.
    /// </summary>
    public static TheoryData<string, Func<OfflineEarningsReward, bool>, double, int> Choices => new()
    {
        // what the player does, money after, gems left of 50 for a price of 20
        { "closes the window", _ => true, 6000, 50 },
        { "watches an advertisement", r => { r.Collect(OfflineEarningsChoice.Advertisement); return true; }, 12000, 50 },
        { "pays gems", r => r.TryCollectForGems(20), 18000, 30 },
        { "pays gems twice", r => r.TryCollectForGems(20) && !r.TryCollectForGems(20), 18000, 30 },
        { "cannot afford the gems, then closes", r => !r.TryCollectForGems(60), 6000, 50 },
        { "watches, then the window collects again as it closes", r => { r.Collect(OfflineEarningsChoice.Advertisement); r.Collect(OfflineEarningsChoice.Collect); return true; }, 12000, 50 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Each_choice_pays_its_multiple_once_and_closing_pays_the_plain_reward(
        string name, Func<OfflineEarningsReward, bool> choose, double money, int gems)
    {
        _ = name;
        var offer = Load(TimeSpan.FromHours(3), gems: 50);
        offer.Open();

        Assert.True(choose(_window.Shown[0]));
        // Closing pays the plain reward only if nothing was collected before, so the advertisement
        // case ends at 12000 and not at 18000.
        _window.Close();

        Assert.Equal(money, Money);
        Assert.Equal(gems, Game.World.Currency.Gems.Value);
        Assert.Equal(1, _closed);
    }

    [Theory]
    [InlineData(true, 59)]
    [InlineData(false, 59)]
    [InlineData(true, 61)]
    [InlineData(false, 61)]
    public void Fifty_nine_seconds_away_offer_nothing_and_sixty_one_offer_a_minute_and_a_sixtieth(bool fromSave, int seconds)
    {
        var offer = Load(TimeSpan.FromSeconds(seconds));

        if (fromSave)
            offer.Open();
        else
            offer.OnPauseEnded(seconds);

        if (seconds < 60)
        {
            Assert.Empty(_window.Shown);
            // A declined offer still reports itself closed; without that, a queue waiting on it
            // would not move on.
            Assert.Equal(1, _closed);
            return;
        }
        // 61 seconds at half the profit are 30.5 / 60 * 200, about 101.67; the exact digits depend
        // on where single precision is used.
        var reward = Assert.Single(_window.Shown);
        Assert.Equal(61, reward.AwaySeconds);
        Assert.Equal(61 / 60.0, reward.RewardMinutes, 12);
        // 30.5 / 60 in single precision is 0.508333325.
        Assert.Equal(101.66666507720947, reward.Reward, 9);
        Assert.Equal(0, _closed);
    }

    /// <summary>
    /// DateTime.FromFileTimeUtc throws for a negative value and for long.MaxValue, so such dates
    /// have to be caught before or during the conversion.
    /// </summary>
    public static TheoryData<string, long> BrokenClocks => new()
    {
        { "clock set back a day: saved tomorrow", HeadlessHost.DefaultStartUtc.AddDays(1).ToFileTimeUtc() },
        { "saved at the end of time", long.MaxValue },
        { "never saved", 0 },
        { "a broken negative date", -5 },
    };

    [Theory]
    [MemberData(nameof(BrokenClocks))]
    public void A_save_moment_that_is_not_in_the_past_offers_nothing(string name, long dateSaved)
    {
        _ = name;
        var offer = Load(dateSaved: dateSaved);

        offer.Open();

        Assert.Empty(_window.Shown);
        Assert.Equal(1, _closed);
        // The earnings count as received although nothing was paid.
        Assert.True(Game.OfflineEarnings.IsReceived);
    }

    [Theory]
    [InlineData(1L)]
    [InlineData(0L)]
    public void A_clock_set_far_forward_pays_no_more_than_the_limit(long minutesAfterEpoch)
    {
        // Saved at the dawn of file time, or read back now from a clock a thousand years on.
        var offer = Load(dateSaved: 1 + minutesAfterEpoch * TimeSpan.TicksPerMinute);
        // The save dates are 1 tick or a minute and 1 tick after the start of file time, since 0
        // stands for never saved. Over eight thousand years away must still come to 3600 seconds.
        _host.Clock.Set(new DateTime(9999, 12, 31, 0, 0, 0, DateTimeKind.Utc));

        offer.Open();
        offer.OnPauseEnded(double.MaxValue);
        // Setting the flag directly raises no event, so nothing is paid, but the offer sees a
        // closed window and may show the next reward. The pause before this came while the window
        // was open and added nothing, hence two rewards in all.
        _window.IsClosed = true;
        offer.OnPauseEnded(double.PositiveInfinity);

        Assert.All(_window.Shown, r => Assert.Equal(3600, r.AwaySeconds));
        Assert.All(_window.Shown, r => Assert.Equal(6000.0, r.Reward));
        Assert.Equal(2, _window.Shown.Count);
    }

    [Fact]
    public void The_limit_grows_with_the_offline_hours_and_the_multipliers_add_up_in_single_precision()
    {
        var offer = Load(TimeSpan.FromHours(5));
        // The limit becomes 1 + 2 = 3 hours, so 10800 of the 18000 seconds away count.
        Game.OfflineEarnings.AddTempTimeHours(2);
        // 0.5 + 0.1 is a hair above 0.6 in single precision; times 10 800 it rounds up to the next single, so the
        // minutes come to 108.0000076 (in double precision they would be 108.0000004).
        Game.OfflineEarnings.AddMultiplier(0.1f);

        offer.Open();

        var reward = Assert.Single(_window.Shown);
        Assert.Equal(3 * 3600, reward.AwaySeconds);
        Assert.Equal(3f, reward.TimeHours);
        Assert.Equal(21600.001525878906, reward.Reward);
    }

    /// <summary>
    /// Two hours away are cut to one, so the minimum gives 60 * 10 * 0.5 = 300. A profit of exactly
    /// 10 gives the same.
    /// </summary>
    [Theory]
    [InlineData(0.0, 300.0)]
    [InlineData(4.0, 300.0)]
    [InlineData(10.0, 300.0)]
    [InlineData(200.0, 6000.0)]
    public void An_airport_earning_too_little_is_paid_the_minimum_of_ten_a_minute(double profit, double reward)
    {
        var offer = Load(TimeSpan.FromHours(2), profit: profit);

        offer.Open();

        Assert.Equal(reward, _window.Shown[0].Reward);
    }

    [Fact]
    public void A_running_money_bonus_is_taken_out_of_the_profit_it_doubled()
    {
        var offer = Load(TimeSpan.FromHours(1));
        Game.Purchases.AdsBonuses.TemporaryMoneyBonus.Activate();

        offer.Open();

        // The 200 is taken as already doubled, so 100 a minute remains: 60 * 100 * 0.5 = 3000.
        Assert.Equal(3000.0, _window.Shown[0].Reward);
    }

    [Fact]
    public void An_unfinished_tutorial_offers_nothing_from_the_save_nor_from_the_background()
    {
        var offer = Load(TimeSpan.FromHours(3), tutorialDone: false);

        offer.Open();
        offer.OnPauseEnded(7200);

        Assert.Empty(_window.Shown);
        Assert.Equal(2, _closed);
    }

    [Fact]
    public void The_queue_makes_the_offer_once_per_run_and_the_background_offers_again_while_the_window_is_closed()
    {
        var offer = Load(TimeSpan.FromHours(3));
        var queue = new OfferQueue();
        var after = new CountingOffer();

        queue.Add(offer);
        queue.Add(after);
        Assert.Same(offer, queue.Current);
        // The queue has already made the offer, so asking again in the same run gives false.
        Assert.False(offer.TryMakeOffer());

        // Minimised and back while the window still shows: nothing more.
        offer.OnPauseEnded(600);
        Assert.Single(_window.Shown);

        _window.Close();
        // Closing the window pays, raises the offer's Closed and so moves the queue to the next
        // offer.
        Assert.Same(after, queue.Current);
        offer.OnPauseEnded(600);

        // Still only the first payment, as the second window is open and its 10 minutes * 200 *
        // 0.5 = 1000 have not been collected.
        Assert.Equal(6000.0, Money);
        Assert.Equal(2, _window.Shown.Count);
        Assert.Equal(600, _window.Shown[1].AwaySeconds);
        Assert.Equal(1000.0, _window.Shown[1].Reward);
    }

    [Fact]
    public void Only_earnings_taken_as_they_are_are_reported()
    {
        var offer = Load(TimeSpan.FromHours(3));
        var events = new List<string>();
        AnalyticsService.SetBackend(new ListBackend(events));
        using var analytics = new OfflineEarningsAnalytics(offer);

        offer.Open();
        _window.Shown[0].Collect(OfflineEarningsChoice.Advertisement);
        _window.Close();
        Assert.Empty(events);

        offer.OnPauseEnded(3600);
        _window.Close();
        Assert.Equal(["free_offline_earnings"], events);
    }

    /// <summary>
    /// Stands in for the real window. It starts closed, and Open marks it open, which keeps
    /// OnPauseEnded from showing another reward.
    /// </summary>
    private sealed class FakeWindow : IOfflineEarningsWindow
    {
        public event Action? Closed;

        public bool IsClosed { get; set; } = true;

        public List<OfflineEarningsReward> Shown { get; } = [];

        public void Open(OfflineEarningsReward reward)
        {
            Shown.Add(reward);
            IsClosed = false;
        }

        public void Close()
        {
            // Set before the event is raised, so handlers already see the window as closed.
            IsClosed = true;
            Closed?.Invoke();
        }
    }

    /// <summary>
    /// Accepts whenever asked and never reports itself closed, so once it is current the queue
    /// stays on it. The empty accessors satisfy the interface without storing handlers.
    /// </summary>
    private sealed class CountingOffer : IOfferMaker
    {
        public event Action? Closed
        {
            add { }
            remove { }
        }

        public bool TryMakeOffer() => true;

        public void Open()
        {
        }
    }

    /// <summary>
    /// Adds to the list the test passed in, so the test can read the events directly.
    /// </summary>
    private sealed class ListBackend(List<string> events) : IAnalyticsBackend
    {
        public void Send(string eventName) => events.Add(eventName);
    }
}
