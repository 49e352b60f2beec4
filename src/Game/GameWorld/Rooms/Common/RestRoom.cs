/*
 * Leads a visitor from the entrance into the content and reports when it leaves. TryAddVisitor
 * hands the visitor to the entrance; the entrance's VisitorFreed then runs OnEntered, which passes
 * it to the content, whose own VisitorFreed runs OnLeft. OnInit subscribes these handlers, so it
 * has to run before visitors come.
 */
using Game.Core.World.Rooms;
using Game.Visitors.Common;

namespace Game.GameWorld.Rooms.Common;

/// <summary>A room where visitors use the content for a while (rest rooms, lounges); it earns per minute, not per visitor.</summary>
public class RestRoom : Room
{
    private readonly Action<Visitor, bool> _onEntered;
    private readonly Action<Visitor, bool> _onLeft;
    private bool _isWired;

    public RestRoom()
    {
        _onEntered = OnEntered;
        _onLeft = OnLeft;
    }

    /// <summary>Room left in the content, less the visitors still on their way in.</summary>
    public override bool IsFree() => RequireContent().FreePlaceCount() - RequireEntrance().VisitorCount > 0;

    public override bool TryAddVisitor(Visitor customer)
    {
        ArgumentNullException.ThrowIfNull(customer);
        // With 5 free places and 5 visitors still walking in, 5 - 5 is 0 and the next is refused.
        if (!IsFree())
            return false;
        RequireEntrance().TryAddVisitor(customer);
        return true;
    }

    protected override void OnInit(RoomState state)
    {
        var entrance = RequireEntrance();
        var content = RequireContent();
        entrance.VisitorFreed += _onEntered;
        content.VisitorFreed += _onLeft;
        if (ServiceGroup is not null)
            ServiceGroup.VisitorFreed += _onLeft;
        _isWired = true;
    }

    protected override void OnDestroy()
    {
        // Entrance and Content may still be null if OnInit never completed.
        if (!_isWired)
            return;
        Entrance!.VisitorFreed -= _onEntered;
        Content!.VisitorFreed -= _onLeft;
        if (ServiceGroup is not null)
            ServiceGroup.VisitorFreed -= _onLeft;
    }

    private void OnEntered(Visitor visitor, bool isSelfLeave)
    {
        var isEntered = Content!.TryAddVisitor(visitor);
        // Recorded even when the content refused the visitor; only isEntered tells the two cases
        // apart.
        visitor.State.VisitedRooms.Add(Id);
        RaiseVisitorEntered(visitor, isEntered);
    }

    private void OnLeft(Visitor visitor, bool isSelfLeave)
    {
        AddAdministratorExperience();
        RaiseVisitorFreed(visitor, isSelfLeave);
    }
}
