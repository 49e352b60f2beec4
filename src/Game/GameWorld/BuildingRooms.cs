using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.GameWorld.Rooms;
using Game.Visitors.Common;
using Mirt.Common.Extensions;

namespace Game.GameWorld;

/// <summary>
/// The rooms visitors visit before they wait for their flight. Each visitor is sent, in random order, to an open
/// room it has not seen that has space, room after room, until it has seen three or none fits; then it is freed.
/// </summary>
public sealed class BuildingRooms : Component, IEnumerable<Room>
{
    private readonly Action<Visitor, bool> _onRoomFreed;
    private readonly Action<Visitor, bool> _onRoomEntered;
    private Room[] _wired = [];

    public BuildingRooms()
    {
        _onRoomFreed = OnRoomFreed;
        _onRoomEntered = OnRoomEntered;
    }

    /// <summary>The rooms; set before the set wakes. Their order is shuffled anew for every choice.</summary>
    public Room[] Rooms { get; set; } = [];

    /// <summary>No room fits the visitor any more.</summary>
    public event Action<Visitor, bool>? VisitorFreed;

    public void AddVisitor(Visitor customer) => SendToRoom(customer);

    /// <summary>Sends the visitor to the next room, or frees it when none takes it.</summary>
    public void SendToRoom(Visitor customer)
    {
        ArgumentNullException.ThrowIfNull(customer);
        if (TryGetRoom(customer, out var room) && room.TryAddVisitor(customer))
            return;
        VisitorFreed?.Invoke(customer, true);
    }

    /// <summary>An open room the visitor has not seen that has space; none once it has seen enough rooms.</summary>
    public bool TryGetRoom(Visitor customer, [MaybeNullWhen(false)] out Room targetRoom)
    {
        ArgumentNullException.ThrowIfNull(customer);
        targetRoom = null;
        var visited = customer.State.VisitedRooms;
        if (visited.IsFull())
            return false;
        Rooms.Shuffle(Runtime.Random);
        foreach (var room in Rooms)
        {
            // The open flag is read on every choice, so a room bought while the game runs is chosen at once.
            if (room.State.IsOpen && !visited.Contains(room.Id) && room.IsFree())
            {
                targetRoom = room;
                return true;
            }
        }
        return false;
    }

    public IEnumerator<Room> GetEnumerator() => ((IEnumerable<Room>)Rooms).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void Awake()
    {
        _wired = (Room[])Rooms.Clone();
        foreach (var room in _wired)
        {
            room.VisitorFreed += _onRoomFreed;
            room.VisitorEntered += _onRoomEntered;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var room in _wired)
        {
            room.VisitorFreed -= _onRoomFreed;
            room.VisitorEntered -= _onRoomEntered;
        }
    }

    private void OnRoomFreed(Visitor visitor, bool isSelfLeave) => SendToRoom(visitor);

    // A room that turned the visitor away at its door has already counted as seen, so it is not chosen again.
    private void OnRoomEntered(Visitor visitor, bool isEntered)
    {
        if (!isEntered)
            SendToRoom(visitor);
    }
}
