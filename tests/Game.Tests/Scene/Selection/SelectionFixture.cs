using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Game.Selectable;
using Mirt.Common.Selectable;
using EngineCamera = Engine.Cameras.Camera;

namespace Game.Tests.Scene.Selection;

/// <summary>
/// A camera 100 units above the floor looking at 20 × 20 units through an 800 × 400 screen (20 pixels a unit),
/// the field that turns taps into selections, and a scene root that stays asleep while a test lays it out.
/// </summary>
internal sealed class SelectionFixture : IDisposable
{
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(50);

    private readonly GameObject _root;

    public SelectionFixture()
    {
        Host = new HeadlessHost(seed: 1, stepSeconds: 0.05f);
        var holder = new GameObject("Camera");
        holder.Transform.Position = new Vector3(0f, 100f, 0f);
        Camera = holder.AddComponent<EngineCamera>();
        Camera.OrthographicSize = 10f;
        Camera.ViewportSize = new Vector2(800f, 400f);
        Field = new GameObject("Field").AddComponent<TapOnField>();
        Field.EventSystem = Interface;
        _root = new GameObject("Scene");
        _root.SetActive(false);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public InputState Input => Host.Runtime.Input;

    public EngineCamera Camera { get; }

    public TapOnField Field { get; }

    public TestInterface Interface { get; } = new();

    /// <summary>A tap target: a 4 × 1 × 4 box standing at (x, height, z) that counts its selections.</summary>
    public SelectableBehaviour Target(string name, float x, float z, float height = 0f)
    {
        var target = new GameObject(name);
        target.Transform.Position = new Vector3(x, height, z);
        target.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        return target.AddComponent<SelectableBehaviour>();
    }

    /// <summary>A new object of the asleep scene.</summary>
    public GameObject Object(string name, GameObject? parent = null) => new(name, parent ?? _root);

    /// <summary>Wakes the scene once its layout is set.</summary>
    public void Wake() => _root.SetActive(true);

    /// <summary>Where a world point shows on the screen.</summary>
    public Vector2 ScreenOf(float x, float z) => Camera.WorldToScreen(new Vector3(x, 0f, z));

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> on the next frame and lets go exactly
    /// <paramref name="held"/> of wall-clock time after the press (at least one frame).
    /// </summary>
    public void Touch(Vector2 from, Vector2 to, TimeSpan held, Action? whileHeld = null)
    {
        var frames = (int)(held.Ticks / Frame.Ticks);
        Assert.True(frames >= 1, "A touch lasts at least one frame.");
        Input.SetPointer(from);
        Input.SetPrimaryButton(true);
        Host.Step();
        Input.SetPointer(to);
        for (var i = 1; i < frames; i++)
            Host.Step();
        whileHeld?.Invoke();
        Host.AdvanceWallClock(held - Frame * frames);
        Input.SetPrimaryButton(false);
        Host.Step();
    }

    /// <summary>A quick touch that does not move.</summary>
    public void Tap(Vector2 at) => Touch(at, at, TimeSpan.FromMilliseconds(100));

    public void Dispose() => Host.Dispose();
}
