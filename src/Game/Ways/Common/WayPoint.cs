using Engine.Scenes;
using Game.Actions;
using Game.Visitors.Common;

namespace Game.Ways.Common;

/// <summary>One point of a way. Any number of visitors may walk to it at once.</summary>
public sealed class WayPoint : Component
{
    private readonly VisitorActionGroup _actionGroup = new();

    public WayPoint()
    {
        _actionGroup.VisitorFreed += OnActionFreed;
    }

    /// <summary>The point's place in its way.</summary>
    public int Id { get; set; }

    /// <summary>A visitor has arrived here; the id is this point's.</summary>
    public event Action<int, Visitor>? VisitorFreed;

    internal VisitorActionGroup ActionGroup => _actionGroup;

    /// <summary>Walks the visitor to this point.</summary>
    public void AddVisitor(Visitor visitor) => _actionGroup.Add(visitor, Transform);

    private void OnActionFreed(Visitor visitor) => VisitorFreed?.Invoke(Id, visitor);
}
