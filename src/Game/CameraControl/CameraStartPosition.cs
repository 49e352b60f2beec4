using System.Numerics;
using Engine.Cameras;
using Engine.Scenes;
using Mirt.Initialization;

namespace Game.CameraControl;

/// <summary>Places the camera over the airport and sets the player's zoom range when the scene comes up.</summary>
public sealed class CameraStartPosition : Component, IInitiation
{
    private Vector3 _cameraSize = new(50f, 30f, 65f);

    /// <summary>The camera to place; the touch camera's camera or the main camera when not set.</summary>
    public Engine.Cameras.Camera? Camera { get; set; }

    public TouchCameraController? TouchCamera { get; set; }

    /// <summary>Where the camera starts; its height is kept by every later move.</summary>
    public Vector3 Position { get; set; } = new(-85f, 100f, -65f);

    /// <summary>The start size (X), the zoom minimum (Y) and the zoom maximum (Z), as orthographic sizes.</summary>
    public Vector3 CameraSize
    {
        get => _cameraSize;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && value.Y <= value.Z) || !float.IsFinite(value.X) || !float.IsFinite(value.Z))
                throw new ArgumentOutOfRangeException(nameof(value), value,
                    "The camera sizes are a positive start size and a positive zoom minimum no larger than the maximum.");
            _cameraSize = value;
        }
    }

    public void Init()
    {
        var camera = Camera ?? TouchCamera?.Camera ?? Engine.Cameras.Camera.Main
            ?? throw new InvalidOperationException($"'{Name}' has a camera start position but no camera.");
        if (TouchCamera is { } touchCamera)
        {
            touchCamera.MinSize = _cameraSize.Y;
            touchCamera.MaxSize = _cameraSize.Z;
        }
        camera.OrthographicSize = _cameraSize.X;
        camera.Transform.Position = Position;
    }
}
