using Engine.Scenes;

namespace Game.GameWorld.Rooms;

/// <summary>
/// Waits for a room that is not open yet to open. It binds to the room's state as soon as the room is initialised,
/// so it may wake before the room does, and stops listening once the room is open or the component is destroyed.
/// </summary>
public abstract class RoomOpenWatcher : Component
{
    private Room? _boundRoom;
    private bool _isWaitingForRoom;
    private bool _isListening;

    public Room? Room { get; set; }

    protected override void Awake()
    {
        var room = Room ?? throw new InvalidOperationException($"'{Name}' has no room to watch.");
        OnWaking();
        if (room.IsInitialized)
            Bind(room);
        else
        {
            room.Initialized += OnRoomInitialized;
            _isWaitingForRoom = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_isWaitingForRoom)
            Room!.Initialized -= OnRoomInitialized;
        if (_isListening)
            _boundRoom!.State.OpenChanged -= OnOpenChanged;
    }

    /// <summary>Called as the component wakes, before the room's state is known.</summary>
    protected virtual void OnWaking()
    {
    }

    /// <summary>The room's state is known: whether it is open.</summary>
    protected abstract void OnBound(bool isOpen);

    /// <summary>The room has just opened.</summary>
    protected abstract void OnOpened();

    private void OnRoomInitialized(Room room)
    {
        room.Initialized -= OnRoomInitialized;
        _isWaitingForRoom = false;
        Bind(room);
    }

    private void Bind(Room room)
    {
        _boundRoom = room;
        var isOpen = room.State.IsOpen;
        if (!isOpen)
        {
            room.State.OpenChanged += OnOpenChanged;
            _isListening = true;
        }
        OnBound(isOpen);
    }

    private void OnOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        _boundRoom!.State.OpenChanged -= OnOpenChanged;
        _isListening = false;
        OnOpened();
    }
}
