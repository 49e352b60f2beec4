using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;
using Mirt.Common;

namespace Game.Interaction.Gathering;

/// <summary>A spot for one visitor: it walks here, turns the way the spot faces and is let go.</summary>
public sealed class GatheringPoint : Component, IGatheringPoint, IBusy
{
    private readonly Action _onStopped;
    private readonly Action _onTurned;
    private bool _isBusy;
    private Visitor? _visitor;

    public GatheringPoint()
    {
        _onStopped = OnStopped;
        _onTurned = OnTurned;
    }

    public event Action<bool>? BusyChanged;

    public event Action<Visitor, bool>? VisitorFreed;

    /// <summary>Raised only on a change.</summary>
    public bool IsBusy
    {
        get => _isBusy;
        private set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }

    public Visitor? Visitor => _visitor;

    public bool TryAddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (IsBusy)
            return false;
        _visitor = visitor;
        IsBusy = true;
        visitor.Movement.Stopped += _onStopped;
        visitor.Movement.Move(Transform.Position);
        return true;
    }

    /// <summary>Takes the visitor out before it has arrived; it stops where it stands and is released early.</summary>
    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        if (!IsBusy)
        {
            visitor = null;
            return false;
        }
        visitor = _visitor!;
        visitor.Movement.Stopped -= _onStopped;
        visitor.Movement.ActionCompleted -= _onTurned;
        visitor.Movement.Stop();
        Release(false);
        return true;
    }

    private void OnStopped()
    {
        var movement = _visitor!.Movement;
        movement.Stopped -= _onStopped;
        movement.ActionCompleted += _onTurned;
        movement.Rotate(Transform.Yaw);
    }

    private void OnTurned()
    {
        _visitor!.Movement.ActionCompleted -= _onTurned;
        Release(true);
    }

    /// <summary>The spot is idle again before anyone hears of the release.</summary>
    private void Release(bool isSelfLeave)
    {
        var visitor = _visitor!;
        _visitor = null;
        IsBusy = false;
        VisitorFreed?.Invoke(visitor, isSelfLeave);
    }
}
