using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Mirt.Common;
using EngineCamera = Engine.Cameras.Camera;

namespace Game.Selectable;

/// <summary>
/// Turns a short touch on the airport into the selection of what lies under it. A tap ends at most 30 pixels
/// from where it began and at most 300 ms later; anything longer or farther is a drag or a hold of the camera.
/// Touches over the interface are left to the interface.
/// </summary>
public sealed class TapOnField : Component
{
    private const float _maxTapDistance = 30f;
    private const double _maxTapSeconds = 0.3;
    // Frame times are differences of clock readings: a touch of exactly 300 ms must not fail on rounding.
    private const double _timeTolerance = 1e-6;

    private readonly List<RaycastHit> _hits = new();
    private double _timeDown;
    private Vector2 _startTouchPosition;
    private bool _isTouchDown;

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
        if (camera is null)
            return false;
        Physics.RaycastAll(camera.ScreenPointToRay(touchPosition), _hits);
        ISelectable? target = null;
        foreach (var hit in _hits)
        {
            target = hit.GameObject.GetComponent<ISelectable>();
            if (target is not null)
                break;
        }
        // Cleared before selecting: a selection may well lead to another ray cast.
        _hits.Clear();
        target?.Select();
        return target is not null;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        var touch = input.Touch;
        if (touch.Phase == TouchPhase.None)
            return;
        var isOverInterface = EventSystem is { IsPointerOverInterface: true };
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // A touch that starts on a window belongs to the window, wherever it ends.
                _isTouchDown = !isOverInterface;
                _timeDown = Runtime.Time.RealTimeSinceStartup;
                _startTouchPosition = input.PointerPosition;
                break;
            case TouchPhase.Ended:
                var wasDown = _isTouchDown;
                _isTouchDown = false;
                if (wasDown && !isOverInterface && IsTap(input.PointerPosition))
                    CheckTap(input.PointerPosition);
                break;
        }
    }

    private bool IsTap(Vector2 endPosition) =>
        Vector2.Distance(endPosition, _startTouchPosition) <= _maxTapDistance
        && Runtime.Time.RealTimeSinceStartup - _timeDown <= _maxTapSeconds + _timeTolerance;
}
