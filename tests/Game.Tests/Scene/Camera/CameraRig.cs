/*
 * Builds the scene the camera tests share and offers short helpers to make targets, step time and
 * check where the camera stands. The constructor wires everything and steps one frame, so tests
 * start with components that are already awake.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Scenes;
using Game.CameraControl;
using EngineCamera = Engine.Cameras.Camera;

namespace Game.Tests.Scene.Camera;

/// <summary>A camera with the player's pan and zoom on one object and the camera movement on another.</summary>
internal sealed class CameraRig : IDisposable
{
    public CameraRig(Vector3 cameraPosition, float cameraSize = 40f)
    {
        // The host comes first because objects made without a runtime join the current one. At
        // 0.05 seconds a frame, a half-second move takes ten frames.
        Host = new HeadlessHost(seed: 1, stepSeconds: 0.05f);
        var holder = new GameObject("Camera");
        holder.Transform.Position = cameraPosition;
        Camera = holder.AddComponent<EngineCamera>();
        Camera.OrthographicSize = cameraSize;
        Camera.ViewportSize = new Vector2(800f, 400f);
        TouchCamera = holder.AddComponent<TouchCameraController>();
        // Wider than the range CameraStartPosition gives, so a test can tell the two apart.
        TouchCamera.MinSize = 10f;
        TouchCamera.MaxSize = 80f;
        Movement = new GameObject("Camera movement").AddComponent<CameraMovement>();
        Movement.Camera = Camera;
        Movement.TouchCamera = TouchCamera;
        // Only after both references are set, so the movement's first frame finds its cameras.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public EngineCamera Camera { get; }

    public TouchCameraController TouchCamera { get; }

    public CameraMovement Movement { get; }

    public CameraTargetPoint Target(float x, float y, float z, int size)
    {
        var point = new GameObject("Target").AddComponent<CameraTargetPoint>();
        point.Transform.Position = new Vector3(x, y, z);
        point.Size = size;
        return point;
    }

    public void Step(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Asserts that the camera stands at a place with a size, to a thousandth of a unit.</summary>
    public void AssertAt(Vector3 position, float size)
    {
        var actual = Camera.Transform.Position;
        Assert.True(Vector3.Distance(position, actual) < 1e-3f, $"The camera is at {actual}, not {position}.");
        Assert.Equal(size, Camera.OrthographicSize, 3);
    }

    /// <summary>
    /// Ending the host ends the runtime all these objects live in.
    /// </summary>
    public void Dispose() => Host.Dispose();
}
