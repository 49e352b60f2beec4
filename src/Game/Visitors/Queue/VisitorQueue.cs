using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Visitors.Common;

namespace Game.Visitors.Queue;

/// <summary>
/// The line in front of one service place. Visitors join at the first idle spot; when the head is served the
/// line closes up, so the busy spots always run from the head without gaps.
/// </summary>
public sealed class VisitorQueue : Component
{
    private VisitorQueuePoint? _headQueuePoint;
    private int _visitorCount;

    /// <summary>The spots of the line, the head first; set before the queue wakes, never empty.</summary>
    public VisitorQueuePoint[] Points { get; set; } = [];

    public int VisitorCount => _visitorCount;

    /// <summary>The head visitor has left the line.</summary>
    public event Action<Visitor>? VisitorFreed;

    /// <summary>The visitor on the head spot has arrived and turned: its service can start.</summary>
    public event Action? Reached;

    public event Action<int>? VisitorCountValueChanged;

    protected override void Awake()
    {
        if (Points.Length == 0)
            throw new InvalidOperationException($"Queue '{Name}' has no points.");
        _headQueuePoint = Points[0];
        _headQueuePoint.Reached += OnHeadReached;
    }

    protected override void OnDestroy()
    {
        if (_headQueuePoint is not null)
            _headQueuePoint.Reached -= OnHeadReached;
    }

    public bool TryAddVisitor(Visitor visitor)
    {
        if (!TryGetFreePoint(out var point) || !point.TryAddVisitor(visitor))
            return false;
        SetCount(_visitorCount + 1);
        return true;
    }

    /// <summary>As <see cref="TryAddVisitor"/>, with the figure placed straight on its spot (restoring a saved game).</summary>
    public bool TryLoadVisitor(Visitor visitor)
    {
        if (!TryGetFreePoint(out var point) || !point.TryLoadCustomer(visitor))
            return false;
        SetCount(_visitorCount + 1);
        return true;
    }

    /// <summary>True while the last spot of the line is idle.</summary>
    public bool IsFree() => !Points[^1].IsBusy;

    public int GetFreePointCount() => Points.Length - _visitorCount;

    public bool TryGetFreePoint([MaybeNullWhen(false)] out VisitorQueuePoint point)
    {
        foreach (var candidate in Points)
        {
            if (candidate.IsBusy)
                continue;
            point = candidate;
            return true;
        }
        point = null;
        return false;
    }

    /// <summary>
    /// Lets the head visitor go and closes up the line. The line is whole again before anyone hears of the
    /// release, so a visitor sent to this queue in answer joins at its end instead of taking a spot that is about
    /// to be filled.
    /// </summary>
    public void ToFree()
    {
        var head = Points[0];
        var released = head.IsBusy ? head.ToFree() : null;
        CloseUp();
        if (released is null)
            return;
        SetCount(_visitorCount - 1);
        VisitorFreed?.Invoke(released);
    }

    /// <summary>Moves every waiting visitor forward to the lowest idle spot, in line order.</summary>
    private void CloseUp()
    {
        var next = 0;
        for (var k = 1; k < Points.Length; k++)
        {
            if (!Points[k].IsBusy)
                continue;
            // Every spot from next up to k − 1 is idle, so the visitor is always taken.
            var visitor = Points[k].ToFree()!;
            Points[next].TryAddVisitor(visitor);
            next++;
        }
    }

    private void SetCount(int count)
    {
        _visitorCount = count;
        VisitorCountValueChanged?.Invoke(count);
    }

    private void OnHeadReached() => Reached?.Invoke();
}
