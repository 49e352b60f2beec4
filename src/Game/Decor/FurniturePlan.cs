namespace Game.Decor;

/// <summary>
/// How one kind of desk or content item is drawn: a picture for each piece the layout gives it (the first is its
/// body, null leaves a piece undrawn), a seat for each of its seats when its pieces draw none, and the body it gets
/// once it is upgraded far.
/// </summary>
public sealed record FurniturePlan(IReadOnlyList<string?> Pieces)
{
    /// <summary>The picture of each seat of the item, or null when its pieces already seat its visitors.</summary>
    public string? Seat { get; init; }

    /// <summary>The body's picture from <see cref="FurniturePictures.RichLevel"/> on, or null to keep the plain one.</summary>
    public string? RichBody { get; init; }

    /// <summary>Every piece shows from the first level, instead of one more every few levels.</summary>
    public bool IsWhole { get; init; }

    /// <summary>The body is drawn over its other pieces (a hub over its blades).</summary>
    public bool IsBodyOnTop { get; init; }
}
