/*
 * Supplies the gallery pages for advertisements, bonuses, the store, the reward window and the
 * rating prompt, run over the stage's own game. Most window pages keep one order: create the
 * window, build its model, bind the two, then open the model. The advertisement and banner pages
 * instead create a presenter on the stage root and pass it to Network, which returns a simulated
 * network to show things with. Bonuses are taken from the game and started or stopped in place,
 * not copied, so pages that depend on a bonus timer set it before binding.
 */
using Engine.Scenes;
using Engine.Ui;
using Game.Ads;
using Game.Purchasing.Reward;
using Game.Purchasing.UI.Windows;
using Game.Purchasing.UI.Windows.AirplaneReward;
using Game.Purchasing.UI.Windows.InGameStore;
using Game.UI.Windows;
using Game.UI.Windows.Bonuses;
using Game.UI.Windows.InGameStore;
using Game.UI.Windows.RateGame;
using Game.UI.Windows.Rewards;
using Mirt.Ads.Networks.Simulated;
using Mirt.Ads.Networks.YandexAds;
using Mirt.Ads.UI;
using Mirt.UI.Look;

namespace Game.Gallery.Pages;

/// <summary>The advertisements as the window plays them, the bonus windows and offers, the store, the reward window and the rating prompt.</summary>
public sealed class RewardPages : IGalleryPages
{
    /// <summary>
    /// The .example ending is reserved for samples, so this leads to no real store.
    /// </summary>
    private const string _sampleStorePage = "https://layover.example/store";

    /// <summary>
    /// Paired entries share a method and differ in one argument: 15 or 0 seconds of advertisement,
    /// where 0 leaves nothing to wait for, and a bonus timer running or stopped.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new("Advertising", "Advertisement", stage => Advertisement(stage, 15)),
        new("Advertising", "Advertisement watched", stage => Advertisement(stage, 0)),
        new("Advertising", "Banner", Banner),
        new("Advertising", "Loading panel", LoadingPanel),
        new("Bonuses", "Money bonus", MoneyBonus),
        new("Bonuses", "Instant service", stage => ServiceTime(stage, isRunning: false)),
        new("Bonuses", "Instant service running", stage => ServiceTime(stage, isRunning: true)),
        new("Bonuses", "Double income", stage => TemporaryMoney(stage, isRunning: false)),
        new("Bonuses", "Double income running", stage => TemporaryMoney(stage, isRunning: true)),
        new("Bonuses", "Offers and top bar", Offers),
        new("Store", "Store", Store),
        new("Store", "Reward", Reward),
        new("Store", "Rating prompt", RateGame),
    ];

    /// <summary>A network of the gallery's own, kept told of the stage's size; its advertisements last the given seconds.</summary>
    private static SimulatedAdsSdk Network(GalleryStage stage, WindowAdPresenter presenter, float adSeconds = 15)
    {
        // The follower and the network refer to each other: the network takes the follower in its
        // constructor, so the follower is made first and given its Networks afterwards. It joins
        // the stage last, once both links are set.
        var follower = new ScreenMetricsFollower { Presenter = presenter };
        var sdk = new SimulatedAdsSdk("Gallery", new SimulatedNetworkSettings(0, 1, adSeconds), presenter, follower);
        follower.Networks = [sdk];
        stage.Root.AddComponent(follower);
        return sdk;
    }

    private static void Advertisement(GalleryStage stage, float adSeconds)
    {
        var presenter = new WindowAdPresenter(stage.Root);
        Network(stage, presenter, adSeconds).CreateTestAd("gallery-rewarded").Show();
    }

    private static void Banner(GalleryStage stage)
    {
        var presenter = new WindowAdPresenter(stage.Root);
        var sdk = Network(stage, presenter);
        // Sized as the first network sizes its sticky banner, across the stage.
        var density = presenter.Metrics().Density;
        // The width is cut to whole density-independent units, then scaled back for the banner. A
        // stage 1000 wide at density 3 gives 333 units and a banner 999 wide, so it can fall short
        // of the stage by less than one unit.
        var width = (int)(stage.Root.Rect().ScreenRect.Width / density);
        sdk.CreateBanner("gallery-banner", width * density, BannerYandexAds.StickyHeight(width) * density).Show();
    }

    private static void LoadingPanel(GalleryStage stage)
    {
        // The component has to exist before the factory runs, as the window is built around it;
        // opening also goes through the component.
        var loading = stage.Root.AddComponent<LoadingAds>();
        LoadingAdsWindowFactory.Build(stage.Root, loading);
        loading.Open();
    }

    private static void MoneyBonus(GalleryStage stage)
    {
        var window = MoneyBonusWindow.Create(stage.Root);
        // The window comes first because the model needs its AdsWatching. RewardAccrual.Instance
        // is expected to be set by now; the exclamation mark adds no check.
        var model = new MoneyBonusWindowModel(stage.Game.Purchases.AdsBonuses.MoneyBonus, RewardAccrual.Instance!, window.AdsWatching!);
        window.Bind(model);
        model.Open();
    }

    private static void ServiceTime(GalleryStage stage, bool isRunning)
    {
        var bonus = stage.Game.Purchases.AdsBonuses.ServiceTimeBonus;
        // A bonus already running is left alone, so reopening the page does not activate it a
        // second time.
        if (isRunning && !bonus.Timer.IsActive)
            bonus.Activate();
        // The timer belongs to the game and may still be running from an earlier activation, so
        // the idle page stops it explicitly.
        if (!isRunning)
            bonus.Timer.Stop();
        var window = ServiceTimeBonusWindow.Create(stage.Root);
        var model = new ServiceTimeBonusWindowModel(bonus, window.AdsWatching!);
        window.Bind(model, bonus.Timer);
        model.Open();
    }

    /// <summary>
    /// Follows the same steps as ServiceTime on another bonus. Offers activates this bonus too, so
    /// the idle page cannot assume its timer is stopped.
    /// </summary>
    private static void TemporaryMoney(GalleryStage stage, bool isRunning)
    {
        var bonus = stage.Game.Purchases.AdsBonuses.TemporaryMoneyBonus;
        if (isRunning && !bonus.Timer.IsActive)
            bonus.Activate();
        if (!isRunning)
            bonus.Timer.Stop();
        var window = TemporaryMoneyBonusWindow.Create(stage.Root);
        var model = new TemporaryMoneyBonusWindowModel(bonus, window.AdsWatching!);
        window.Bind(model, bonus.Timer);
        model.Open();
    }

    private static void Offers(GalleryStage stage)
    {
        var bonus = stage.Game.Purchases.AdsBonuses.TemporaryMoneyBonus;
        // The bonus is made active before the chip is bound to it at the end, so the chip has a
        // running timer to show.
        if (!bonus.Timer.IsActive)
            bonus.Activate();
        var column = BonusSidePanel.Build(stage.Root);
        BonusSidePanel.Offer(column, "Money bonus offer", "bonus.money.title", IconPaths.Money);
        BonusSidePanel.Offer(column, "Instant service offer", "bonus.service.title", IconPaths.Speed);
        BonusSidePanel.Offer(column, "Double income offer", "bonus.temporary_money.title", IconPaths.AdVideo);
        // The chip needs an action for its tap; the empty one makes a tap do nothing here.
        RewardWindowsBuilder.DoubleIncomeChip(stage.Root).Bind(bonus, () => { });
    }

    private static void Store(GalleryStage stage)
    {
        var window = InGameStoreWindow.Create(stage.Root);
        // The store's model requires a reward model, but no reward window is created or bound to
        // it on this page.
        var model = new InGameStoreWindowModel(stage.Game, new AirplaneRewardWindowModel());
        window.Bind(model);
        model.Open();
    }

    private static void Reward(GalleryStage stage)
    {
        var airport = stage.Game.World.Airport;
        var window = AirplaneRewardWindow.Create(stage.Root);
        var model = new AirplaneRewardWindowModel();
        window.Bind(model);
        // Amounts differ by line: 3 and 5 for the first two airplanes (3 + 2 * 0, 3 + 2 * 1), 1
        // for a helicopter, and 40 on a line with no aircraft. Take accepts a shorter list, so a
        // small airport gives fewer lines, but the last one is always there.
        var lines = airport.Airplanes.Take(2).Select((aircraft, i) => new AirplaneRewardData(aircraft, 3 + 2 * i))
            .Concat(airport.Helicopters.Take(1).Select(helicopter => new AirplaneRewardData(helicopter, 1)))
            .Append(new AirplaneRewardData(null, 40));
        model.Open(lines.ToList());
    }

    private static void RateGame(GalleryStage stage)
    {
        var game = stage.Game;
        var window = RateGameWindow.Create(stage.Root);
        // The gems and the bonus are the game's own objects, while the callback answers true
        // whatever it is given.
        var model = new RateGameWindowModel(_sampleStorePage, game.World.Currency.Gems, game.Purchases.AdsBonuses.TemporaryMoneyBonus,
            _ => true);
        window.Bind(model);
        model.Open();
    }
}
