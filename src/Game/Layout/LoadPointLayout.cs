namespace Game.Layout;

/// <summary>A spot on the street where a visitor stands when the game starts, and the way it walks on along.</summary>
public sealed record LoadPointLayout
{
    public required LayoutPoint At { get; init; }

    public required string Way { get; init; }

    /// <summary>The index of the point of <see cref="Way"/> at which the visitor joins it.</summary>
    public int Point { get; init; }
}
