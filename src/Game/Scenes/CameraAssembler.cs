/*
 * Creates one camera object and puts the camera, touch control, movement and field taps on it, all
 * sharing the same Camera component. Build returns the start position component, which the scene's
 * start-up step takes over and from which other assemblers reach the camera movement on the same
 * object.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Scenes;
using Game.CameraControl;
using Game.Selectable;

namespace Game.Scenes;

/// <summary>The camera over the airport: where it starts, how far the player pans and zooms, and taps on the field.</summary>
internal static class CameraAssembler
{
    // High above everything, so every tap target lies below it.
    private const float _height = 50f;

    public static CameraStartPosition Build(AirportAssembly assembly)
    {
        var layout = assembly.Layout.Camera;
        var cameraObject = new GameObject(assembly.Runtime, "Camera");
        var start = new Vector3(layout.Position.X, _height, layout.Position.Z);
        cameraObject.Transform.Position = start;
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = layout.Size;
        camera.BackgroundColor = Color.FromHex(layout.Background);

        var touch = cameraObject.AddComponent<TouchCameraController>();
        touch.MinSize = layout.MinSize;
        touch.MaxSize = layout.MaxSize;
        // The bounds are a flat rectangle on the ground: the vector's Y holds the world's Z, so
        // Bottom is the minimum and Top the maximum.
        touch.BoundsMin = new Vector2(layout.Bounds.Left, layout.Bounds.Bottom);
        touch.BoundsMax = new Vector2(layout.Bounds.Right, layout.Bounds.Top);

        var movement = cameraObject.AddComponent<CameraMovement>();
        movement.Camera = camera;
        movement.TouchCamera = touch;
        var tap = cameraObject.AddComponent<TapOnField>();
        tap.Camera = camera;
        tap.EventSystem = assembly.Runtime.Ui.EventSystem;

        var startPosition = cameraObject.AddComponent<CameraStartPosition>();
        startPosition.Camera = camera;
        startPosition.TouchCamera = touch;
        startPosition.Position = start;
        // Three sizes packed in one vector: X is the starting size, Y the smallest and Z the
        // largest.
        startPosition.CameraSize = new Vector3(layout.Size, layout.MinSize, layout.MaxSize);
        return startPosition;
    }
}
