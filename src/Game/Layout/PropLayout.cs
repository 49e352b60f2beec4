namespace Game.Layout;

/// <summary>A flat shape of its own colour: a rectangle, or a disc of diameter <see cref="Size"/>.X.</summary>
public sealed record PropLayout
{
    public required LayoutPoint At { get; init; }

    public required LayoutPoint Size { get; init; }

    public bool IsRound { get; init; }

    public float Yaw { get; init; }

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public required string Color { get; init; }

    /// <summary>"#RRGGBB" of the edge; none draws no edge.</summary>
    public string? Edge { get; init; }
}
