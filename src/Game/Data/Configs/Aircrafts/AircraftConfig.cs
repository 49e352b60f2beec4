namespace Game.Data.Configs.Aircrafts;

/// <summary>An aircraft type of a fleet. One file per type; a fleet is ordered by <see cref="Id"/>.</summary>
public abstract record AircraftConfig
{
    /// <summary>The folder that holds the airplane and helicopter folders.</summary>
    public const string BasePath = "Data/Aircrafts/";

    public required int Id { get; init; }

    /// <summary>Localisation key.</summary>
    public required string Name { get; init; }

    /// <summary>Picture: a texture path under assets/Textures, without extension.</summary>
    public required string Icon { get; init; }

    public required RareType RareType { get; init; }

    /// <summary>Units of this type that can be placed on flight slots.</summary>
    public required int Count { get; init; }

    /// <summary>Passengers per flight.</summary>
    public required int Capacity { get; init; }

    /// <summary>Base ticket price; a flight's profit is the boosted ticket price times the capacity.</summary>
    public required double TicketPrice { get; init; }

    /// <summary>Ticket multiplier at level 1.</summary>
    public required double Multiplier { get; init; }

    /// <summary>Ticket multiplier added per level.</summary>
    public required double IncreaseMultiplier { get; init; }

    /// <summary>Blueprints needed to leave level 1.</summary>
    public required int UpgradePrice { get; init; }

    /// <summary>Blueprints added to the upgrade price per level.</summary>
    public required int IncreaseUpgradePrice { get; init; }

    public required int MaximumLevel { get; init; }

    /// <summary>Weight in the random choice of which type a chest's blueprint goes to.</summary>
    public required int Weight { get; init; }
}
