namespace Game.Layout;

/// <summary>A helipad: where helicopters appear, hover, land and leave by.</summary>
public sealed record HelipadLayout
{
    public required int Id { get; init; }

    /// <summary>Where the name stands; the middle of the strip or pad when left out.</summary>
    public LayoutPoint? SignAt { get; init; }

    /// <summary>The diameter of the pad drawn round <see cref="Park"/>.</summary>
    public float PadSize { get; init; } = 8f;

    public required PoseLayout Spawn { get; init; }

    public required PoseLayout Hover { get; init; }

    public required PoseLayout Park { get; init; }

    public required PoseLayout ReverseHover { get; init; }

    public required PoseLayout Destroy { get; init; }

    public BoardingLayout? Boarding { get; init; }
}
