using Engine;
using Game.Analytics;
using Game.Core.Data;
using Game.Core.World;
using Game.Data.Configs;
using Game.Purchasing;
using Game.Purchasing.Reward;
using Mirt.Common;

namespace Game.Core;

/// <summary>
/// The root of the game's live state, built once per run from the chosen saved record. Until then its parts do
/// not exist: whoever needs them acts at once when <see cref="IsLoaded"/> holds, or waits for <see cref="Loaded"/>.
/// </summary>
public sealed class GameInfo : Singleton<GameInfo>
{
    private SystemInfo? _systemInfo;
    private TutorialInfo? _tutorialInfo;
    private WorldState? _world;
    private OfflineEarnings? _offlineEarnings;
    private Purchases? _purchases;
    private GameAnalytics? _analytics;

    /// <summary>Raised once per run, when the state has been built from the saved game.</summary>
    public static event Action? Loaded
    {
        add => Slot.Loaded += value;
        remove => Slot.Loaded -= value;
    }

    /// <summary>The state has been built from the saved game; it stays built for the rest of the run.</summary>
    public static bool IsLoaded => Slot.IsLoaded;

    /// <summary>
    /// Runs <paramref name="action"/> at once when the state is built, else once when it is. Disposing the answer
    /// calls off a run still waiting: components do so when they are destroyed first.
    /// </summary>
    public static IDisposable WhenLoaded(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var wait = new LoadedWait(action);
        if (IsLoaded)
            action();
        else
            Loaded += wait.Run;
        return wait;
    }

    /// <exception cref="InvalidOperationException">The state is not built yet.</exception>
    public SystemInfo SystemInfo => _systemInfo ?? throw NotLoaded();

    /// <exception cref="InvalidOperationException">The state is not built yet.</exception>
    public TutorialInfo TutorialInfo => _tutorialInfo ?? throw NotLoaded();

    /// <exception cref="InvalidOperationException">The state is not built yet.</exception>
    public WorldState World => _world ?? throw NotLoaded();

    /// <exception cref="InvalidOperationException">The state is not built yet.</exception>
    public OfflineEarnings OfflineEarnings => _offlineEarnings ?? throw NotLoaded();

    /// <exception cref="InvalidOperationException">The state is not built yet.</exception>
    public Purchases Purchases => _purchases ?? throw NotLoaded();

    /// <exception cref="InvalidOperationException">The state is not built yet.</exception>
    public GameAnalytics Analytics => _analytics ?? throw NotLoaded();

    /// <summary>
    /// The balance data the state is built from: the game's configuration files, read when the state is built,
    /// unless set before.
    /// </summary>
    public GameConfiguration? Configuration { get; set; }

    /// <summary>Pays the missions' rewards: the scene's reward accrual unless set before the state is built.</summary>
    public IRewardAccrual? RewardAccrual { get; set; }

    private static LoadState Slot => Runtime.Current.GetGlobal<LoadState>();

    /// <summary>Builds the state from the record and raises <see cref="Loaded"/>; ignored once the state is built.</summary>
    public void Init(GameInfoStateData stateData)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        var slot = Slot;
        if (slot.IsLoaded)
            return;
        InitData(stateData);
        slot.IsLoaded = true;
        slot.Loaded?.Invoke();
    }

    /// <summary>Builds every part from its record, the world before the parts that attach to it.</summary>
    public void InitData(GameInfoStateData stateData)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        var runtime = Runtime.Current;
        var configuration = Configuration ??= GameConfiguration.Load(runtime.Resources);
        var rewards = RewardAccrual ??= Purchasing.Reward.RewardAccrual.Instance
            ?? throw new InvalidOperationException("The game is quitting; no state is built.");
        _systemInfo = new SystemInfo(stateData.SystemInfo, runtime.Time, runtime.Clock);
        _tutorialInfo = new TutorialInfo(stateData.TutorialInfo.IsTutorialCompleted);
        _world = new WorldState(stateData.World, configuration, rewards);
        _offlineEarnings = new OfflineEarnings(stateData.OfflineEarnings);
        _purchases = new Purchases(stateData.Purchases, _world.Airport, configuration.OfferSets);
        _analytics = new GameAnalytics(this);
    }

    /// <summary>A fresh record of the whole state, as the save files and the cloud copy hold it.</summary>
    /// <exception cref="InvalidOperationException">The state is not built yet.</exception>
    public GameInfoStateData GetStateData() => new()
    {
        IsNew = false,
        SystemInfo = SystemInfo.GetStateData(),
        TutorialInfo = TutorialInfo.GetStateData(),
        World = World.GetStateData(),
        OfflineEarnings = OfflineEarnings.GetStateData(),
        Purchases = Purchases.GetStateData(),
    };

    private static InvalidOperationException NotLoaded() =>
        new("The game state is not built yet: wait for GameInfo.Loaded (or check GameInfo.IsLoaded) before using it.");

    private sealed class LoadedWait(Action action) : IDisposable
    {
        public void Run()
        {
            Loaded -= Run;
            action();
        }

        public void Dispose() => Loaded -= Run;
    }

    private sealed class LoadState
    {
        public bool IsLoaded;
        public Action? Loaded;
    }
}
