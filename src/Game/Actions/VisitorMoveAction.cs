using System.Numerics;
using Game.Visitors.Common;

namespace Game.Actions;

/// <summary>One walk of one visitor to a point, reused for walk after walk by its group.</summary>
public sealed class VisitorMoveAction
{
    private readonly Action _onStopped;

    public VisitorMoveAction()
    {
        _onStopped = OnStopped;
    }

    /// <summary>The visitor being walked; none while the action is idle.</summary>
    public Visitor? Visitor { get; private set; }

    /// <summary>The visitor has arrived.</summary>
    public event Action<VisitorMoveAction>? Completed;

    /// <exception cref="InvalidOperationException">The action is still walking another visitor.</exception>
    public void Set(Visitor visitor, Vector3 targetPosition)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (Visitor is not null)
            throw new InvalidOperationException("This move action is still walking another visitor.");
        Visitor = visitor;
        visitor.Movement.Stopped += _onStopped;
        visitor.Movement.Move(targetPosition);
    }

    /// <summary>Forgets the visitor, making the action idle again.</summary>
    internal void Clear() => Visitor = null;

    private void OnStopped()
    {
        Visitor!.Movement.Stopped -= _onStopped;
        Completed?.Invoke(this);
    }
}
