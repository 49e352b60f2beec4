/*
 * Checks the orthographic camera that looks straight down on the floor: mapping between screen and
 * world, visible bounds, picking rays, the choice of main camera, zoom tweening and refused sizes.
 * The constructor sets up one camera whose round numbers make the expected values easy to work out
 * by hand. Tests that turn, disable or zoom it start from that same state, since xUnit builds a
 * new instance for each test.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Cameras;

[Collection("Runtime")]
public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.25f);
    private readonly Camera _camera;

    /// <summary>A camera 50 up over (10, 20), 10 units tall and 20 wide on a 1000 × 500 screen: 50 pixels a unit.</summary>
    public CameraTests()
    {
        _camera = new GameObject("camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(10f, 50f, 20f);
        // Half of the visible height: 5 gives 10 units over 500 pixels, hence 50 pixels a unit.
        _camera.OrthographicSize = 5f;
        _camera.ViewportSize = new Vector2(1000f, 500f);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(500f, 250f, 10f, 20f)]
    [InlineData(0f, 0f, 0f, 25f)]
    [InlineData(1000f, 500f, 20f, 15f)]
    [InlineData(550f, 200f, 11f, 21f)]
    public void Screen_points_map_to_the_floor_with_screen_up_along_z(float sx, float sy, float wx, float wz)
    {
        // Screen y grows downwards while z grows upwards on the screen. For (550, 200), 50 pixels
        // right of and 50 above the centre, the floor point is (10 + 1, 20 + 1).
        Assert.Equal(new Vector3(wx, 0f, wz), _camera.ScreenToWorld(new Vector2(sx, sy)));
        // The height of 7 must make no difference, because the view is orthographic and vertical.
        Assert.Equal(new Vector2(sx, sy), _camera.WorldToScreen(new Vector3(wx, 7f, wz)));
        Assert.Equal(50f, _camera.PixelsPerUnit);
    }

    [Fact]
    public void A_turned_camera_turns_the_view_and_world_to_screen_undoes_screen_to_world()
    {
        _camera.Transform.Yaw = 90f;

        // Screen up is the camera's forward, +x at a yaw of 90°.
        Assert.Equal(11f, _camera.ScreenToWorld(new Vector2(500f, 200f)).X, 4);
        foreach (var point in new[] { new Vector2(13f, 470f), new Vector2(999f, 1f), new Vector2(480f, 260f) })
        {
            var back = _camera.WorldToScreen(_camera.ScreenToWorld(point));
            // Compared to three decimals, because the rotation brings in rounding errors.
            Assert.Equal(point.X, back.X, 3);
            Assert.Equal(point.Y, back.Y, 3);
        }
        var (min, max) = _camera.VisibleBounds();
        // The quarter turn swaps the half extents of 10 and 5: x spans 10 ± 5 and z spans 20 ± 10.
        // The Y of each bound holds a z value.
        Assert.Equal([5f, 10f, 15f, 30f], new[] { min.X, min.Y, max.X, max.Y }.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_screen_ray_comes_straight_down_from_the_camera_and_finds_what_is_under_the_pointer()
    {
        var desk = new GameObject("desk").AddComponent<BoxCollider>();
        desk.Transform.Position = new Vector3(11f, 0.5f, 21f);

        var ray = _camera.ScreenPointToRay(new Vector2(550f, 200f));

        // The ray starts at the camera's height, over the floor point of that pixel, not at the
        // camera's own position.
        Assert.Equal(new Vector3(11f, 50f, 21f), ray.Origin);
        Assert.Equal(-Vector3.UnitY, ray.Direction);
        // Qualified in full because Physics alone would name the namespace here.
        Assert.True(Engine.Physics.Physics.Raycast(ray, out var hit));
        Assert.Equal(desk, hit.Collider);
        // Pixel 600 lies over x = 12, one unit from the desk's centre and past its edge.
        Assert.False(Engine.Physics.Physics.Raycast(_camera.ScreenPointToRay(new Vector2(600f, 200f)), out _));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one()
    {
        var second = new GameObject("second").AddComponent<Camera>();
        Assert.Same(_camera, Camera.Main);

        _camera.Enabled = false;
        Assert.Same(second, Camera.Main);

        // Deactivating the object counts like disabling the component, and with no camera left
        // Main is null.
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void The_zoom_tweens_like_any_value()
    {
        _camera.TweenOrthographicSize(15f, 1f).SetEase(Ease.Linear);

        _host.StepFrames(2);

        // Two frames of 0.25 s are half of the tween, so a linear ease stands midway between 5 and
        // 15.
        Assert.Equal(10f, _camera.OrthographicSize);
    }

    [Fact]
    public void Nonsense_sizes_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _camera.OrthographicSize = 0f);
        // One zero side is enough to refuse the viewport, even with a valid height.
        Assert.Throws<ArgumentOutOfRangeException>(() => _camera.ViewportSize = new Vector2(0f, 10f));
    }
}
