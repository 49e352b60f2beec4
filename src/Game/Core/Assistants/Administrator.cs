using Game.Core.World.Assistants.Data;
using Game.Data.Configs;
using Mirt.Boosters;
using Mirt.Common.Increments;
using Mirt.Common.Upgrade;

namespace Game.Core.Assistants;

/// <summary>
/// A room's administrator: gains experience from the visitors the room serves, and each level multiplies the
/// room's profit by a further step. An unavailable administrator is inert.
/// </summary>
public sealed class Administrator
{
    public Administrator(AdministratorStateData stateData, AdministratorConfig config)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        ArgumentNullException.ThrowIfNull(config);
        IsAvailable = config.IsAvailable;
        Config = config;
        Experience = new Experience(Math.Max(1, stateData.Level), config.MaximumLevel, stateData.Experience, config.Experience);
        Bonus = new IncrementalBooster(
            new DoubleLinearIncrement(Experience.Level, 1, config.IncreaseBonus, hasZeroLevel: false),
            isActive: true);
    }

    public bool IsAvailable { get; }

    public AdministratorConfig Config { get; }

    public Experience Experience { get; }

    /// <summary>The profit factor 1 + IncreaseBonus × (level − 1).</summary>
    public IncrementalBooster Bonus { get; }

    public AdministratorStateData GetStateData() => new()
    {
        Level = Experience.Level.Value,
        Experience = Experience.LevelProgress.Current,
    };
}
