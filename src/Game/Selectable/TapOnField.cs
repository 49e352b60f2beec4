using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Tools;
using EngineCamera = Engine.Cameras.Camera;

namespace Game.Selectable;

/// <summary>
/// Turns a short touch on the airport into the selection of what lies under it. A tap ends at most 30 pixels
/// from where it began and at most 300 ms later; anything longer or farther is a drag or a hold of the camera.
/// Touches over the interface are left to the interface, and so is a touch that began there.
/// </summary>
public sealed class TapOnField : Component
{
    private const double _maxTapSeconds = 0.3;
    // Real times are differences of clock readings in seconds: a touch of exactly 300 ms must not fail on rounding.
    private const double _timeTolerance = 1e-6;

    private readonly TapGesture _gesture = new() { MaxSeconds = _maxTapSeconds + _timeTolerance };
    private readonly TapSelection _selection = new();

    /// <summary>The camera the player looks through; the main camera when not set.</summary>
    public EngineCamera? Camera { get; set; }

    /// <summary>The interface's input system; without one no touch counts as over the interface.</summary>
    public IPointerOverInterface? EventSystem { get; set; }

    /// <summary>
    /// Casts a ray from the camera through a screen point and selects the nearest object hit that carries a
    /// selectable; objects without one are looked through. Returns false when nothing was selected.
    /// </summary>
    public bool CheckTap(Vector2 touchPosition)
    {
        var camera = Camera ?? EngineCamera.Main;
        return camera is not null && _selection.TrySelect(camera, touchPosition);
    }

    protected override void Update()
    {
        if (EventSystem is { IsPointerOverInterface: true })
        {
            _gesture.Cancel();
            return;
        }
        if (_gesture.TryGetTap(Runtime.Input.Touch, Runtime.Time.RealTimeSinceStartup, out var position))
            CheckTap(position);
    }
}
