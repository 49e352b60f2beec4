namespace Game.Layout;

/// <summary>A rectangle of the floor between two corners, in either order.</summary>
public sealed record AreaLayout
{
    public required LayoutPoint Min { get; init; }

    public required LayoutPoint Max { get; init; }

    public float Left => MathF.Min(Min.X, Max.X);

    public float Right => MathF.Max(Min.X, Max.X);

    public float Bottom => MathF.Min(Min.Z, Max.Z);

    public float Top => MathF.Max(Min.Z, Max.Z);

    public float Width => Right - Left;

    public float Depth => Top - Bottom;

    public LayoutPoint Centre => new((Left + Right) / 2f, (Bottom + Top) / 2f);

    /// <summary>Strictly inside, edges excluded.</summary>
    public bool Contains(LayoutPoint point) => point.X > Left && point.X < Right && point.Z > Bottom && point.Z < Top;
}
