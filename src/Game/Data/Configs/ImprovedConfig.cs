namespace Game.Data.Configs;

/// <summary>One upgradable item: a room's own upgrade line, a service place or a content item.</summary>
public sealed record ImprovedConfig
{
    /// <summary>Key of the item within its part of the room, and of its save record.</summary>
    public required int Id { get; init; }

    /// <summary>Localisation key.</summary>
    public required string Name { get; init; }

    /// <summary>Localisation key.</summary>
    public required string Description { get; init; }

    /// <summary>Picture: a texture path under assets/Textures, without extension.</summary>
    public required string Icon { get; init; }

    public required ImprovedBonusType BonusType { get; init; }

    /// <summary>Bonus at level 1.</summary>
    public required double Bonus { get; init; }

    /// <summary>Bonus added per further level (negative for service times that shorten).</summary>
    public required double IncreaseBonus { get; init; }

    /// <summary>Energy consumed at level 1.</summary>
    public required int Energy { get; init; }

    /// <summary>Energy added per further level; also the energy that must be free before any upgrade step.</summary>
    public required int IncreaseEnergy { get; init; }

    public required UpgradeLevelData UpgradeLevelData { get; init; }
}
