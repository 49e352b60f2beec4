using Engine.Scenes;
using Game.Visitors.Common;
using Mirt.Common;

namespace Game.Visitors.Queue;

/// <summary>One spot of a line: the visitor given to it walks here and turns the way the spot faces.</summary>
public sealed class VisitorQueuePoint : Component, IBusy
{
    private readonly Action _onStopped;
    private readonly Action _onTurned;
    private bool _isBusy;
    private Visitor? _visitor;

    public VisitorQueuePoint()
    {
        _onStopped = OnStopped;
        _onTurned = OnTurned;
    }

    /// <summary>Raised only when the spot becomes busy or idle.</summary>
    public event Action<bool>? BusyChanged;

    /// <summary>The visitor of this spot has arrived and finished turning.</summary>
    public event Action? Reached;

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

    /// <summary>The visitor assigned to this spot, or none.</summary>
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

    /// <summary>Places the figure on the spot at once (restoring a saved game), then takes it as usual.</summary>
    public bool TryLoadCustomer(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (IsBusy)
            return false;
        visitor.Movement.SetPosition(Transform, true);
        return TryAddVisitor(visitor);
    }

    /// <summary>Lets go of the visitor, which stops where it stands; returns it, or none when the spot was idle.</summary>
    public Visitor? ToFree()
    {
        var visitor = _visitor;
        if (visitor is not null)
        {
            visitor.Movement.Stopped -= _onStopped;
            visitor.Movement.ActionCompleted -= _onTurned;
            visitor.Movement.Stop();
        }
        _visitor = null;
        IsBusy = false;
        return visitor;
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
        Reached?.Invoke();
    }
}
