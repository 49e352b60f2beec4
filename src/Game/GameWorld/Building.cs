using System.Collections;
using Engine.Scenes;
using Game.Core.World;
using Game.GameWorld.Rooms;
using Game.Visitors.Common;

namespace Game.GameWorld;

/// <summary>
/// The terminal: every room of the scene bound to its state, the entrance that lets visitors in and the interior
/// that routes them. Visitors the entrance turns away are sent back to the street.
/// </summary>
public sealed class Building : Component, IEnumerable<Room>
{
    private readonly Action<Visitor, bool> _onEntranceFreed;
    private readonly Action<Visitor, bool> _onEntranceEntered;
    private bool _isWired;

    public Building()
    {
        _onEntranceFreed = OnEntranceFreed;
        _onEntranceEntered = OnEntranceEntered;
    }

    public BuildingEntrance? Entrance { get; set; }

    public BuildingInterior? Interior { get; set; }

    public WayToBuilding? OutWays { get; set; }

    /// <summary>Every room of the scene, entrance and waiting rooms included.</summary>
    public Room[] TotalRooms { get; set; } = [];

    /// <summary>Binds every room to the airport's room state of its id, then opens the doors.</summary>
    /// <exception cref="InvalidOperationException">A room's id is not a room of the airport, or a part is missing.</exception>
    public void Init(AirportState stationState)
    {
        ArgumentNullException.ThrowIfNull(stationState);
        var entrance = Entrance ?? throw NotWired();
        if (Interior?.Rooms is null || OutWays is null)
            throw NotWired();
        foreach (var room in TotalRooms)
        {
            var state = stationState.Rooms.GetItem(room.Id)
                ?? throw new InvalidOperationException($"Room '{room.Name}' has id {room.Id}, which no room of the airport has.");
            room.Init(state);
        }
        entrance.VisitorFreed += _onEntranceFreed;
        entrance.VisitorEntered += _onEntranceEntered;
        _isWired = true;
    }

    public IEnumerator<Room> GetEnumerator() => ((IEnumerable<Room>)TotalRooms).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnDestroy()
    {
        if (!_isWired)
            return;
        Entrance!.VisitorFreed -= _onEntranceFreed;
        Entrance.VisitorEntered -= _onEntranceEntered;
    }

    private void OnEntranceFreed(Visitor visitor, bool isSelfLeave) => Interior!.Rooms!.SendToRoom(visitor);

    private void OnEntranceEntered(Visitor visitor, bool isEntered)
    {
        if (!isEntered)
            OutWays!.AddOutVisitor(visitor);
    }

    private InvalidOperationException NotWired() => new($"Building '{Name}' needs an entrance, an interior with rooms and the way to the building.");
}
