using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Interaction.Common;
using Game.Visitors.Common;
using Mirt.Common.Occupied;

namespace Game.Interaction.Wait;

/// <summary>
/// Standing spots where visitors wait until they are called away; a spot never lets its visitor go by itself.
/// Each visitor takes a free spot found from a random start.
/// </summary>
public sealed class WaitPlace : Component, IVisitorAdditive
{
    private readonly Action<Visitor, bool> _onPointFreed;
    private OccupiedGroupArray<WaitPoint>? _points;

    public WaitPlace()
    {
        _onPointFreed = OnPointFreed;
    }

    /// <summary>The spots; set before the place wakes.</summary>
    public WaitPoint[] Points { get; set; } = [];

    public event Action<Visitor, bool>? VisitorFreed;

    protected override void Awake()
    {
        _points = new OccupiedGroupArray<WaitPoint>(Points, Runtime.Random);
        foreach (var point in Points)
        {
            point.Init();
            point.VisitorFreed += _onPointFreed;
        }
    }

    protected override void OnDestroy()
    {
        if (_points is null)
            return;
        foreach (var point in Points)
            point.VisitorFreed -= _onPointFreed;
    }

    public bool TryAddVisitor(Visitor visitor) => TryGetFreePoint(out var point) && point.TryAddVisitor(visitor);

    public bool TryLoadVisitor(Visitor visitor) => TryGetFreePoint(out var point) && point.TryLoadVisitor(visitor);

    /// <summary>The first spot with a visitor, in spot order, gives it up.</summary>
    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        if (Spots.TryGetOccupiedPoint(out var point))
            return point.TryGetVisitor(out visitor);
        visitor = null;
        return false;
    }

    /// <summary>Takes every waiting visitor out of its spot, in spot order, one at each step of the enumeration.</summary>
    public IEnumerable<Visitor> GetVisitors()
    {
        foreach (var point in Points)
        {
            if (point.TryGetVisitor(out var visitor))
                yield return visitor;
        }
    }

    private OccupiedGroupArray<WaitPoint> Spots =>
        _points ?? throw new InvalidOperationException($"Wait place '{Name}' is used before it woke.");

    private bool TryGetFreePoint([MaybeNullWhen(false)] out WaitPoint point) => Spots.TryGetRandomFreePoint(out point);

    private void OnPointFreed(Visitor visitor, bool isSelfLeave) => VisitorFreed?.Invoke(visitor, isSelfLeave);
}
