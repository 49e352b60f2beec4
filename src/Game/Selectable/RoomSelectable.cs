using Game.CameraControl;
using Game.Core.World.Rooms;
using Game.GameWorld.Rooms;
using Game.Improved;
using Game.UI.Windows.Room;
using Game.UI.Windows.RoomOpening;
using Mirt.Common;
using Mirt.UI.Windows;

namespace Game.Selectable;

/// <summary>
/// A room of the scene the player taps: a room not bought yet opens its opening window, an open room its room
/// window. While the room window is open the camera follows the item the player picks in it and that item's place
/// is highlighted; closing the window brings the camera back to where the player left it.
/// </summary>
public sealed class RoomSelectable : ImprovedContentSelectable
{
    private ImprovedPlaceSelector? _currentPlaceSelector;
    private ImprovedPlaceSelector? _tappedPlace;
    private bool _isListeningToOpening;
    private bool _isListeningToRoomWindow;

    public Room? Room { get; set; }

    public RoomOpeningWindow? RoomOpeningWindow { get; set; }

    public RoomWindow? RoomWindow { get; set; }

    public CameraMovement? CameraMovement { get; set; }

    /// <summary>The room's places in window order: its own line first, then its desks, then its content items.</summary>
    public IList<ImprovedPlaceSelector> Places { get; } = new List<ImprovedPlaceSelector>();

    public ImprovedPlaceSelector? CurrentPlaceSelector => _currentPlaceSelector;

    private RoomState State => RequireRoom().State;

    public bool CheckRoom(int roomId) => RequireRoom().Id == roomId;

    public override void Select()
    {
        var openingWindow = RequireOpeningWindow();
        var roomWindow = RequireRoomWindow();
        if (openingWindow.State != StateWindow.Close || roomWindow.State != StateWindow.Close)
            return;
        CameraMovement?.RememberCurrentPosition();
        if (!State.IsOpen)
        {
            if (Places.Count > 0 && Places[0].CameraTargetPoint is { } target)
                CameraMovement?.MoveToTarget(target, false);
            openingWindow.Closing += OnOpeningWindowClosing;
            openingWindow.Closed += OnOpeningWindowClosed;
            _isListeningToOpening = true;
            openingWindow.Open(State);
            return;
        }
        OpenShopWindow();
    }

    /// <summary>Opens the room window on this room, the camera already taken from the player.</summary>
    public void OpenShopWindow()
    {
        var roomWindow = RequireRoomWindow();
        roomWindow.ContentDisplay.Selected += OnContentSelected;
        roomWindow.Closing += OnRoomWindowClosing;
        _isListeningToRoomWindow = true;
        roomWindow.Open(State);
        RaiseSelected();
        // A tap on a desk or an item leads to that item rather than to the room's own line.
        if (_tappedPlace is { } tapped && tapped.HasState)
            roomWindow.ContentDisplay.Select(tapped.ImprovedState);
        _tappedPlace = null;
    }

    protected override void OnTargetSelected(ISelectable target)
    {
        _tappedPlace = (target as Engine.Scenes.Component)?.GetComponent<ImprovedPlaceSelector>();
        Select();
        _tappedPlace = null;
    }

    protected override void OnDestroy()
    {
        StopListeningToOpening();
        StopListeningToRoomWindow();
        base.OnDestroy();
    }

    private void OnOpeningWindowClosing(Window _)
    {
        RequireOpeningWindow().Closing -= OnOpeningWindowClosing;
        if (!State.IsOpen)
            CameraMovement?.ReturnToRememberedPosition();
    }

    private void OnOpeningWindowClosed(Window _)
    {
        StopListeningToOpening();
        if (State.IsOpen)
            OpenShopWindow();
    }

    private void OnContentSelected(ImprovedState improvedState)
    {
        _currentPlaceSelector?.Deselect();
        _currentPlaceSelector = null;
        foreach (var place in Places)
        {
            if (place.HasState && ReferenceEquals(place.ImprovedState, improvedState))
            {
                _currentPlaceSelector = place;
                break;
            }
        }
        if (_currentPlaceSelector is not { } current)
            return;
        current.Select();
        if (current.CameraTargetPoint is { } target)
            CameraMovement?.MoveToTarget(target, false);
    }

    private void OnRoomWindowClosing(Window _)
    {
        StopListeningToRoomWindow();
        _currentPlaceSelector?.Deselect();
        _currentPlaceSelector = null;
        CameraMovement?.ReturnToRememberedPosition();
        RaiseDeselected();
    }

    private void StopListeningToOpening()
    {
        if (!_isListeningToOpening)
            return;
        _isListeningToOpening = false;
        var window = RequireOpeningWindow();
        window.Closing -= OnOpeningWindowClosing;
        window.Closed -= OnOpeningWindowClosed;
    }

    private void StopListeningToRoomWindow()
    {
        if (!_isListeningToRoomWindow)
            return;
        _isListeningToRoomWindow = false;
        var window = RequireRoomWindow();
        window.ContentDisplay.Selected -= OnContentSelected;
        window.Closing -= OnRoomWindowClosing;
    }

    private Room RequireRoom() => Room ?? throw new InvalidOperationException($"The room selectable '{Name}' has no room.");

    private RoomOpeningWindow RequireOpeningWindow() =>
        RoomOpeningWindow ?? throw new InvalidOperationException($"The room selectable '{Name}' has no room-opening window.");

    private RoomWindow RequireRoomWindow() =>
        RoomWindow ?? throw new InvalidOperationException($"The room selectable '{Name}' has no room window.");
}
