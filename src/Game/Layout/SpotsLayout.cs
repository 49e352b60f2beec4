namespace Game.Layout;

/// <summary>
/// Spots where visitors stand or sit, all facing one way: listed one by one in <see cref="Points"/>, or a grid of
/// <see cref="Rows"/> rows of <see cref="Count"/> spots from <see cref="Start"/>, <see cref="Step"/> apart in a row
/// and <see cref="RowStep"/> from one row to the next.
/// </summary>
public sealed record SpotsLayout
{
    public IReadOnlyList<LayoutPoint>? Points { get; init; }

    public LayoutPoint? Start { get; init; }

    public LayoutPoint Step { get; init; } = new(1f, 0f);

    public int Count { get; init; }

    public int Rows { get; init; } = 1;

    public LayoutPoint RowStep { get; init; } = new(0f, 1f);

    /// <summary>The yaw in degrees visitors face on the spots: 0 north (+z), 90 east (+x).</summary>
    public float Facing { get; init; }

    /// <summary>
    /// How far ahead of a seat (along <see cref="Facing"/>) a visitor stands before sitting down and after standing up;
    /// negative for seats entered from behind, such as chairs at a table.
    /// </summary>
    public float Approach { get; init; } = 0.7f;

    /// <summary>The spots in order: the listed points, or the grid row by row.</summary>
    public IReadOnlyList<LayoutPoint> Expand()
    {
        if (Points is { } points)
            return points;
        if (Start is not { } start || Count <= 0 || Rows <= 0)
            return [];
        var spots = new List<LayoutPoint>(Count * Rows);
        for (var row = 0; row < Rows; row++)
        {
            for (var i = 0; i < Count; i++)
                spots.Add(start + RowStep * row + Step * i);
        }
        return spots;
    }
}
