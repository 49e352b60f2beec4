/*
 * Tests the offline earnings offer together with its real window, from the time away to the money
 * and gems that change hands. Load must come first in a test: it makes the saved game, the window
 * and the profit calculator, and returns the offer that joins them. The test opens the offer or
 * reports the end of a pause, steps past the window's animation and clicks a button found by name.
 * Amounts are compared with the money held before, so the starting balance does not matter.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Ui;
using Game.Core;
using Game.Core.Data;
using Game.Purchasing.Reward.ProfitCalculator;
using Game.Tests.Purchasing;
using Game.UI.Windows.OfflineEarnings;
using Mirt.Ads;
using Mirt.Common.Values;
using Mirt.ScientificNotation;
using Mirt.Time;
using Mirt.UI.Windows;

namespace Game.Tests.UI.OfflineEarnings;

/// <summary>The offline earnings through the real window: what it shows, and what each button pays.</summary>
[Collection("Runtime")]
public sealed class OfflineEarningsWindowTests : IDisposable
{
    /// <summary>
    /// The gem price of the triple reward: with 50 gems at the start, 30 are left after paying.
    /// </summary>
    private const int _price = 20;

    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);
    private OfflineEarningsWindow? _window;
    private GameInfo? _game;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fails with a clear message when a test uses the window before Load has built it.
    /// </summary>
    private OfflineEarningsWindow Window => _window ?? throw new InvalidOperationException("Load first.");

    private double Money => _game!.World.Currency.Money.Value;

    /// <summary>A game saved <paramref name="savedAgo"/> before now, earning 200 a minute, with 50 gems.</summary>
    private OfflineEarningsOffer Load(TimeSpan savedAgo, long? dateSaved = null)
    {
        var record = new GameInfoStateData
        {
            SystemInfo = new SystemInfoStateData { DateSaved = dateSaved ?? (_host.Clock.UtcNow - savedAgo).ToFileTimeUtc() },
            TutorialInfo = new TutorialInfoStateData { IsTutorialCompleted = true },
        };
        record.World.Currency.Gems = 50;
        _game = GameFixture.Load(record);
        var canvas = UiBuilder.CreateCanvas(_host.Runtime, "Windows", 10);
        _window = OfflineEarningsWindowFactory.Build(canvas.GameObject, _price);
        var calculator = new MoneyProfitCalculator(new DoubleValue(200), _game.Purchases.AdsBonuses.TemporaryMoneyBonus);
        return new OfflineEarningsOffer(_game, calculator, _window, _host.Clock);
    }

    /// <summary>
    /// Clicks a screen position and not the button object, so the window must have been stepped
    /// into place first.
    /// </summary>
    private void Click(Button button) => _host.ClickAt(button.RectTransform.ScreenRect.Centre);

    private Button Find(string name) => Window.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

    /// <summary>
    /// Three hours are cut to the limit of 60 minutes, and 200 a minute is paid at half: 200 × 60 ×
    /// 0.5 = 6000. The progress bar is then full, 3600 / 3600 = 1.
    /// </summary>
    [Fact]
    public void Three_hours_away_with_a_one_hour_limit_shows_one_full_hour_and_six_thousand()
    {
        var offer = Load(TimeSpan.FromHours(3));

        offer.Open();
        _host.StepSeconds(0.5);

        Assert.Equal(StateWindow.Open, Window.State);
        Assert.Equal(6000.0.ToScnString(0), Window.MoneyText!.Text);
        Assert.Equal(TimeConvertor.GetStringTime(3600), Window.CurrentTimeText!.Text);
        Assert.Equal(TimeConvertor.GetStringTime(3600), Window.MaximumTimeText!.Text);
        Assert.Equal(1f, Window.ProgressFill!.FillAmount);
        Assert.Contains("20", Window.GemsPriceText!.Tmp!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The plain reward of 6000 is paid once, twice or three times. Close pays the same as Collect,
    /// and the triple costs 20 gems.
    /// </summary>
    public static TheoryData<string, bool, double, int> Choices => new()
    {
        // button pressed, rewards without advertisements on, money paid, gems left of 50
        { "Collect", false, 6000, 50 },
        { "Close", false, 6000, 50 },
        { "Double", true, 12000, 50 },
        { "Triple", false, 18000, 30 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Each_button_closes_the_window_and_pays_its_multiple_once(string button, bool withoutAds, double paid, int gems)
    {
        var offer = Load(TimeSpan.FromHours(3));
        // Set before the window opens, because a change takes effect at the next opening.
        new RewardsWithoutAdsSetting(_host.Runtime.Prefs).Set(withoutAds);
        var closed = 0;
        offer.Closed += () => closed++;
        var before = Money;
        offer.Open();
        _host.StepSeconds(0.5);

        Click(Find(button));
        _host.StepSeconds(0.5);

        Assert.Equal(StateWindow.Close, Window.State);
        Assert.Equal(before + paid, Money);
        Assert.Equal(gems, _game!.World.Currency.Gems.Value);
        // Closed must fire exactly once for a press, whichever button it was.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_advertisement_button_does_nothing_while_rewards_need_an_advertisement()
    {
        var offer = Load(TimeSpan.FromHours(3));
        new RewardsWithoutAdsSetting(_host.Runtime.Prefs).Set(false);
        var before = Money;
        offer.Open();
        _host.StepSeconds(0.5);
        // The button is looked up once and clicked again after the window reopens, so the window
        // has to keep the same button.
        var double_ = Find("Double");

        Click(double_);
        _host.StepSeconds(0.5);

        Assert.False(double_.Interactable);
        Assert.Equal(StateWindow.Open, Window.State);
        Assert.Equal(before, Money);

        // Turned on, the button works the next time the window opens.
        Click(Find("Collect"));
        _host.StepSeconds(0.5);
        new RewardsWithoutAdsSetting(_host.Runtime.Prefs).Set(true);
        // A pause of two hours opens the window again. It too is cut to one hour, so the doubled
        // reward is 12000 on top of the 6000 collected first.
        offer.OnPauseEnded(7200);
        _host.StepSeconds(0.5);
        Click(double_);
        _host.StepSeconds(0.5);
        Assert.Equal(before + 6000 + 12000, Money);
    }

    [Fact]
    public void Short_of_gems_the_window_stays_open_and_then_pays_the_plain_reward()
    {
        var offer = Load(TimeSpan.FromHours(3));
        // 50 − 40 leaves 10 gems, less than the price of 20.
        _game!.World.Currency.Gems.TrySpend(40);
        var before = Money;
        offer.Open();
        _host.StepSeconds(0.5);

        Click(Find("Triple"));
        _host.StepSeconds(0.5);
        Assert.Equal(StateWindow.Open, Window.State);
        // The refused purchase takes no gems and leaves the reward waiting, so Collect can still
        // pay it.
        Assert.Equal(10, _game.World.Currency.Gems.Value);

        Click(Find("Collect"));
        _host.StepSeconds(0.5);
        Assert.Equal(before + 6000, Money);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(61, true)]
    public void Returning_after_59_seconds_shows_nothing_and_after_61_shows_the_window(double seconds, bool shown)
    {
        // Open is not called here, so the three hours go unpaid and the length of the pause alone
        // decides.
        var offer = Load(TimeSpan.FromHours(3));
        var closed = 0;
        offer.Closed += () => closed++;

        offer.OnPauseEnded(seconds);
        _host.StepSeconds(0.5);

        Assert.Equal(shown ? StateWindow.Open : StateWindow.Close, Window.State);
        // When the pause is too short Closed still fires once, so code waiting for it can go on.
        // With the window up it has not fired yet.
        Assert.Equal(shown ? 0 : 1, closed);
        if (shown)
        {
            Assert.Equal(TimeConvertor.GetStringTime(61), Window.CurrentTimeText!.Text);
            Assert.Equal(61 / 3600f, Window.ProgressFill!.FillAmount, 5);
            // 200 a minute at half for 61 s, the minutes worked out in single precision.
            Assert.Equal(200.0 * (0.5f * 61 / 60f), Window.Reward!.Reward);
        }
    }

    /// <summary>
    /// File times count 100-nanosecond ticks from the start of 1601, so the value 1 means an
    /// absence of centuries. The two future moments give a negative time away, and no window.
    /// </summary>
    public static TheoryData<string, long, bool> Clocks => new()
    {
        // the saved moment as a file time, whether a window shows
        { "saved a day in the future (clock set back)", HeadlessHost.DefaultStartUtc.AddDays(1).ToFileTimeUtc(), false },
        { "saved at the earliest file time (clock far forward)", 1, true },
        { "saved at the latest moment a clock can show", DateTime.MaxValue.ToFileTimeUtc(), false },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void A_wrong_clock_neither_crashes_nor_pays_more_than_the_limit(string name, long dateSaved, bool shown)
    {
        // The name just labels the case in the test results; discarding it marks it as used.
        _ = name;
        var offer = Load(TimeSpan.Zero, dateSaved);
        var before = Money;

        offer.Open();
        _host.StepSeconds(0.5);
        if (shown)
            Click(Find("Collect"));
        _host.StepSeconds(0.5);

        // The window ends closed on both paths: collected and shut, or never opened.
        Assert.Equal(StateWindow.Close, Window.State);
        // Even centuries away pay one full hour, 6000, and a saved moment in the future pays
        // nothing.
        Assert.Equal(before + (shown ? 6000 : 0), Money);
    }
}
