using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Cameras;

/// <summary>
/// An orthographic camera looking straight down the −y axis. The object's x–z position is the middle of the view,
/// its yaw turns the view (screen up is the camera's forward), <see cref="OrthographicSize"/> is half the visible
/// height in world units and <see cref="ViewportSize"/> the screen in pixels, set by the host. Screen points have
/// their origin at the top left, y growing downwards.
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5f;
    private Vector2 _viewportSize = new(1280f, 800f);
    private CameraSet? _set;

    /// <summary>The first enabled camera of the current runtime, or null.</summary>
    public static Camera? Main => Runtime.CurrentOrNull?.GetGlobal<CameraSet>().Main;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size is a positive number of units.");
            _orthographicSize = value;
        }
    }

    /// <summary>The screen the camera draws to, in pixels.</summary>
    public Vector2 ViewportSize
    {
        get => _viewportSize;
        set
        {
            if (!(value.X > 0f && value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A viewport has a positive width and height.");
            _viewportSize = value;
        }
    }

    public Color BackgroundColor { get; set; } = new(46, 52, 64);

    public float Aspect => _viewportSize.X / _viewportSize.Y;

    /// <summary>Screen pixels per world unit at the current zoom.</summary>
    public float PixelsPerUnit => _viewportSize.Y / (2f * _orthographicSize);

    /// <summary>The point on the floor (y = 0) under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint) => ScreenToWorld(screenPoint, 0f);

    /// <summary>The point at height <paramref name="height"/> under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint, float height)
    {
        var unitsPerPixel = 1f / PixelsPerUnit;
        var right = (screenPoint.X - _viewportSize.X / 2f) * unitsPerPixel;
        var up = (_viewportSize.Y / 2f - screenPoint.Y) * unitsPerPixel;
        var centre = Transform.Position;
        var world = centre + Transform.Right * right + Transform.Forward * up;
        return world with { Y = height };
    }

    /// <summary>The screen point of a world point; height makes no difference looking straight down.</summary>
    public Vector2 WorldToScreen(Vector3 worldPoint)
    {
        var offset = worldPoint - Transform.Position;
        var right = Vector3.Dot(offset, Transform.Right);
        var up = Vector3.Dot(offset, Transform.Forward);
        var pixelsPerUnit = PixelsPerUnit;
        return new Vector2(_viewportSize.X / 2f + right * pixelsPerUnit, _viewportSize.Y / 2f - up * pixelsPerUnit);
    }

    /// <summary>A ray straight down from the camera's height through the world point under a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) =>
        new(ScreenToWorld(screenPoint, Transform.Position.Y), -Vector3.UnitY);

    /// <summary>The smallest x–z box holding everything in view, for culling: (min x, min z) and (max x, max z).</summary>
    public (Vector2 Min, Vector2 Max) VisibleBounds()
    {
        var halfHeight = _orthographicSize;
        var halfWidth = _orthographicSize * Aspect;
        var right = Transform.Right;
        var forward = Transform.Forward;
        var reachX = MathF.Abs(right.X) * halfWidth + MathF.Abs(forward.X) * halfHeight;
        var reachZ = MathF.Abs(right.Z) * halfWidth + MathF.Abs(forward.Z) * halfHeight;
        var centre = Transform.Position;
        return (new Vector2(centre.X - reachX, centre.Z - reachZ), new Vector2(centre.X + reachX, centre.Z + reachZ));
    }

    protected internal override void OnEnable()
    {
        _set = Runtime.GetGlobal<CameraSet>();
        _set.Add(this);
    }

    protected internal override void OnDisable()
    {
        _set?.Remove(this);
        _set = null;
    }
}
