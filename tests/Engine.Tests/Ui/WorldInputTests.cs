/*
 * Checks that dragging and scrolling on the interface do not also move the camera behind it. The
 * constructor adds a camera with a TouchCameraController and a 400 by 400 window at the top-left
 * corner. The point (200, 200) therefore hits the interface and (900, 600) the world, and each
 * test tries both.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

[Collection("Runtime")]
public sealed class WorldInputTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Camera _camera;

    public WorldInputTests()
    {
        // The fixture's field initialiser runs before this body, so the runtime already exists
        // here.
        var holder = new GameObject("Camera");
        _camera = holder.AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0f, 100f, 0f);
        _camera.OrthographicSize = 10f;
        _camera.ViewportSize = new Vector2(1280f, 800f);
        holder.AddComponent<TouchCameraController>();
        _ui.Box(_ui.Root, "Window", 0f, 0f, 400f, 400f);
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_drag_that_begins_on_the_interface_does_not_pan_the_camera_even_when_it_leaves_it()
    {
        _ui.Press(new Vector2(200f, 200f));
        Assert.True(_ui.Events.IsPointerOverInterface);
        _ui.MoveTo(new Vector2(900f, 600f), steps: 5);

        Assert.False(_ui.Events.IsPointerOverInterface);
        // The pointer has left the window, but the press that began there holds it until the
        // release.
        Assert.True(_ui.Events.IsPointerOverInterfaceOrCaptured);
        Assert.Equal(new Vector3(0f, 100f, 0f), _camera.Transform.Position);
        _ui.Release();
        Assert.False(_ui.Events.IsPointerOverInterfaceOrCaptured);

        // The same kind of drag begun in the world must pan; otherwise the first half would also
        // pass with a camera that never moves.
        _ui.Press(new Vector2(900f, 600f));
        _ui.MoveTo(new Vector2(800f, 600f), steps: 2);
        _ui.Release();
        Assert.NotEqual(0f, _camera.Transform.Position.X);
    }

    [Fact]
    public void The_wheel_over_the_interface_does_not_zoom()
    {
        _ui.Wheel(new Vector2(200f, 200f), 3f);
        Assert.Equal(10f, _camera.OrthographicSize);

        // A smaller orthographic size shows less of the world, so this is zooming in.
        _ui.Wheel(new Vector2(900f, 600f), 3f);
        Assert.True(_camera.OrthographicSize < 10f);
    }
}
