using Game.Core.World.Rooms;
using Game.GameWorld.Rooms.Service;
using Game.Visitors.Common;

namespace Game.GameWorld.Rooms.Common;

/// <summary>A shop: a visitor looks round the room's content first, then pays at a desk on the way out.</summary>
public sealed class ShopRoom : PaidRoom
{
    private readonly Action<Visitor, bool> _onEntered;
    private readonly Action<Visitor, bool> _onContentLeft;
    private readonly Action<Visitor, bool> _onServed;
    private readonly Action _onServiced;
    private bool _isWired;

    public ShopRoom()
    {
        _onEntered = OnEntered;
        _onContentLeft = OnContentLeft;
        _onServed = OnServed;
        _onServiced = OnServiced;
    }

    /// <summary>Room left in the content, less the visitors still on their way in.</summary>
    public override bool IsFree() => RequireContent().FreePlaceCount() - RequireEntrance().VisitorCount > 0;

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
        content.VisitorFreed += _onContentLeft;
        serviceGroup.VisitorFreed += _onServed;
        foreach (ServicePlace place in serviceGroup)
            place.Serviced += _onServiced;
        _isWired = true;
    }

    protected override void OnDestroy()
    {
        if (!_isWired)
            return;
        Entrance!.VisitorFreed -= _onEntered;
        Content!.VisitorFreed -= _onContentLeft;
        ServiceGroup!.VisitorFreed -= _onServed;
        foreach (ServicePlace place in ServiceGroup)
            place.Serviced -= _onServiced;
    }

    private void OnEntered(Visitor visitor, bool isSelfLeave)
    {
        var isEntered = Content!.TryAddVisitor(visitor);
        visitor.State.VisitedRooms.Add(Id);
        RaiseVisitorEntered(visitor, isEntered);
    }

    // Done looking round: to the tills, or away without paying when every line is full.
    private void OnContentLeft(Visitor visitor, bool isSelfLeave)
    {
        if (!ServiceGroup!.TryAddVisitor(visitor))
            RaiseVisitorFreed(visitor, isSelfLeave);
    }

    private void OnServed(Visitor visitor, bool isSelfLeave) => RaiseVisitorFreed(visitor, isSelfLeave);

    // The desk has paid the content's profit by now; the administrator earns from the sale.
    private void OnServiced() => AddAdministratorExperience();
}
