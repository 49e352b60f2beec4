using Engine.Scenes;
using Game.Visitors.Common;
using Game.Ways.Common;

namespace Game.Ways;

/// <summary>A spot where a figure is put at start-up, from which it walks on along a way.</summary>
public sealed class SingleWayPoint : Component
{
    public SingleWay? NextWay { get; set; }

    /// <summary>Where the figure joins <see cref="NextWay"/>; its first point when none.</summary>
    public WayPoint? NextWayPoint { get; set; }

    /// <exception cref="InvalidOperationException">The point leads to no way.</exception>
    public void LoadVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        var way = NextWay ?? throw new InvalidOperationException($"Load point '{Name}' leads to no way.");
        visitor.Movement.SetPosition(Transform, true);
        way.AddVisitor(visitor, NextWayPoint);
    }
}
