/*
 * Checks when the offer panels appear, and that the panel's button opens the bonus window only
 * while the panel is shown. A checker component is tied by Init to a bonus and its window, and
 * then follows the game clock as the host steps it. Using an offer hides the panel until the bonus
 * has rested: longer after a watched ad than after closing the window.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.Core;
using Game.Purchasing.Reward;
using Game.Purchasing.UI;
using Game.Purchasing.UI.Windows;

namespace Game.Tests.Purchasing.UI;

[Collection("Runtime")]
public sealed class OfferCheckerTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.25f);
    private readonly GameInfo _game = GameFixture.Load();
    private readonly FakeAdsWatching _ads = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fresh_start_offers_the_money_bonus_after_a_minute_and_the_button_does_nothing_before()
    {
        var (checker, window) = MoneyChecker();

        Assert.False(checker.IsPanelShown);
        Assert.False(checker.TryOpenBonusWindow());
        Assert.False(window.IsOpen);
        // Stops one 0.25-second frame short of the minute; the next step ends at 60.75.
        _host.StepSeconds(59.75);
        Assert.False(checker.IsPanelShown);
        _host.StepSeconds(1);

        Assert.True(checker.IsPanelShown);
        Assert.True(checker.TryOpenBonusWindow());
        Assert.True(window.IsOpen);
    }

    [Fact]
    public void A_fresh_start_offers_instant_service_after_two_and_a_half_minutes()
    {
        var window = new ServiceTimeBonusWindowModel(_game.Purchases.AdsBonuses.ServiceTimeBonus, _ads);
        var checker = new GameObject("service").AddComponent<ServiceTimeBonusChecker>();
        checker.Init(_game.Purchases.AdsBonuses.ServiceTimeBonus, window);

        // One frame short of the 150 seconds.
        _host.StepSeconds(149.75);
        Assert.False(checker.IsPanelShown);
        _host.StepSeconds(1);
        Assert.True(checker.IsPanelShown);
    }

    [Theory]
    [InlineData(true, 120)]
    [InlineData(false, 60)]
    public void A_used_offer_hides_its_panel_for_its_rest(bool watch, double rest)
    {
        var (checker, window) = MoneyChecker();
        _host.StepSeconds(61);
        var changes = new List<bool>();
        // Subscribed once the panel is already up, so the list holds just its hiding and its
        // return.
        checker.PanelChanged += changes.Add;

        checker.TryOpenBonusWindow();
        if (watch)
            _ads.Watch();
        else
            window.Close();

        Assert.False(checker.IsPanelShown);
        _host.StepSeconds(rest - 1);
        Assert.False(checker.IsPanelShown);
        // Ends a quarter of a second after the rest: for a watched ad, 119 + 1.25 = 120.25.
        _host.StepSeconds(1.25);
        Assert.True(checker.IsPanelShown);
        Assert.Equal([false, true], changes);
    }

    /// <summary>
    /// The checker and the window must share one bonus, since using the window is what starts the
    /// rest the checker watches.
    /// </summary>
    private (MoneyBonusOfferChecker Checker, MoneyBonusWindowModel Window) MoneyChecker()
    {
        var window = new MoneyBonusWindowModel(_game.Purchases.AdsBonuses.MoneyBonus, RewardAccrual.Instance!, _ads);
        var checker = new GameObject("money").AddComponent<MoneyBonusOfferChecker>();
        checker.Init(_game.Purchases.AdsBonuses.MoneyBonus, window);
        return (checker, window);
    }
}
