namespace Game.Layout;

/// <summary>A room's content: its places, one or more for each content item that visitors use or see.</summary>
public sealed record ContentLayout
{
    public ContentKind Kind { get; init; } = ContentKind.Standard;

    /// <summary>The fewest places one visitor uses in a standard content.</summary>
    public int MinPlacesToVisit { get; init; } = 1;

    /// <summary>The most places one visitor uses in a standard content.</summary>
    public int MaxPlacesToVisit { get; init; } = 3;

    public required IReadOnlyList<PlaceLayout> Places { get; init; }
}
