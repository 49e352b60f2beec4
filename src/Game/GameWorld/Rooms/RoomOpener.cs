using Engine.Scenes;

namespace Game.GameWorld.Rooms;

/// <summary>
/// Shows a room's furniture once the room is open and its construction site until then. It follows the room's
/// state from the moment the room is bound to it, so it may wake before the room is initialised.
/// </summary>
public sealed class RoomOpener : Component
{
    private Room? _boundRoom;
    private bool _isWaitingForRoom;
    private bool _isListening;

    public Room? Room { get; set; }

    /// <summary>The objects shown while the room is open: floor decoration and furniture, not the room's holders.</summary>
    public GameObject? RoomContent { get; set; }

    /// <summary>The objects shown while the room is not open yet.</summary>
    public GameObject? Construction { get; set; }

    public bool IsOn { get; private set; }

    /// <summary>Raised when the room's look switches.</summary>
    public event Action<bool>? Changed;

    public void SetState(bool isOn)
    {
        RoomContent?.SetActive(isOn);
        Construction?.SetActive(!isOn);
        if (IsOn == isOn)
            return;
        IsOn = isOn;
        Changed?.Invoke(isOn);
    }

    protected override void Awake()
    {
        var room = Room ?? throw new InvalidOperationException($"Room opener '{Name}' has no room.");
        // Until the room knows its state it looks like a building site.
        SetState(false);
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

    private void OnRoomInitialized(Room room)
    {
        room.Initialized -= OnRoomInitialized;
        _isWaitingForRoom = false;
        Bind(room);
    }

    private void Bind(Room room)
    {
        _boundRoom = room;
        var state = room.State;
        if (!state.IsOpen)
        {
            state.OpenChanged += OnOpenChanged;
            _isListening = true;
        }
        SetState(state.IsOpen);
    }

    private void OnOpenChanged(bool isOpen)
    {
        _boundRoom!.State.OpenChanged -= OnOpenChanged;
        _isListening = false;
        SetState(isOpen);
    }
}
