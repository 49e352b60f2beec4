using Game.Visitors.Common;
using Game.Ways.Common;

namespace Game.Ways;

/// <summary>A way that either hands its visitors on to another way or lets them go at its end.</summary>
public sealed class SingleWay : Way
{
    public SingleWay? NextWay { get; set; }

    /// <summary>Where visitors join <see cref="NextWay"/>; its first point when none.</summary>
    public WayPoint? NextWayPoint { get; set; }

    public override void AddVisitor(Visitor visitor, WayPoint? point)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        Points[GetIndex(point)].AddVisitor(visitor);
    }

    protected override void Awake()
    {
        base.Awake();
        IsEndWay = NextWay is null;
    }

    protected override void OnVisitorFreed(int id, Visitor visitor)
    {
        if (id + 1 != Points.Length)
            Points[id + 1].AddVisitor(visitor);
        else if (!IsEndWay)
            NextWay!.AddVisitor(visitor, NextWayPoint);
        else
            RaiseVisitorFreed(visitor);
    }
}
