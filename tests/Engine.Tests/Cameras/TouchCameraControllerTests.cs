/*
 * Checks how TouchCameraController turns pointer, wheel and key input into camera movement and
 * zoom. The constructor puts camera and controller on one object and runs a frame; tests then set
 * the input state and step the host, since the controller reacts only as frames run. Drag plays a
 * whole press, move and release. At the starting size of 10 the view is 20 units tall on 400
 * pixels, so 20 pixels make one unit.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Tests.Cameras;

[Collection("Runtime")]
public sealed class TouchCameraControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.5f);
    private readonly Camera _camera;
    private readonly TouchCameraController _controller;

    public TouchCameraControllerTests()
    {
        var holder = new GameObject("camera");
        _camera = holder.AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0f, 100f, 0f);
        _camera.OrthographicSize = 10f;
        _camera.ViewportSize = new Vector2(800f, 400f);
        _controller = holder.AddComponent<TouchCameraController>();
        _controller.MinSize = 5f;
        _controller.MaxSize = 20f;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private InputState Input => _host.Runtime.Input;

    /// <summary>
    /// Gives the press, each further point and the release a frame of their own, so the controller
    /// sees them in order. It needs at least one point; with only one, it is a press without
    /// movement.
    /// </summary>
    private void Drag(params Vector2[] points)
    {
        Input.SetPointer(points[0]);
        Input.SetPrimaryButton(true);
        _host.Step();
        foreach (var point in points.Skip(1))
        {
            Input.SetPointer(point);
            _host.Step();
        }
        Input.SetPrimaryButton(false);
        // Without this frame the controller would not notice the release, and the next press would
        // look like the same drag.
        _host.Step();
    }

    [Fact]
    public void Dragging_pans_so_that_the_floor_point_under_the_finger_stays_under_it()
    {
        var grabbed = _camera.ScreenToWorld(new Vector2(400f, 200f));

        Drag(new Vector2(400f, 200f), new Vector2(450f, 230f), new Vector2(500f, 260f));

        // The finger went 100 pixels right and 60 down, so the camera has to move 5 units towards
        // -x and 3 towards +z.
        Assert.Equal(grabbed, _camera.ScreenToWorld(new Vector2(500f, 260f)));
        Assert.Equal(100f, _camera.Transform.Position.Y);
        Assert.False(_controller.IsDragging);
    }

    [Fact]
    public void A_drag_that_starts_while_input_is_blocked_is_ignored_to_its_end()
    {
        _controller.InputBlocked = true;
        Input.SetPointer(new Vector2(400f, 200f));
        Input.SetPrimaryButton(true);
        _host.Step();
        // Unblocked while the button is still held: the press was refused, so the movement that
        // follows must not pan.
        _controller.InputBlocked = false;
        Input.SetPointer(new Vector2(600f, 300f));
        _host.Step();

        Assert.Equal(new Vector3(0f, 100f, 0f), _camera.Transform.Position);

        Input.SetPrimaryButton(false);
        _host.Step();
        Drag(new Vector2(400f, 200f), new Vector2(420f, 200f));
        // A new press after the release pans again; 20 pixels are one unit.
        Assert.NotEqual(0f, _camera.Transform.Position.X);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_within_the_size_limits()
    {
        var pointer = new Vector2(700f, 100f);
        var underPointer = _camera.ScreenToWorld(pointer);
        Input.SetPointer(pointer);
        Input.AddWheel(2f);
        _host.Step();

        // Each wheel step multiplies the size by 0.9, so two give 10 × 0.81 = 8.1.
        Assert.Equal(8.1f, _camera.OrthographicSize, 4);
        // The pointer is off centre, so zooming alone would shift the floor under it; the camera
        // has to move as well.
        Assert.Equal(underPointer.X, _camera.ScreenToWorld(pointer).X, 4);
        Assert.Equal(underPointer.Z, _camera.ScreenToWorld(pointer).Z, 4);

        Input.AddWheel(-50f);
        _host.Step();
        // Fifty steps out would go far beyond the limit, so the size stops at MaxSize.
        Assert.Equal(20f, _camera.OrthographicSize);

        _controller.InputBlocked = true;
        Input.AddWheel(5f);
        _host.Step();
        Assert.Equal(20f, _camera.OrthographicSize);
    }

    [Fact]
    public void Holding_plus_or_minus_zooms_on_real_time_even_while_the_game_is_paused()
    {
        // With a time scale of zero, scaled time stands still, so a zoom driven by it would not
        // move.
        _host.Runtime.Time.TimeScale = 0f;
        _controller.KeyZoomSpeed = 0.5f;
        Input.SetKey(Key.Plus, true);
        _host.StepFrames(2);
        Input.SetKey(Key.Plus, false);

        // Two frames of 0.5 s at speed 0.5 give an exponent of 0.5, so the size is about 6.07,
        // still above MinSize.
        Assert.Equal(10f * MathF.Exp(-0.5f), _camera.OrthographicSize, 3);

        Input.SetKey(Key.Minus, true);
        _host.StepFrames(20);
        // Ten seconds of zooming out would give about 900 without the limit.
        Assert.Equal(20f, _camera.OrthographicSize);
    }

    [Fact]
    public void The_camera_stays_within_its_bounds()
    {
        // The second component of the bounds limits z, not height.
        _controller.BoundsMin = new Vector2(-5f, -5f);
        _controller.BoundsMax = new Vector2(5f, 5f);

        Drag(new Vector2(400f, 200f), new Vector2(0f, 400f));

        // The drag asks for 20 units along x and 10 along z; both stop at 5, and the height stays
        // as it was.
        Assert.Equal(new Vector3(5f, 100f, 5f), _camera.Transform.Position);
    }
}
