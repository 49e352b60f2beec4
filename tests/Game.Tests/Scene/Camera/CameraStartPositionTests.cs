/*
 * Checks that CameraStartPosition places the camera, sets its size and hands the zoom limits to
 * the player's touch camera. CameraSize packs three numbers into a vector: the starting size, the
 * minimum and the maximum. The rig's camera begins elsewhere, with other limits, so the values
 * seen after Init come from it.
 */
using System.Numerics;
using Engine.Scenes;
using Game.CameraControl;

namespace Game.Tests.Scene.Camera;

[Collection("Runtime")]
public sealed class CameraStartPositionTests : IDisposable
{
    // The camera object is made at the origin, as a scene builder leaves it before the scene comes up.
    private readonly CameraRig _rig = new(Vector3.Zero, cameraSize: 5f);
    private readonly CameraStartPosition _start;

    public CameraStartPositionTests()
    {
        _start = new GameObject("Camera start").AddComponent<CameraStartPosition>();
        _start.TouchCamera = _rig.TouchCamera;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Init_places_the_camera_and_gives_the_player_the_zoom_range()
    {
        _start.Init();

        _rig.AssertAt(new Vector3(-85f, 100f, -65f), 50f);
        var input = _rig.Host.Runtime.Input;
        // Zooms in from 50 by more than the range allows, so the size stops at 30; the rig's own
        // limit was 10.
        input.AddWheel(40f);
        _rig.Host.Step();
        Assert.Equal(30f, _rig.Camera.OrthographicSize, 3);
        input.AddWheel(-40f);
        _rig.Host.Step();
        Assert.Equal(65f, _rig.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void Moves_keep_the_height_the_start_position_gave_after_the_movement_woke()
    {
        _start.Init();

        // The camera was at height 0 when the movement woke, so a height stored then would fail
        // the check for 100.
        _rig.Movement.MoveToTarget(_rig.Target(-60f, 0f, -40f, size: 20), rememberPosition: true);
        _rig.Step(0.5);

        _rig.AssertAt(new Vector3(-60f, 100f, -40f), 20f);
    }

    [Theory]
    [InlineData(0f, 30f, 65f)]
    [InlineData(50f, 0f, 65f)]
    [InlineData(50f, 70f, 65f)]
    [InlineData(float.NaN, 30f, 65f)]
    public void Camera_sizes_that_make_no_zoom_range_are_refused(float start, float minimum, float maximum)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _start.CameraSize = new Vector3(start, minimum, maximum));
        // A refused value leaves the defaults whole.
        Assert.Equal(new Vector3(50f, 30f, 65f), _start.CameraSize);
    }
}
