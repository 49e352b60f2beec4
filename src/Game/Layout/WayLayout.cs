using Game.Ways.Common;

namespace Game.Layout;

/// <summary>A chain of points visitors walk, which either ends or leads on to another way of the layout.</summary>
public sealed record WayLayout
{
    public WayType Type { get; init; } = WayType.NULL;

    public required IReadOnlyList<LayoutPoint> Points { get; init; }

    /// <summary>The name of the way visitors go on to; none ends the way here.</summary>
    public string? Next { get; init; }

    /// <summary>The index of the point of <see cref="Next"/> at which visitors join it.</summary>
    public int NextPoint { get; init; }
}
