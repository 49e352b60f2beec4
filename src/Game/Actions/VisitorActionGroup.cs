using Engine.Scenes;
using Game.Visitors.Common;

namespace Game.Actions;

/// <summary>
/// Walks visitors to a point, any number at once, each with its own move action. Actions are made when needed
/// and kept for the next walk, so steady traffic through a point allocates none.
/// </summary>
public sealed class VisitorActionGroup
{
    private readonly Queue<VisitorMoveAction> _freeActions = new();
    private readonly Action<VisitorMoveAction> _onCompleted;

    public VisitorActionGroup()
    {
        _onCompleted = OnCompleted;
    }

    /// <summary>A visitor has arrived at the point it was walked to.</summary>
    public event Action<Visitor>? VisitorFreed;

    /// <summary>How many actions this group has made so far.</summary>
    public int ActionCount { get; private set; }

    /// <summary>How many of them are idle, waiting for the next walk.</summary>
    public int FreeActionCount => _freeActions.Count;

    public void Add(Visitor visitor, Transform target)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        ArgumentNullException.ThrowIfNull(target);
        if (!_freeActions.TryDequeue(out var action))
        {
            action = new VisitorMoveAction();
            action.Completed += _onCompleted;
            ActionCount++;
        }
        action.Set(visitor, target.Position);
    }

    private void OnCompleted(VisitorMoveAction action)
    {
        var visitor = action.Visitor!;
        action.Clear();
        _freeActions.Enqueue(action);
        VisitorFreed?.Invoke(visitor);
    }
}
