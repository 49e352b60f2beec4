namespace Game.Layout;

/// <summary>
/// Where everything of the airport scene stands and how it is wired: the grounds, the street and its ways, the
/// rooms with their doors, desks, places and spots, the exits, the runways and helipads, and the machines and bins.
/// Room and item ids are those of the room configurations; ways are named and referred to by name.
/// </summary>
public sealed record AirportLayout
{
    /// <summary>The resource the game reads its layout from.</summary>
    public const string DefaultPath = "Layout/Airport";

    public NavigationLayout Navigation { get; init; } = new();

    public required CameraLayout Camera { get; init; }

    public IReadOnlyList<GroundLayout> Grounds { get; init; } = [];

    public IReadOnlyList<MarkingLayout> Markings { get; init; } = [];

    /// <summary>Walls that belong to no room: the ends of the concourse, the outer walls.</summary>
    public IReadOnlyList<WallLayout> Walls { get; init; } = [];

    /// <summary>Shapes that stand for nothing in the game: trees, planters, parked cars.</summary>
    public IReadOnlyList<PropLayout> Props { get; init; } = [];

    public required StreetLayout Street { get; init; }

    public required EntranceLayout Entrance { get; init; }

    public required IReadOnlyList<RoomLayout> Rooms { get; init; }

    public required IReadOnlyList<ExitLayout> Exits { get; init; }

    public required IReadOnlyDictionary<string, WayLayout> Ways { get; init; }

    public IReadOnlyList<RunwayLayout> Runways { get; init; } = [];

    public IReadOnlyList<HelipadLayout> Helipads { get; init; } = [];

    public IReadOnlyList<FillableLayout> VendingMachines { get; init; } = [];

    public IReadOnlyList<FillableLayout> RubbishBins { get; init; } = [];
}
