namespace Game.Data.Configs.Runways;

/// <summary>A runway or helipad. One file per runway; a collection is ordered by <see cref="Id"/>.</summary>
public abstract record RunwayConfig
{
    /// <summary>The folder that holds the airplane runway and helipad folders.</summary>
    public const string BasePath = "Data/Runways/";

    public required int Id { get; init; }

    /// <summary>Localisation key.</summary>
    public required string Name { get; init; }

    /// <summary>Localisation key.</summary>
    public required string Description { get; init; }

    /// <summary>Picture: a texture path under assets/Textures, without extension.</summary>
    public required string Icon { get; init; }

    /// <summary>Prestige needed before the runway can be opened.</summary>
    public required int TargetPrestige { get; init; }

    /// <summary>Money price of opening.</summary>
    public required double OpenPrice { get; init; }

    /// <summary>Open from the start.</summary>
    public required bool IsOpen { get; init; }
}
