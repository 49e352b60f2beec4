using Game.Data.Configs;

namespace Game.Layout;

/// <summary>A place of a room's content, shown and opened with the content item of id <see cref="Item"/>.</summary>
public sealed record PlaceLayout
{
    public required int Item { get; init; }

    public required PlaceKind Kind { get; init; }

    /// <summary>The seats or spots, in groups that face their own way; a decorative place has none.</summary>
    public IReadOnlyList<SpotsLayout> Spots { get; init; } = [];

    /// <summary>How many visitors the place counts for in the room's capacity; the number of spots when left out (0 for decoration).</summary>
    public int? PlaceCount { get; init; }

    /// <summary>The group of a waiting room's place.</summary>
    public PlaceGroup Group { get; init; } = PlaceGroup.Main;

    /// <summary>Seconds a visitor sits; the seat's default when left out.</summary>
    public FloatRange? RestTime { get; init; }

    /// <summary>Visitors stay seated until they are called away.</summary>
    public bool IsInfiniteTime { get; init; }

    /// <summary>Seconds a visitor looks; the spot's default when left out.</summary>
    public FloatRange? InspectionTime { get; init; }

    /// <summary>The item's furniture; the first piece is its body. Seats and spots get one of their own when left out.</summary>
    public IReadOnlyList<PieceLayout> Look { get; init; } = [];
}
