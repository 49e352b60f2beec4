using Engine.Scenes;
using Game.CameraControl;
using Game.Selectable;
using Mirt.UI.Windows;

namespace Game.UI.Windows;

/// <summary>
/// Follows a missing-energy line: closes the window it is on and opens the energy room's window, where the
/// player can raise the generation. The camera stays put until that window is open.
/// </summary>
public sealed class RequiredEnergyChecker : Component
{
    private bool _isWaitingForClose;
    private bool _isWaitingForOpen;

    /// <summary>The window the line is on.</summary>
    public Window? ActiveWindow { get; set; }

    public Window? RoomWindow { get; set; }

    public RoomSelectable? EnergyRoomSelectable { get; set; }

    public CameraMovement? CameraMovement { get; set; }

    public RoomRequiredDisplay? RoomRequiredDisplay { get; set; }

    protected override void Awake()
    {
        if (RoomRequiredDisplay is not null)
            RoomRequiredDisplay.RequireEnergySelected += OnRequireEnergySelected;
    }

    protected override void OnDestroy()
    {
        if (RoomRequiredDisplay is not null)
            RoomRequiredDisplay.RequireEnergySelected -= OnRequireEnergySelected;
        if (_isWaitingForClose && ActiveWindow is not null)
            ActiveWindow.Closed -= OnActiveWindowClosed;
        if (_isWaitingForOpen && RoomWindow is not null)
            RoomWindow.Opened -= OnRoomWindowOpened;
    }

    private void OnRequireEnergySelected()
    {
        if (ActiveWindow is not { } window || _isWaitingForClose || _isWaitingForOpen)
            return;
        CameraMovement?.SetBlock(true);
        _isWaitingForClose = true;
        window.Closed += OnActiveWindowClosed;
        window.Close();
    }

    private void OnActiveWindowClosed(Window window)
    {
        window.Closed -= OnActiveWindowClosed;
        _isWaitingForClose = false;
        if (RoomWindow is { } roomWindow)
        {
            roomWindow.Opened += OnRoomWindowOpened;
            _isWaitingForOpen = true;
        }
        EnergyRoomSelectable?.Select();
        // An energy room that could not open its window must not leave the camera blocked for good.
        if (RoomWindow is { State: StateWindow.Close })
            OnRoomWindowOpened(RoomWindow);
    }

    private void OnRoomWindowOpened(Window window)
    {
        window.Opened -= OnRoomWindowOpened;
        _isWaitingForOpen = false;
        CameraMovement?.SetBlock(false);
    }
}
