/*
 * Turns a click on a missing-room line into a trip to that room. Either display's event reaches
 * OnRequireRoomSelected, which remembers the room, blocks the camera and closes the window; the
 * rest waits for Closed, when OnWindowClosed selects the room and unblocks the camera. Detach ends
 * the wait, both there and on destruction.
 */
using Engine.Scenes;
using Game.CameraControl;
using Game.Selectable;
using Mirt.UI.Windows;

namespace Game.UI.Windows;

/// <summary>
/// Follows a missing-room-level line of the room windows: closes the window shown, then selects the room that is
/// needed, so the camera flies there and that room's window opens. The camera stays put in between.
/// </summary>
public sealed class RequiredRoomChecker : Component
{
    /// <summary>
    /// Non-null only while a close is awaited; it serves both as the busy mark and as the record of
    /// whose Closed event is subscribed.
    /// </summary>
    private Window? _closingWindow;
    private int _targetRoom;

    public Window? RoomWindow { get; set; }

    public Window? RoomOpeningWindow { get; set; }

    public RoomRequiredDisplay? RoomRequiredDisplay { get; set; }

    public RoomRequiredDisplay? RoomOpeningRequiredDisplay { get; set; }

    public CameraMovement? CameraMovement { get; set; }

    public IList<RoomSelectable> RoomSelectables { get; } = new List<RoomSelectable>();

    /// <summary>
    /// Keeps the last requested room after the trip; zero before the first request.
    /// </summary>
    public int TargetRoom => _targetRoom;

    protected override void Awake()
    {
        if (RoomRequiredDisplay is not null)
            RoomRequiredDisplay.RequireRoomSelected += OnRequireRoomSelected;
        if (RoomOpeningRequiredDisplay is not null)
            RoomOpeningRequiredDisplay.RequireRoomSelected += OnRequireRoomSelected;
    }

    protected override void OnDestroy()
    {
        if (RoomRequiredDisplay is not null)
            RoomRequiredDisplay.RequireRoomSelected -= OnRequireRoomSelected;
        if (RoomOpeningRequiredDisplay is not null)
            RoomOpeningRequiredDisplay.RequireRoomSelected -= OnRequireRoomSelected;
        Detach();
    }

    private void OnRequireRoomSelected(int roomId)
    {
        var window = RoomWindow is { State: StateWindow.Open } ? RoomWindow : RoomOpeningWindow;
        // A second request during a close is dropped, so the target and the subscription stay
        // those of the first.
        if (window is null || _closingWindow is not null)
            return;
        _targetRoom = roomId;
        CameraMovement?.SetBlock(true);
        _closingWindow = window;
        // Subscribed before Close, so a close that finishes within the call is still noticed.
        window.Closed += OnWindowClosed;
        window.Close();
    }

    private void OnWindowClosed(Window _)
    {
        Detach();
        foreach (var selectable in RoomSelectables)
        {
            if (!selectable.CheckRoom(_targetRoom))
                continue;
            selectable.Select();
            break;
        }
        // Reached even when no room matches, so an unknown id does not leave the camera blocked.
        CameraMovement?.SetBlock(false);
    }

    private void Detach()
    {
        if (_closingWindow is null)
            return;
        _closingWindow.Closed -= OnWindowClosed;
        _closingWindow = null;
    }
}
