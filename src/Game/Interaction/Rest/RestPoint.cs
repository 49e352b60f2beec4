using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Scenes;
using Game.Interaction.Common;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;
using Mirt.Common.Extensions;
using Mirt.Time.Timer;

namespace Game.Interaction.Rest;

/// <summary>
/// One seat. The visitor walks to the spot in front of it, sits down (its agent off), rests for a while (or until
/// called away, on a seat without a time limit) and stands up at the output point.
/// </summary>
public sealed class RestPoint : InteractionPoint
{
    private readonly Action<Visitor, bool> _onInputFreed;
    private readonly Action _onRestEnded;
    private ProgressTimer? _timer;

    public RestPoint()
    {
        _onInputFreed = OnInputFreed;
        _onRestEnded = OnRestEnded;
    }

    /// <summary>The spot in front of the seat; it belongs to this seat alone.</summary>
    public IGatheringPoint? InputPoint { get; set; }

    /// <summary>Where and which way the visitor sits.</summary>
    public Transform? Seat { get; set; }

    /// <summary>Where the visitor stands up.</summary>
    public Transform? OutputPoint { get; set; }

    /// <summary>The visitor stays seated until it is called away.</summary>
    public bool IsInfiniteTime { get; set; }

    /// <summary>The least and most seconds a visitor rests.</summary>
    public Vector2 RestTime { get; set; } = new(10f, 30f);

    /// <exception cref="InvalidOperationException">The seat is not wired up, or was initialised already.</exception>
    public override void Init()
    {
        if (_timer is not null)
            throw new InvalidOperationException($"Seat '{Name}' is initialised already.");
        if (InputPoint is null || Seat is null || OutputPoint is null)
            throw new InvalidOperationException($"Seat '{Name}' needs an input point, a seat and an output point.");
        IsOpen = true;
        _timer = new ProgressTimer();
        InputPoint.VisitorFreed += _onInputFreed;
    }

    public override bool TryAddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (IsBusy)
            return false;
        Occupy(visitor);
        if (InputPoint!.TryAddVisitor(visitor))
            return true;
        // The spot in front is taken: the visitor stays with the caller.
        Vacate();
        return false;
    }

    public override bool TryLoadVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (IsBusy)
            return false;
        Occupy(visitor);
        SitDown(visitor);
        return true;
    }

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        if (!IsBusy)
        {
            visitor = null;
            return false;
        }
        visitor = Visitor!;
        // Still on the way to the seat: taking it out of the spot in front releases it (OnInputFreed).
        if (InputPoint!.TryGetVisitor(out _))
            return true;
        if (!IsInfiniteTime)
        {
            _timer!.Stopped -= _onRestEnded;
            _timer.Stop();
        }
        visitor.Movement.SetPosition(OutputPoint!, true);
        OnVisitorFreed(false);
        return true;
    }

    protected override void OnDestroy()
    {
        if (_timer is null)
            return;
        InputPoint!.VisitorFreed -= _onInputFreed;
        _timer.Stopped -= _onRestEnded;
        _timer.Dispose();
    }

    private void OnInputFreed(Visitor visitor, bool isSelfLeave)
    {
        if (visitor != Visitor)
            return;
        if (isSelfLeave)
            SitDown(visitor);
        else
            OnVisitorFreed(false);
    }

    private void SitDown(Visitor visitor)
    {
        visitor.Movement.SetPosition(Seat!, false);
        if (IsInfiniteTime)
            return;
        _timer!.Stopped += _onRestEnded;
        _timer.Start(RestTime.GetRandom(Runtime.Random), 0);
    }

    private void OnRestEnded()
    {
        _timer!.Stopped -= _onRestEnded;
        Visitor!.Movement.SetPosition(OutputPoint!, true);
        OnVisitorFreed(true);
    }
}
