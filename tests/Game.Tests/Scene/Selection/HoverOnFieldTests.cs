/*
 * Drives HoverOnField one 0.05-second frame at a time and reads back its Current target and the
 * highlights' IsHovered flags. The constructor gives it the fixture's camera and test interface;
 * each test then places boxes, aims the pointer through ScreenOf and steps the host before it
 * looks.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Selectable;

namespace Game.Tests.Scene.Selection;

/// <summary>
/// The outline follows the pointer at once when the pointer or the camera moves, and follows what moves under a
/// still pointer within a tenth of a second.
/// </summary>
[Collection("Runtime")]
public sealed class HoverOnFieldTests : IDisposable
{
    private readonly SelectionFixture _scene = new();
    private readonly HoverOnField _hover;

    public HoverOnFieldTests()
    {
        _hover = new GameObject("Hover").AddComponent<HoverOnField>();
        _hover.Camera = _scene.Camera;
        _hover.EventSystem = _scene.Interface;
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Targets stand outside the sleeping scene root, so no test here calls Wake. Each box is 4
    /// units wide: at x = -5 it covers -7 to -3 and at x = 5 it covers 3 to 7, so the two never
    /// overlap.
    /// </summary>
    private HoverHighlight Outlined(string name, float x, float z) =>
        _scene.Target(name, x, z).GameObject.AddComponent<HoverHighlight>();

    [Fact]
    public void A_pointer_move_outlines_the_new_target_in_the_same_frame()
    {
        var left = Outlined("left", -5f, 0f);
        var right = Outlined("right", 5f, 0f);
        _scene.Input.SetPointer(_scene.ScreenOf(-5f, 0f));
        _scene.Host.Step();
        Assert.Same(left, _hover.Current);

        _scene.Input.SetPointer(_scene.ScreenOf(5f, 0f));
        _scene.Host.Step();

        Assert.Same(right, _hover.Current);
        Assert.False(left.IsHovered);
        Assert.True(right.IsHovered);
    }

    [Fact]
    public void A_camera_move_under_a_still_pointer_outlines_what_is_under_it_now_in_the_same_frame()
    {
        var left = Outlined("left", -5f, 0f);
        var right = Outlined("right", 5f, 0f);
        _scene.Input.SetPointer(_scene.ScreenOf(-5f, 0f));
        _scene.Host.Step();
        Assert.Same(left, _hover.Current);

        // The pointer keeps its place on the screen, but that place now shows x = -5 + 10 = 5, the
        // middle of the right box.
        _scene.Camera.Transform.Position += new Vector3(10f, 0f, 0f);
        _scene.Host.Step();

        Assert.Same(right, _hover.Current);
    }

    [Fact]
    public void Something_rolling_under_a_still_pointer_is_outlined_within_a_tenth_of_a_second_and_let_go_when_it_leaves()
    {
        // Covers x = -10 to -6, clear of the pointer at 0.
        var plane = Outlined("plane", -8f, 0f);
        _scene.Input.SetPointer(_scene.ScreenOf(0f, 0f));
        _scene.Host.Step();
        Assert.Null(_hover.Current);

        plane.Transform.Position = Vector3.Zero;
        var frames = StepUntil(() => _hover.Current == plane);

        // Turns frames into seconds, two frames being 0.1 s; the small margin absorbs
        // floating-point rounding.
        Assert.InRange(frames * 0.05, 0.0, HoverOnField.RefreshSeconds + 1e-9);
        plane.Transform.Position = new Vector3(8f, 0f, 0f);
        StepUntil(() => _hover.Current is null);
        Assert.False(plane.IsHovered);
    }

    [Fact]
    public void Nothing_is_outlined_over_the_interface_and_the_target_comes_back_as_soon_as_the_pointer_leaves_it()
    {
        var desk = Outlined("desk", 0f, 0f);
        _scene.Input.SetPointer(_scene.ScreenOf(0f, 0f));
        _scene.Host.Step();
        Assert.Same(desk, _hover.Current);

        _scene.Interface.IsPointerOverInterface = true;
        _scene.Host.Step();
        Assert.Null(_hover.Current);
        Assert.False(desk.IsHovered);

        _scene.Interface.IsPointerOverInterface = false;
        // One frame must be enough although the pointer has not moved: leaving the interface may
        // not wait for the next periodic refresh.
        _scene.Host.Step();
        Assert.Same(desk, _hover.Current);
    }

    /// <summary>Steps until the condition holds, at most a second of frames; returns the frames it took.</summary>
    private int StepUntil(Func<bool> condition)
    {
        // 20 frames of 0.05 s make the second. Each round steps before it checks, so the result is
        // at least 1 even if the condition already held.
        for (var frame = 1; frame <= 20; frame++)
        {
            _scene.Host.Step();
            if (condition())
                return frame;
        }
        Assert.Fail("The outline did not follow within a second.");
        // Not reached, as Assert.Fail throws; the method needs a return value to compile.
        return 0;
    }
}
