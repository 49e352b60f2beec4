namespace Game.Layout;

/// <summary>A spot on the floor and the way something faces there (yaw in degrees, 0 north).</summary>
public sealed record PoseLayout
{
    public required LayoutPoint At { get; init; }

    public float Facing { get; init; }

    /// <summary>Height above the floor, for a helicopter in the air.</summary>
    public float Height { get; init; }
}
