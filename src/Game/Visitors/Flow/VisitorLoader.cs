using Engine.Scenes;
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content;
using Game.Core.World.Rooms.Service;
using Game.GameWorld;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Content;
using Game.GameWorld.Rooms.Service;
using Game.Visitors.Common;

namespace Game.Visitors.Flow;

/// <summary>
/// Brings back the passengers a saved game counted in the desks' lines and the rooms' contents, placing each
/// figure straight where it was. Counts larger than the space there now are cut; visitors that were walking,
/// gathering or standing are not brought back.
/// </summary>
public sealed class VisitorLoader : Component
{
    // A waiting room keeps its first ten visitors and half of the rest.
    private const int _waitingKept = 10;

    public VisitorCreator? VisitorCreator { get; set; }

    public Building? Building { get; set; }

    public WaitingRooms? WaitingRooms { get; set; }

    public void Load(WorldState worldState)
    {
        ArgumentNullException.ThrowIfNull(worldState);
        RoomsLoad(worldState.Airport.Rooms);
    }

    public void RoomsLoad(RoomStateCollection rooms)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        var building = Building ?? throw new InvalidOperationException($"Visitor loader '{Name}' has no building.");
        foreach (var state in rooms)
        {
            // A room without a place in the scene keeps its counts as saved.
            var room = building.FirstOrDefault(candidate => candidate.Id == state.Id);
            if (room is null)
                continue;
            RoomLoad(room, WaitingRooms?.Contains(room) ?? false);
        }
    }

    public void RoomLoad(Room room, bool isWaitingRoom)
    {
        ArgumentNullException.ThrowIfNull(room);
        var state = room.State;
        foreach (var placeState in state.Service)
        {
            if (!placeState.IsOpen)
                placeState.VisitorCount = 0;
            else if (room.ServiceGroup?.GetServicePlace(placeState.Id) is { } place)
                ServicePlaceLoad(placeState, place, room.Id);
        }

        var contentState = state.Content;
        if (!state.IsOpen)
        {
            contentState.VisitorCount = 0;
            return;
        }
        if (isWaitingRoom && contentState.VisitorCount > _waitingKept)
            contentState.VisitorCount = (contentState.VisitorCount - _waitingKept) / 2 + _waitingKept;
        if (room.Content is { } content)
            ContentLoad(contentState, content, room.Id);
    }

    public void ServicePlaceLoad(ServicePlaceState servicePlaceState, ServicePlace servicePlace, int roomId)
    {
        ArgumentNullException.ThrowIfNull(servicePlaceState);
        ArgumentNullException.ThrowIfNull(servicePlace);
        var count = servicePlaceState.VisitorCount;
        // The line's own count writes the state again as figures take their spots.
        servicePlaceState.VisitorCount = 0;
        for (var i = 0; i < count && servicePlace.IsFree(); i++)
        {
            if (!Place(servicePlace.TryLoadVisitor, roomId))
                return;
        }
    }

    public void ContentLoad(RoomContentState roomContentState, RoomContent roomContent, int roomId)
    {
        ArgumentNullException.ThrowIfNull(roomContentState);
        ArgumentNullException.ThrowIfNull(roomContent);
        var count = roomContentState.VisitorCount;
        roomContentState.VisitorCount = 0;
        for (var i = 0; i < count && roomContent.IsFree(); i++)
        {
            if (!Place(roomContent.TryLoadVisitor, roomId))
                return;
        }
    }

    public Visitor GetCustomer() =>
        (VisitorCreator ?? throw new InvalidOperationException($"Visitor loader '{Name}' has no visitor creator.")).GetRandom();

    // A figure nobody takes is removed at once, and loading stops there.
    private bool Place(Func<Visitor, bool> tryLoad, int roomId)
    {
        var visitor = GetCustomer();
        if (tryLoad(visitor))
        {
            visitor.State.VisitedRooms.Add(roomId);
            return true;
        }
        visitor.Leave();
        return false;
    }
}
