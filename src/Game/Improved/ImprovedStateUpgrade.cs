using Game.Data.Configs;
using Game.Improved.Data;
using Mirt.Common.Increments;
using Mirt.Common.Upgrade;
using Mirt.Time.Timer;

namespace Game.Improved;

/// <summary>
/// The level line of one upgradable item: its level between the configured start and maximum, the price of
/// the next step and a timed upgrade that adds a level when it runs out.
/// </summary>
public sealed class ImprovedStateUpgrade
{
    private bool _isTimerRunning;

    public ImprovedStateUpgrade(ImprovedStateUpgradeData stateData, UpgradeLevelData config)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        ArgumentNullException.ThrowIfNull(config);
        Config = config with { };
        Level = new Level(Math.Max(Config.StartLevel, stateData.Level), Config.MaximumLevel);
        UpgradePrice = new DoublePowerIncrement(Level, Config.UpgradePrice, Config.CoefPrice, hasZeroLevel: true);

        UpgradeTimer = new TimeTimer(stateData.UpgradeTimer);
        // A timed upgrade that ended while the game was closed completes now.
        if (stateData.UpgradeTimer.IsActive && !UpgradeTimer.IsActive)
            Upgrade();
        _isTimerRunning = UpgradeTimer.IsActive;
        UpgradeTimer.Started += OnTimerStarted;
        UpgradeTimer.Stopped += OnTimerStopped;
    }

    public Level Level { get; }

    /// <summary>The price of the step from the current level to the next: base × factor^level.</summary>
    public DoublePowerIncrement UpgradePrice { get; }

    public TimeTimer UpgradeTimer { get; }

    public UpgradeLevelData Config { get; }

    /// <summary>One level up; at the maximum the level stays where it is.</summary>
    public void Upgrade() => Level.Upgrade(1);

    public ImprovedStateUpgradeData GetStateData() => new()
    {
        Level = Level.Value,
        UpgradeTimer = UpgradeTimer.GetData(),
    };

    private void OnTimerStarted() => _isTimerRunning = true;

    // The timer reports a stop even when it was already idle; only a countdown that ran earns the level.
    private void OnTimerStopped()
    {
        if (!_isTimerRunning)
            return;
        _isTimerRunning = false;
        Upgrade();
    }
}
