using Engine.Scenes;
using Game.Core.Assistants;
using Game.Core.World.Rooms;
using Game.GameWorld.Rooms.Content;
using Game.GameWorld.Rooms.Service;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;

namespace Game.GameWorld.Rooms;

/// <summary>
/// A room of the terminal bound to its state. The kind of room decides in which order a visitor meets the room's
/// entrance, its desks and its content, when money is earned and when the administrator gains experience.
/// </summary>
public abstract class Room : Component, IRoom
{
    private RoomState? _state;

    /// <summary>The id of the room's state among the airport's rooms.</summary>
    public int Id { get; set; }

    public RoomImprovement? Improvement { get; set; }

    /// <summary>The room's desks; rooms without desks may leave it out.</summary>
    public ServiceGroup? ServiceGroup { get; set; }

    /// <summary>The room's seats, shelves and spots; rooms without content may leave it out.</summary>
    public RoomContent? Content { get; set; }

    /// <summary>Where arriving visitors gather first.</summary>
    public IGatheringPlace? Entrance { get; set; }

    public event Action<Visitor, bool>? VisitorFreed;

    public event Action<Visitor, bool>? VisitorEntered;

    /// <summary>Raised once, when the room has been bound to its state.</summary>
    public event Action<Room>? Initialized;

    /// <exception cref="InvalidOperationException">The room is not initialised yet.</exception>
    public RoomState State => _state ?? throw new InvalidOperationException($"Room '{Name}' ({Id}) is not initialised yet.");

    public bool IsInitialized => _state is not null;

    /// <summary>Binds the room, its desks and its content to the room's state, then wires the kind's own road.</summary>
    /// <exception cref="InvalidOperationException">
    /// The room was initialised already, the state is another room's, or a part the kind needs is missing.
    /// </exception>
    public void Init(RoomState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_state is not null)
            throw new InvalidOperationException($"Room '{Name}' ({Id}) is initialised already.");
        if (state.Id != Id)
            throw new InvalidOperationException($"Room '{Name}' has id {Id} but was given the state of room {state.Id}.");
        _state = state;
        if (Improvement is not null)
            Improvement.ImprovedState = state.Improvement;
        InitServiceGroup(state);
        Content?.Init(state.Content);
        OnInit(state);
        Initialized?.Invoke(this);
    }

    public abstract bool TryAddVisitor(Visitor customer);

    /// <summary>Whether the room has space for one more visitor now.</summary>
    public abstract bool IsFree();

    /// <summary>Binds the desks; rooms that are paid per service give them the payment.</summary>
    protected virtual void InitServiceGroup(RoomState state) => ServiceGroup?.Init(state.Service);

    /// <summary>Wires the kind's own handling once the room and its parts are bound.</summary>
    protected abstract void OnInit(RoomState state);

    protected void RaiseVisitorFreed(Visitor visitor, bool isSelfLeave) => VisitorFreed?.Invoke(visitor, isSelfLeave);

    protected void RaiseVisitorEntered(Visitor visitor, bool isEntered) => VisitorEntered?.Invoke(visitor, isEntered);

    /// <summary>One point of experience, with the bonus multiplier, for the room's administrator if it has one.</summary>
    protected void AddAdministratorExperience()
    {
        Administrator administrator = State.Administrator;
        if (administrator.IsAvailable)
            administrator.Experience.Add(1, true);
    }

    protected ServiceGroup RequireServiceGroup() =>
        ServiceGroup ?? throw new InvalidOperationException($"Room '{Name}' ({Id}) has no service group.");

    protected RoomContent RequireContent() =>
        Content ?? throw new InvalidOperationException($"Room '{Name}' ({Id}) has no content.");

    protected IGatheringPlace RequireEntrance() =>
        Entrance ?? throw new InvalidOperationException($"Room '{Name}' ({Id}) has no entrance.");
}
