using Game.CameraControl;
using Game.UI.Windows.Runways;
using Mirt.Common.Selectable;
using Mirt.UI.Windows;

namespace Game.Selectable;

/// <summary>
/// A runway or helipad in the scene: a tap flies the camera to it and opens the runways window; when the window
/// closes the camera flies back. A tap while the window is open does nothing.
/// </summary>
public sealed class RunwaySelectable : SelectableBehaviour
{
    public event Action? Deselected;

    public RunwaysWindow? RunwaysWindow { get; set; }

    public CameraMovement? CameraMovement { get; set; }

    public CameraTargetPoint? CameraTargetPoint { get; set; }

    /// <summary>The runways window's tab to open on: the runways, or the schedule of this runway's kind.</summary>
    public int Tab { get; set; }

    public override void Select()
    {
        if (RunwaysWindow is not { State: StateWindow.Close } window)
            return;
        if (CameraMovement is not null && CameraTargetPoint is not null)
            CameraMovement.MoveToTarget(CameraTargetPoint, rememberPosition: true);
        window.Open(Tab);
        window.Closing += OnClosing;
        base.Select();
    }

    protected override void OnDestroy()
    {
        if (RunwaysWindow is not null)
            RunwaysWindow.Closing -= OnClosing;
    }

    private void OnClosing(Window window)
    {
        window.Closing -= OnClosing;
        CameraMovement?.ReturnToRememberedPosition();
        Deselected?.Invoke();
    }
}
