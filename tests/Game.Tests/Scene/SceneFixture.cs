using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Game.Visitors;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

/// <summary>
/// A small hall for scene tests: a 40 × 40 floor around the origin, a visitor creator, and a scene root that
/// stays asleep while a test lays out its holders, as a scene does while it loads.
/// </summary>
internal sealed class SceneFixture : IDisposable
{
    public static readonly VisitorMesh[] Looks =
    [
        new(new Color(200, 60, 60), new Color(60, 40, 20)),
        new(new Color(60, 120, 200), new Color(20, 20, 20)),
        new(new Color(80, 170, 90), new Color(200, 170, 90)),
    ];

    private readonly GameObject _root;

    public SceneFixture()
    {
        Host = new HeadlessHost(seed: 1, stepSeconds: 0.05f);
        Host.Runtime.Logger.AddSink(Log);
        var floor = new GameObject("Floor").AddComponent<NavFloor>();
        floor.Size = new Vector2(40f, 40f);
        Creator = new GameObject("Visitors").AddComponent<VisitorCreator>();
        Creator.MeshCollection = [.. Looks];
        _root = new GameObject("Scene");
        _root.SetActive(false);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public VisitorCreator Creator { get; }

    public MemoryLogSink Log { get; } = new();

    /// <summary>A figure standing at (x, 0, z).</summary>
    public Visitor Visitor(float x, float z) => Creator.GetRandom(new Vector3(x, 0f, z));

    /// <summary>A component on a new object of the scene at (x, 0, z) facing <paramref name="yaw"/>.</summary>
    public T Add<T>(string name, float x, float z, float yaw = 0f) where T : Component, new() =>
        Point(name, x, z, yaw).GameObject.AddComponent<T>();

    /// <summary>A bare spot of the scene at (x, 0, z) facing <paramref name="yaw"/>.</summary>
    public Transform Point(string name, float x, float z, float yaw = 0f)
    {
        var point = new GameObject(name, _root);
        point.Transform.Position = new Vector3(x, 0f, z);
        point.Transform.Yaw = yaw;
        return point.Transform;
    }

    /// <summary>Wakes the scene once its layout is set; objects added later wake at once.</summary>
    public void Wake() => _root.SetActive(true);

    public void Step(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Prepares the looks as a window does before it draws a frame (a headless step leaves them).</summary>
    public void PrepareDraw() => Runtime.PrepareDraw();

    /// <summary>Steps until <paramref name="condition"/> holds, failing the test if it has not within the time.</summary>
    public void StepUntil(Func<bool> condition, double maxSeconds = 30, string? what = null)
    {
        var frames = (int)Math.Ceiling(maxSeconds / Host.FrameSeconds);
        Assert.True(Host.StepUntil(condition, frames), what ?? $"The condition did not come true within {maxSeconds} s.");
    }

    /// <summary>Asserts that a figure faces a yaw, however many turns round it is written.</summary>
    public static void AssertFacing(float expectedYaw, Visitor visitor)
    {
        var difference = ((visitor.Transform.Yaw - expectedYaw) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(difference) < 0.01f, $"The figure faces {visitor.Transform.Yaw}°, not {expectedYaw}°.");
    }

    public void Dispose() => Host.Dispose();
}
