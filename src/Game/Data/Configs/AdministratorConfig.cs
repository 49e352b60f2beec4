namespace Game.Data.Configs;

/// <summary>A room's administrator, whose level multiplies the room's profit.</summary>
public sealed record AdministratorConfig
{
    /// <summary>Localisation key.</summary>
    public required string Name { get; init; }

    /// <summary>Portrait: a texture path under assets/Textures, without extension.</summary>
    public required string Icon { get; init; }

    /// <summary>Whether the room has an administrator at all; one that is not available gives no bonus and gains no experience.</summary>
    public required bool IsAvailable { get; init; }

    /// <summary>Profit multiplier added per level: the multiplier is <c>1 + IncreaseBonus × (level − 1)</c>.</summary>
    public required double IncreaseBonus { get; init; }

    /// <summary>Experience factor: leaving level L needs <c>Experience × L × (L + 1) / 2</c> experience.</summary>
    public required int Experience { get; init; }

    public required int MaximumLevel { get; init; }
}
