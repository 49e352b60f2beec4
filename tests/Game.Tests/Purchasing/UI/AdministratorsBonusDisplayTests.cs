/*
 * Runs the administrators' bonus display against a loaded game and checks both ways to gain bonus
 * time: paying gems and watching an ad. Each test takes the bonus and the gem balance from the
 * game, builds the display over them with new ad buttons, and activates it before using it.
 * Results are read from the bonus's own timer, so they show what reached the game and not just the
 * display.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.Core;
using Game.Purchasing.UI.Display;
using Mirt.Ads.UI;

namespace Game.Tests.Purchasing.UI;

[Collection("Runtime")]
public sealed class AdministratorsBonusDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.25f);
    private readonly GameInfo _game = GameFixture.Load();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Gems_buy_the_long_bonus_once_per_purchase_and_a_short_balance_buys_nothing()
    {
        var bonus = _game.Purchases.AdsBonuses.AdministratorsBonus;
        var gems = _game.World.Currency.Gems;
        // One price plus 5, so the first purchase leaves 5 gems, too few for the second.
        gems.Add(AdministratorsBonusDisplayModel.PriceBonus + 5);
        var display = new AdministratorsBonusDisplayModel(bonus, Buttons(), gems);
        display.SetActive(true);

        Assert.True(display.BuyBonusButton.TryPurchase());
        Assert.False(display.BuyBonusButton.TryPurchase());

        Assert.Equal(5, gems.Value);
        Assert.Equal(AdministratorsBonusDisplayModel.BuyBonusSeconds, bonus.Timer.LeftTime, 1e-6);
        Assert.True(display.Timer.IsRunning);
    }

    [Fact]
    public void A_watched_ad_adds_the_short_bonus_only_while_the_display_is_shown()
    {
        var bonus = _game.Purchases.AdsBonuses.AdministratorsBonus;
        new Mirt.Ads.RewardsWithoutAdsSetting(_host.Runtime.Prefs).Set(true);
        var buttons = Buttons();
        var display = new AdministratorsBonusDisplayModel(bonus, buttons, _game.World.Currency.Gems);

        display.SetActive(true);
        Assert.Equal("10m", buttons.Description);
        buttons.WatchAds();
        display.SetActive(false);
        // The display is hidden by now, so the time must stay at one ad's worth.
        buttons.WatchAds();

        Assert.Equal(AdministratorsBonusDisplayModel.AdsBonusSeconds, bonus.Timer.LeftTime, 1e-6);
        // Half a second past the end leaves two 0.25-second frames to spare.
        _host.StepSeconds(AdministratorsBonusDisplayModel.AdsBonusSeconds + 0.5);
        Assert.False(bonus.Bonus.IsActive);
    }

    private static AdsButtonsState Buttons() => new GameObject("buttons").AddComponent<AdsButtonsState>();
}
