namespace Game.Layout;

/// <summary>A straight wall along x or along z; the doors of rooms on the same line open it too.</summary>
public sealed record WallLayout
{
    public required LayoutPoint From { get; init; }

    public required LayoutPoint To { get; init; }
}
