/*
 * Runs one visit as a chain of events: TryAddVisitor occupies the spot and starts the walk,
 * OnStopped starts the turn, OnTurned starts the timer and OnInspected frees the visitor. Each
 * handler unsubscribes itself before it goes on, so a finished visit leaves no subscription behind
 * for the next one. Init has to run before a visitor arrives, because OnTurned uses the timer
 * without a null check.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Game.Interaction.Common;
using Game.Visitors.Common;
using Mirt.Common.Extensions;
using Mirt.Time.Timer;

namespace Game.Interaction.Inspection;

/// <summary>One spot of an inspection: the visitor walks here, turns the way the spot faces and stays a few seconds.</summary>
public sealed class InspectionPoint : InteractionPoint
{
    /// <summary>
    /// Held as fields so that each visit adds and removes the same delegate instances instead of
    /// allocating new ones.
    /// </summary>
    private readonly Action _onStopped;
    private readonly Action _onTurned;
    private readonly Action _onInspected;
    private ProgressTimer? _timer;

    public InspectionPoint()
    {
        _onStopped = OnStopped;
        _onTurned = OnTurned;
        _onInspected = OnInspected;
    }

    /// <summary>The least and most seconds a visitor stays.</summary>
    public Vector2 InspectionTime { get; set; } = new(2f, 4f);

    /// <exception cref="InvalidOperationException">The spot was initialised already.</exception>
    public override void Init()
    {
        // The timer doubles as the initialised flag, here and in OnDestroy.
        if (_timer is not null)
            throw new InvalidOperationException($"Spot '{Name}' is initialised already.");
        _timer = new ProgressTimer();
        IsOpen = true;
    }

    public override bool TryAddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (IsBusy)
            return false;
        Occupy(visitor);
        visitor.Movement.Stopped += _onStopped;
        visitor.Movement.Move(Transform.Position);
        return true;
    }

    public override bool TryLoadVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        // TryAddVisitor would refuse as well, but only after the visitor had been moved to a spot
        // that is taken.
        if (IsBusy)
            return false;
        visitor.Movement.SetPosition(Transform, true);
        return TryAddVisitor(visitor);
    }

    /// <summary>Always false: visitors are not taken out of an inspection.</summary>
    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }

    protected override void OnDestroy()
    {
        if (_timer is null)
            return;
        // Removing a handler that is not subscribed does nothing, so this holds whether or not a
        // stay is being timed.
        _timer.Stopped -= _onInspected;
        _timer.Dispose();
    }

    private void OnStopped()
    {
        var movement = Visitor!.Movement;
        movement.Stopped -= _onStopped;
        movement.ActionCompleted += _onTurned;
        movement.Rotate(Transform.Yaw);
    }

    private void OnTurned()
    {
        Visitor!.Movement.ActionCompleted -= _onTurned;
        _timer!.Stopped += _onInspected;
        _timer.Start(InspectionTime.GetRandom(Runtime.Random), 0);
    }

    private void OnInspected()
    {
        _timer!.Stopped -= _onInspected;
        OnVisitorFreed(true);
    }
}
