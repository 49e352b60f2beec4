using Game.Core.World.Rooms;
using Game.Visitors.Common;

namespace Game.GameWorld.Rooms.Common;

/// <summary>A café: a visitor is served (and pays) at a desk first, then sits down in the room's content.</summary>
public sealed class CafeRoom : PaidRoom
{
    private readonly Action<Visitor, bool> _onEntered;
    private readonly Action<Visitor, bool> _onServed;
    private readonly Action<Visitor, bool> _onContentLeft;
    private bool _isWired;

    public CafeRoom()
    {
        _onEntered = OnEntered;
        _onServed = OnServed;
        _onContentLeft = OnContentLeft;
    }

    /// <summary>Room left in the desks' lines, less the visitors still on their way in.</summary>
    public override bool IsFree() => RequireServiceGroup().GetFreePlacesCount() - RequireEntrance().VisitorCount > 0;

    public override bool TryAddVisitor(Visitor customer)
    {
        ArgumentNullException.ThrowIfNull(customer);
        if (!IsFree())
            return false;
        RequireEntrance().TryAddVisitor(customer);
        return true;
    }

    protected override void OnInit(RoomState state)
    {
        var entrance = RequireEntrance();
        var serviceGroup = RequireServiceGroup();
        var content = RequireContent();
        entrance.VisitorFreed += _onEntered;
        serviceGroup.VisitorFreed += _onServed;
        content.VisitorFreed += _onContentLeft;
        _isWired = true;
    }

    protected override void OnDestroy()
    {
        if (!_isWired)
            return;
        Entrance!.VisitorFreed -= _onEntered;
        ServiceGroup!.VisitorFreed -= _onServed;
        Content!.VisitorFreed -= _onContentLeft;
    }

    private void OnEntered(Visitor visitor, bool isSelfLeave)
    {
        var isEntered = ServiceGroup!.TryAddVisitor(visitor);
        visitor.State.VisitedRooms.Add(Id);
        RaiseVisitorEntered(visitor, isEntered);
    }

    // Served and paid: the visitor sits down, or leaves when every seat is taken.
    private void OnServed(Visitor visitor, bool isSelfLeave)
    {
        if (!Content!.TryAddVisitor(visitor))
            OnContentLeft(visitor, isSelfLeave);
    }

    private void OnContentLeft(Visitor visitor, bool isSelfLeave)
    {
        AddAdministratorExperience();
        RaiseVisitorFreed(visitor, isSelfLeave);
    }
}
