using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Purchasing.Reward;
using Game.Purchasing.UI;
using Game.Purchasing.UI.Windows;
using Game.Purchasing.UI.Windows.AirplaneReward;
using Game.Purchasing.UI.Windows.InGameStore;
using Game.UI.Windows.Bonuses;
using Game.UI.Windows.InGameStore;
using Game.UI.Windows.RateGame;
using Mirt.Initialization;

namespace Game.UI.Windows.Rewards;

/// <summary>
/// The windows of every reward flow, tied to the game state when the scene is initialised: the three bonus windows
/// and their offers, the doubled income in the top bar, the store, the reward window and the rating prompt.
/// </summary>
public sealed class RewardWindows : Component, IInitiation
{
    private RateGameObserver? _rateGameObserver;

    public MoneyBonusWindow? MoneyBonusWindow { get; set; }

    public ServiceTimeBonusWindow? ServiceTimeBonusWindow { get; set; }

    public TemporaryMoneyBonusWindow? TemporaryMoneyBonusWindow { get; set; }

    public InGameStoreWindow? StoreWindow { get; set; }

    public AirplaneRewardWindow? AirplaneRewardWindow { get; set; }

    public RateGameWindow? RateGameWindow { get; set; }

    public Button? MoneyBonusOffer { get; set; }

    public Button? ServiceTimeBonusOffer { get; set; }

    public Button? TemporaryMoneyBonusOffer { get; set; }

    public TemporaryMoneyBonusDisplay? TemporaryMoneyBonusDisplay { get; set; }

    /// <summary>The store page the rating prompt opens.</summary>
    public string StorePageUrl { get; set; } = string.Empty;

    /// <summary>The rooms whose opening may bring up the rating prompt; every room of the airport when empty.</summary>
    public IReadOnlyCollection<int> RateGameRooms { get; set; } = [];

    /// <summary>The reward window's model: a chest received by timer or advertisement opens it with its aircraft.</summary>
    public AirplaneRewardWindowModel? AirplaneReward { get; private set; }

    public InGameStoreWindowModel? Store { get; private set; }

    public MoneyBonusWindowModel? MoneyBonus { get; private set; }

    public ServiceTimeBonusWindowModel? ServiceTimeBonus { get; private set; }

    public TemporaryMoneyBonusWindowModel? TemporaryMoneyBonus { get; private set; }

    public RateGameWindowModel? RateGame { get; private set; }

    public void Init()
    {
        var gameInfo = GameInfo.Instance ?? throw new InvalidOperationException("The game is quitting.");
        var bonuses = gameInfo.Purchases.AdsBonuses;
        var rewards = gameInfo.RewardAccrual ?? RewardAccrual.Instance ?? throw new InvalidOperationException("The game is quitting.");

        var moneyWindow = Require(MoneyBonusWindow);
        MoneyBonus = new MoneyBonusWindowModel(bonuses.MoneyBonus, rewards, Require(moneyWindow.AdsWatching));
        moneyWindow.Bind(MoneyBonus);
        var moneyChecker = GameObject.AddComponent<MoneyBonusOfferChecker>();
        moneyChecker.Init(bonuses.MoneyBonus, MoneyBonus);
        BonusSidePanel.Follow(Require(MoneyBonusOffer), moneyChecker);

        var serviceWindow = Require(ServiceTimeBonusWindow);
        ServiceTimeBonus = new ServiceTimeBonusWindowModel(bonuses.ServiceTimeBonus, Require(serviceWindow.AdsWatching));
        serviceWindow.Bind(ServiceTimeBonus, bonuses.ServiceTimeBonus.Timer);
        var serviceChecker = GameObject.AddComponent<ServiceTimeBonusChecker>();
        serviceChecker.Init(bonuses.ServiceTimeBonus, ServiceTimeBonus);
        BonusSidePanel.Follow(Require(ServiceTimeBonusOffer), serviceChecker);

        var temporaryWindow = Require(TemporaryMoneyBonusWindow);
        var temporary = TemporaryMoneyBonus = new TemporaryMoneyBonusWindowModel(bonuses.TemporaryMoneyBonus, Require(temporaryWindow.AdsWatching));
        temporaryWindow.Bind(temporary, bonuses.TemporaryMoneyBonus.Timer);
        // Doubled income has no cool-down: its offer is always there.
        Require(TemporaryMoneyBonusOffer).Clicked += temporary.Open;
        Require(TemporaryMoneyBonusDisplay).Bind(bonuses.TemporaryMoneyBonus, temporary.Open);

        AirplaneReward = new AirplaneRewardWindowModel();
        Require(AirplaneRewardWindow).Bind(AirplaneReward);
        Store = new InGameStoreWindowModel(gameInfo, AirplaneReward);
        Require(StoreWindow).Bind(Store);

        var rateWindow = Require(RateGameWindow);
        RateGame = new RateGameWindowModel(StorePageUrl, gameInfo.World.Currency.Gems, bonuses.TemporaryMoneyBonus, rateWindow.OpenUrl);
        rateWindow.Bind(RateGame);
        var rooms = gameInfo.World.Airport.Rooms;
        var targets = RateGameRooms.Count > 0 ? RateGameRooms : rooms.Select(room => room.Id).ToArray();
        _rateGameObserver = new RateGameObserver(RateGame, gameInfo.SystemInfo, rooms, targets, Runtime.Clock, gameInfo.TutorialInfo);
    }

    protected override void OnDestroy() => _rateGameObserver?.Dispose();

    private T Require<T>(T? part) where T : class =>
        part ?? throw new InvalidOperationException($"'{Name}' is missing a {typeof(T).Name}.");
}
