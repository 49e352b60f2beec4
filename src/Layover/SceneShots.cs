using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Scenes;
using Mirt.Initialization;

namespace Layover;

/// <summary>
/// Drives "layover scene": once the airport is up it puts the camera where it was asked to look, lets the game run
/// for some frames, then stops game time and asks the window for two pictures a frame apart, and closes it.
/// </summary>
public sealed class SceneShots : Component
{
    // Frames between stopping game time and the first picture.
    private const int SettleFrames = 3;

    private int _framesSinceUp = -1;

    /// <summary>The orthographic size to zoom to; the layout's start size when null.</summary>
    public float? Zoom { get; set; }

    /// <summary>The floor point to look at; the layout's start position when null.</summary>
    public Vector2? At { get; set; }

    /// <summary>Frames of play between the airport coming up and the pictures.</summary>
    public int Frames { get; set; } = 480;

    /// <summary>The picture, and the one of the next frame with game time stopped.</summary>
    public string Screenshot { get; set; } = "scene.png";

    public string NextScreenshot { get; set; } = "scene-next.png";

    /// <summary>Stops the window.</summary>
    public Action? Stop { get; set; }

    protected override void Awake() => Initializer.Initialized += OnInitialized;

    protected override void OnDestroy() => Initializer.Initialized -= OnInitialized;

    protected override void Update()
    {
        if (_framesSinceUp < 0)
            return;
        _framesSinceUp++;
        // The camera's start position is set as the scene comes up; the asked-for view replaces it a frame later.
        if (_framesSinceUp == 1)
            PlaceCamera();
        var shots = Runtime.GetGlobal<ScreenshotRequests>();
        if (_framesSinceUp == Frames)
            Runtime.Time.TimeScale = 0f;
        // What the last frames of play set going (a walk's arrival is answered the frame after it) ends before the
        // pictures, so that the two show the game standing still.
        else if (_framesSinceUp == Frames + SettleFrames)
            shots.Request(Screenshot);
        else if (_framesSinceUp == Frames + SettleFrames + 1)
            shots.Request(NextScreenshot);
        else if (_framesSinceUp == Frames + SettleFrames + 3)
            Stop?.Invoke();
    }

    private void OnInitialized()
    {
        Initializer.Initialized -= OnInitialized;
        _framesSinceUp = 0;
    }

    private void PlaceCamera()
    {
        var camera = Runtime.GetGlobal<CameraSet>().Main;
        if (camera is null)
            return;
        if (Zoom is { } zoom)
            camera.OrthographicSize = zoom;
        if (At is { } at)
            camera.Transform.Position = new Vector3(at.X, camera.Transform.Position.Y, at.Y);
    }
}
