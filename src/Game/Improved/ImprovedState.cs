using Game.Data;
using Game.Data.Configs;
using Mirt.Boosters;
using Mirt.Boosters.Common;
using Mirt.Boosters.Groups;
using Mirt.Common;
using Mirt.Common.Increments;
using Mirt.Common.Values;

namespace Game.Improved;

/// <summary>
/// Anything the player buys and upgrades: a room's own line, a service place, a content item. It is bought
/// (open) from level 1 on; its bonus and energy use grow with the level.
/// </summary>
public class ImprovedState : Openable
{
    public ImprovedState(ImprovedStateData stateData, ImprovedConfig config)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        ArgumentNullException.ThrowIfNull(config);
        Id = config.Id;
        Config = config;
        Upgrade = new ImprovedStateUpgrade(stateData.Upgrade, config.UpgradeLevelData);
        var level = Upgrade.Level;
        Bonus = new VariableBoosterValue<IValue<double>, IBoosterGroup>(
            new DoubleLinearIncrement(level, config.Bonus, config.IncreaseBonus, hasZeroLevel: false),
            new FoldingBoosterGroup());
        EnergyCosts = new IntLinearIncrement(level, config.Energy, config.IncreaseEnergy, hasZeroLevel: false);

        IsOpen = level.Value != 0;
        if (!IsOpen)
            level.ValueChanged += OnLevelChangedWhileClosed;
    }

    public int Id { get; }

    public ImprovedStateUpgrade Upgrade { get; }

    /// <summary>Bonus + IncreaseBonus × (level − 1) from level 1 on, 0 before.</summary>
    public VariableBoosterValue<IValue<double>, IBoosterGroup> Bonus { get; }

    /// <summary>Energy + IncreaseEnergy × (level − 1) from level 1 on, 0 before.</summary>
    public IntLinearIncrement EnergyCosts { get; }

    public ImprovedConfig Config { get; }

    public ImprovedStateData GetStateData() => new()
    {
        Id = Id,
        Upgrade = Upgrade.GetStateData(),
    };

    // A level raise that leaves the level at 0 buys nothing.
    private void OnLevelChangedWhileClosed(int level)
    {
        if (level == 0)
            return;
        Upgrade.Level.ValueChanged -= OnLevelChangedWhileClosed;
        IsOpen = true;
    }
}
