using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Cameras;

/// <summary>
/// Lets the player move the <see cref="Camera"/> on the same object: drag with the one touch to pan (the floor
/// point under the finger stays under it), the wheel to zoom about the pointer, + and − to zoom about the middle.
/// The zoom stays within <see cref="MinSize"/>..<see cref="MaxSize"/> and the position within
/// <see cref="BoundsMin"/>..<see cref="BoundsMax"/> (x and z). Runs on real time, so it works while the game is paused.
/// </summary>
public sealed class TouchCameraController : Component
{
    private Camera? _camera;
    private bool _dragging;

    /// <summary>The smallest orthographic size (closest zoom).</summary>
    public float MinSize { get; set; } = 2f;

    /// <summary>The largest orthographic size (farthest zoom).</summary>
    public float MaxSize { get; set; } = 100f;

    /// <summary>The lowest x (X) and z (Y) the camera may move to.</summary>
    public Vector2 BoundsMin { get; set; } = new(float.NegativeInfinity);

    /// <summary>The highest x (X) and z (Y) the camera may move to.</summary>
    public Vector2 BoundsMax { get; set; } = new(float.PositiveInfinity);

    /// <summary>The share of the size one wheel notch zooms by.</summary>
    public float WheelZoomStep { get; set; } = 0.1f;

    /// <summary>How fast holding + or − zooms: the size changes by e^(speed × seconds).</summary>
    public float KeyZoomSpeed { get; set; } = 1.5f;

    /// <summary>
    /// Blocks the pointer as the interface's event system does while the pointer is over it: a drag that starts then
    /// is ignored to its end, and the wheel does not zoom.
    /// </summary>
    public bool InputBlocked { get; set; }

    public bool IsDragging => _dragging;

    public Camera Camera => _camera ??= GetComponent<Camera>()
        ?? throw new InvalidOperationException($"'{Name}' has a touch camera controller but no camera.");

    protected internal override void OnEnable() => _dragging = false;

    protected internal override void Update()
    {
        var input = Runtime.Input;
        var camera = Camera;
        // The interface has the pointer first: a touch or wheel over a window is not the camera's.
        var blocked = InputBlocked || Runtime.Ui.EventSystem.IsPointerOverInterfaceOrCaptured;
        Pan(camera, input.Touch, blocked);
        if (!blocked && input.WheelDelta != 0f)
        {
            var factor = MathF.Pow(1f - Math.Clamp(WheelZoomStep, 0f, 0.9f), input.WheelDelta);
            ZoomAbout(camera, input.PointerPosition, camera.OrthographicSize * factor);
        }
        var keys = (input.IsKeyDown(Key.Minus) ? 1 : 0) - (input.IsKeyDown(Key.Plus) ? 1 : 0);
        if (keys != 0)
        {
            var size = camera.OrthographicSize * MathF.Exp(keys * KeyZoomSpeed * Runtime.Time.UnscaledDeltaTime);
            ZoomAbout(camera, camera.ViewportSize / 2f, size);
        }
        ClampPosition(camera);
    }

    /// <summary>Puts the camera back inside its limits now (after a scripted move or a change of limits).</summary>
    public void ApplyLimits()
    {
        var camera = Camera;
        camera.OrthographicSize = ClampSize(camera.OrthographicSize);
        ClampPosition(camera);
    }

    private void Pan(Camera camera, Touch touch, bool blocked)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _dragging = !blocked;
                break;
            case TouchPhase.Moved when _dragging:
                var from = camera.ScreenToWorld(touch.Position - touch.DeltaPosition);
                var to = camera.ScreenToWorld(touch.Position);
                camera.Transform.Position += from - to;
                break;
            case TouchPhase.Ended or TouchPhase.None:
                _dragging = false;
                break;
        }
    }

    private void ZoomAbout(Camera camera, Vector2 screenPoint, float size)
    {
        var before = camera.ScreenToWorld(screenPoint);
        camera.OrthographicSize = ClampSize(size);
        var after = camera.ScreenToWorld(screenPoint);
        camera.Transform.Position += before - after;
    }

    private float ClampSize(float size) => Math.Clamp(size, MathF.Max(MinSize, 1e-3f), MathF.Max(MaxSize, MinSize));

    private void ClampPosition(Camera camera)
    {
        var position = camera.Transform.Position;
        var clamped = position with
        {
            X = Math.Clamp(position.X, BoundsMin.X, MathF.Max(BoundsMin.X, BoundsMax.X)),
            Z = Math.Clamp(position.Z, BoundsMin.Y, MathF.Max(BoundsMin.Y, BoundsMax.Y)),
        };
        if (clamped != position)
            camera.Transform.Position = clamped;
    }
}
