using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.GameWorld.Rooms.Common;
using Game.GameWorld.Runways;
using Game.Visitors.Common;
using Mirt.Common.Extensions;

namespace Game.GameWorld;

/// <summary>
/// The rooms where visitors wait for their flight: a seat in a random room with space, else a standing spot.
/// Runways call waiting visitors from here, standing ones before seated ones.
/// </summary>
public sealed class WaitingRooms : Component, IWaitingRooms, IEnumerable<WaitingRoom>
{
    private readonly Action<Visitor, bool> _onRoomFreed;
    private (WaitingRoom Room, Action<Visitor, bool> OnEntered)[] _wired = [];

    public WaitingRooms()
    {
        _onRoomFreed = OnRoomFreed;
    }

    /// <summary>The rooms; set before the set wakes. Their order is shuffled anew for every offer and every call.</summary>
    public WaitingRoom[] Rooms { get; set; } = [];

    /// <summary>A room has finished with a visitor: <c>isSelfLeave</c> false when it was called away.</summary>
    public event Action<Visitor, bool>? VisitorFreed;

    /// <summary>A seat in a random room with space, else a standing spot in one; false when there is neither.</summary>
    public bool TryAddVisitor(Visitor visitor) => TryPlace(visitor, refusing: null);

    /// <summary>Takes a waiting visitor out for boarding: standing visitors before seated ones.</summary>
    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        Rooms.Shuffle(Runtime.Random);
        foreach (var room in Rooms)
        {
            if (room.TryGetAdditionalVisitor(out visitor))
                return true;
        }
        foreach (var room in Rooms)
        {
            if (room.Content is { } content && content.TryGetVisitor(out visitor))
                return true;
        }
        visitor = null;
        return false;
    }

    public IEnumerator<WaitingRoom> GetEnumerator() => ((IEnumerable<WaitingRoom>)Rooms).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void Awake()
    {
        _wired = Rooms.Select(room => (room, (Action<Visitor, bool>)((visitor, isEntered) => OnRoomEntered(room, visitor, isEntered))))
            .ToArray();
        foreach (var (room, onEntered) in _wired)
        {
            room.VisitorFreed += _onRoomFreed;
            room.VisitorEntered += onEntered;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (room, onEntered) in _wired)
        {
            room.VisitorFreed -= _onRoomFreed;
            room.VisitorEntered -= onEntered;
        }
    }

    private bool TryPlace(Visitor visitor, WaitingRoom? refusing)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        Rooms.Shuffle(Runtime.Random);
        foreach (var room in Rooms)
        {
            if (room != refusing && room.TryAddVisitor(visitor))
                return true;
        }
        foreach (var room in Rooms)
        {
            if (room.TryAddAdditionalVisitor(visitor))
                return true;
        }
        return false;
    }

    private void OnRoomFreed(Visitor visitor, bool isSelfLeave) => VisitorFreed?.Invoke(visitor, isSelfLeave);

    // The seats filled up while the visitor walked in: another room's seats, or a standing spot. Without either it
    // is done waiting, so nobody is left standing at a door that turned it away.
    private void OnRoomEntered(WaitingRoom room, Visitor visitor, bool isEntered)
    {
        if (!isEntered && !TryPlace(visitor, refusing: room))
            VisitorFreed?.Invoke(visitor, true);
    }
}
