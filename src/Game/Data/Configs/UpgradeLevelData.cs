namespace Game.Data.Configs;

/// <summary>Price and level rules of an upgradable item.</summary>
public sealed record UpgradeLevelData
{
    /// <summary>Price of the step from level 0 to 1 (a room's opening step costs its <see cref="RoomConfig.OpenPrice"/> instead).</summary>
    public required double UpgradePrice { get; init; }

    /// <summary>Price factor per level: the step from level L costs <c>UpgradePrice × CoefPrice^L</c>.</summary>
    public required double CoefPrice { get; init; }

    /// <summary>The lowest level the item has; a saved level below it is raised to it.</summary>
    public required int StartLevel { get; init; }

    public required int MaximumLevel { get; init; }

    /// <summary>The requirement of each step: entry L guards the step from level L to L + 1, for every L below the maximum.</summary>
    public required IReadOnlyList<ImprovedLevelData> Levels { get; init; }
}
