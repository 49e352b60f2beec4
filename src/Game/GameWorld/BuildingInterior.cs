using Engine.Scenes;
using Game.Visitors.Common;

namespace Game.GameWorld;

/// <summary>
/// Inside the terminal, past security: the rooms, then the waiting rooms, then an exit. A visitor called from its
/// wait to board is the runway's from then on.
/// </summary>
public sealed class BuildingInterior : Component
{
    private readonly Action<Visitor, bool> _onRoomsFreed;
    private readonly Action<Visitor, bool> _onWaitingFreed;
    private bool _isWired;

    public BuildingInterior()
    {
        _onRoomsFreed = OnRoomsFreed;
        _onWaitingFreed = OnWaitingFreed;
    }

    public BuildingRooms? Rooms { get; set; }

    public WaitingRooms? WaitingRooms { get; set; }

    public BuildingExits? Exits { get; set; }

    /// <summary>Sends the visitor on to the rooms; always true.</summary>
    public bool TryAddVisitor(Visitor visitor)
    {
        (Rooms ?? throw NotWired()).SendToRoom(visitor);
        return true;
    }

    protected override void Awake()
    {
        if (Rooms is null || WaitingRooms is null || Exits is null)
            throw NotWired();
        Rooms.VisitorFreed += _onRoomsFreed;
        WaitingRooms.VisitorFreed += _onWaitingFreed;
        _isWired = true;
    }

    protected override void OnDestroy()
    {
        if (!_isWired)
            return;
        Rooms!.VisitorFreed -= _onRoomsFreed;
        WaitingRooms!.VisitorFreed -= _onWaitingFreed;
    }

    private void OnRoomsFreed(Visitor visitor, bool isSelfLeave)
    {
        if (!WaitingRooms!.TryAddVisitor(visitor))
            Exits!.AddVisitor(visitor);
    }

    // Called to boarding (false), the boarding place has the visitor already.
    private void OnWaitingFreed(Visitor visitor, bool isSelfLeave)
    {
        if (isSelfLeave)
            Exits!.AddVisitor(visitor);
    }

    private InvalidOperationException NotWired() => new($"Building interior '{Name}' needs its rooms, waiting rooms and exits.");
}
