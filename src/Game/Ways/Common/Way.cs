using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Visitors.Common;

namespace Game.Ways.Common;

/// <summary>A chain of points set in the scene, which visitors walk from one to the next.</summary>
public abstract class Way : Component, IWay
{
    /// <summary>The points in walking order; set before the way wakes, never empty, each point's id its index.</summary>
    public WayPoint[] Points { get; set; } = [];

    public WayType Type { get; set; }

    /// <summary>Whether visitors leave the way at its end (it leads on to no other way).</summary>
    public bool IsEndWay { get; protected set; }

    public event Action<Visitor>? VisitorFreed;

    public abstract void AddVisitor(Visitor visitor, WayPoint? point);

    public Transform GetStartPoint() => Points[0].Transform;

    public Vector3 GetStartPosition() => Points[0].Transform.Position;

    /// <summary>Where a walk from <paramref name="point"/> starts: its index, or the first point for none or a stranger.</summary>
    public int GetIndex(WayPoint? point)
    {
        if (point is null)
            return 0;
        foreach (var candidate in Points)
        {
            if (candidate == point)
                return candidate.Id;
        }
        Log.Warning("Point can not be null");
        return 0;
    }

    protected override void Awake()
    {
        if (Points.Length == 0)
            throw new InvalidOperationException($"Way '{Name}' has no points.");
        for (var i = 0; i < Points.Length; i++)
        {
            if (Points[i].Id != i)
                throw new InvalidOperationException(
                    $"Point {i} of way '{Name}' has the id {Points[i].Id}: a way point's id must be its place in the way.");
        }
        foreach (var point in Points)
            point.VisitorFreed += OnVisitorFreed;
    }

    protected override void OnDestroy()
    {
        foreach (var point in Points)
            point.VisitorFreed -= OnVisitorFreed;
    }

    /// <summary>Point <paramref name="id"/> of this way has a visitor that arrived.</summary>
    protected abstract void OnVisitorFreed(int id, Visitor visitor);

    protected void RaiseVisitorFreed(Visitor visitor) => VisitorFreed?.Invoke(visitor);
}
