namespace Game.Layout;

/// <summary>One flat shape of a piece of furniture: a rectangle, or a disc of diameter <see cref="Size"/>.X.</summary>
public sealed record PieceLayout
{
    public required LayoutPoint At { get; init; }

    public required LayoutPoint Size { get; init; }

    public bool IsRound { get; init; }

    public float Yaw { get; init; }
}
