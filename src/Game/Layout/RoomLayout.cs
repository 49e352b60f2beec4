namespace Game.Layout;

/// <summary>One room of the terminal: where it stands, how it is drawn, and its door, desks, content and standing spots.</summary>
public sealed record RoomLayout
{
    /// <summary>The id of the room's configuration.</summary>
    public required int Id { get; init; }

    public required RoomKind Kind { get; init; }

    /// <summary>Where the room's name stands; the middle of the room when left out.</summary>
    public LayoutPoint? SignAt { get; init; }

    public required AreaLayout Area { get; init; }

    /// <summary>"#RRGGBB"; the floor of the open room. None draws no floor (the street lies on its grounds).</summary>
    public string? Floor { get; init; } = "#D8D2C4";

    /// <summary>"#RRGGBB" body, edge and accent of the room's furniture.</summary>
    public IReadOnlyList<string>? Palette { get; init; }

    /// <summary>Whether the room stands in walls; the street has none.</summary>
    public bool HasWalls { get; init; } = true;

    public IReadOnlyList<DoorLayout> Doors { get; init; } = [];

    /// <summary>Where arriving visitors gather first.</summary>
    public GatheringLayout? Entrance { get; init; }

    public ServiceLayout? Service { get; init; }

    public ContentLayout? Content { get; init; }

    /// <summary>The standing spots of a waiting room, used when its seats are taken.</summary>
    public SpotsLayout? StandingPlaces { get; init; }
}
