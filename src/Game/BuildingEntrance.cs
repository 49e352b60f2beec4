using Engine.Scenes;
using Game.GameWorld.Rooms;
using Game.Visitors.Common;

namespace Game;

/// <summary>
/// The way into the terminal: the ticket room, then the security room. A visitor that has passed both is freed to
/// the building; one that either room turns away is reported with <see cref="VisitorEntered"/> false and must leave.
/// </summary>
public sealed class BuildingEntrance : Component
{
    private IRoom? _ticketsRoom;
    private IRoom? _securityRoom;

    /// <summary>Every visitor meets it first; set before the entrance wakes.</summary>
    public IRoom? TicketsRoom { get; set; }

    /// <summary>Every visitor meets it after the tickets; set before the entrance wakes.</summary>
    public IRoom? SecurityRoom { get; set; }

    /// <summary>The visitor has passed both rooms.</summary>
    public event Action<Visitor, bool>? VisitorFreed;

    /// <summary>Raised only with false: the visitor was not let in.</summary>
    public event Action<Visitor, bool>? VisitorEntered;

    /// <summary>Offers the visitor to the ticket room.</summary>
    public bool TryAddCustomer(Visitor customer)
    {
        ArgumentNullException.ThrowIfNull(customer);
        return (_ticketsRoom ?? throw NotWired()).TryAddVisitor(customer);
    }

    protected override void Awake()
    {
        _ticketsRoom = TicketsRoom ?? throw NotWired();
        _securityRoom = SecurityRoom ?? throw NotWired();
        _ticketsRoom.VisitorFreed += OnTicketsFreed;
        _ticketsRoom.VisitorEntered += OnRoomEntered;
        _securityRoom.VisitorFreed += OnSecurityFreed;
        _securityRoom.VisitorEntered += OnRoomEntered;
    }

    protected override void OnDestroy()
    {
        if (_ticketsRoom is null || _securityRoom is null)
            return;
        _ticketsRoom.VisitorFreed -= OnTicketsFreed;
        _ticketsRoom.VisitorEntered -= OnRoomEntered;
        _securityRoom.VisitorFreed -= OnSecurityFreed;
        _securityRoom.VisitorEntered -= OnRoomEntered;
    }

    private void OnTicketsFreed(Visitor visitor, bool isSelfLeave)
    {
        if (!_securityRoom!.TryAddVisitor(visitor))
            VisitorEntered?.Invoke(visitor, false);
    }

    private void OnSecurityFreed(Visitor visitor, bool isSelfLeave) => VisitorFreed?.Invoke(visitor, isSelfLeave);

    private void OnRoomEntered(Visitor visitor, bool isEntered)
    {
        if (!isEntered)
            VisitorEntered?.Invoke(visitor, false);
    }

    private InvalidOperationException NotWired() => new($"Building entrance '{Name}' needs a ticket room and a security room.");
}
