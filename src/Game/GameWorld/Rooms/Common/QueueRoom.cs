using Game.Core.World.Rooms;
using Game.Visitors.Common;

namespace Game.GameWorld.Rooms.Common;

/// <summary>
/// Desks that every visitor passes (tickets, security): it always lets a visitor walk in and serves it; a visitor
/// that then finds every line full is handed back. No visit is recorded.
/// </summary>
public sealed class QueueRoom : Room
{
    private readonly Action<Visitor, bool> _onEntered;
    private readonly Action<Visitor, bool> _onGroupEntered;
    private readonly Action<Visitor, bool> _onServed;
    private bool _isWired;

    public QueueRoom()
    {
        _onEntered = OnEntered;
        _onGroupEntered = OnGroupEntered;
        _onServed = OnServed;
    }

    public override bool IsFree() => true;

    public override bool TryAddVisitor(Visitor customer)
    {
        ArgumentNullException.ThrowIfNull(customer);
        RequireEntrance().TryAddVisitor(customer);
        return true;
    }

    protected override void OnInit(RoomState state)
    {
        var entrance = RequireEntrance();
        var serviceGroup = RequireServiceGroup();
        entrance.VisitorFreed += _onEntered;
        serviceGroup.VisitorEntered += _onGroupEntered;
        serviceGroup.VisitorFreed += _onServed;
        _isWired = true;
    }

    protected override void OnDestroy()
    {
        if (!_isWired)
            return;
        Entrance!.VisitorFreed -= _onEntered;
        ServiceGroup!.VisitorEntered -= _onGroupEntered;
        ServiceGroup.VisitorFreed -= _onServed;
    }

    private void OnEntered(Visitor visitor, bool isSelfLeave) => RaiseVisitorEntered(visitor, ServiceGroup!.TryAddVisitor(visitor));

    private void OnGroupEntered(Visitor visitor, bool isEntered) => RaiseVisitorEntered(visitor, isEntered);

    private void OnServed(Visitor visitor, bool isSelfLeave) => RaiseVisitorFreed(visitor, isSelfLeave);
}
