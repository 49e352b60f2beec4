namespace Game.Layout;

/// <summary>A place visitors walk to and gather at: a room's door, the crowd in front of its desks, an exit.</summary>
public sealed record GatheringLayout
{
    public GatheringKind Kind { get; init; } = GatheringKind.Point;

    /// <summary>The spot visitors walk towards; not needed by an empty place.</summary>
    public LayoutPoint? Target { get; init; }

    /// <summary>The circle of a circle place.</summary>
    public float Radius { get; init; } = 2f;

    /// <summary>The area of a square place.</summary>
    public AreaLayout? Area { get; init; }

    /// <summary>The yaw in degrees visitors turn to on a random spot of the area.</summary>
    public float Facing { get; init; }
}
