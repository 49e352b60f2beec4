/*
 * Runs an AirplanePathFollower over flat waypoint paths and checks position, yaw and end reports
 * as frames pass. Each test sets Path, and where needed the start position or direction, before
 * StartFollowing, which plans the run from where the airplane stands. The shared settings are 5
 * units per second, a turn distance of 2 and a turn speed of 180 degrees per second, and most
 * expected positions are simply speed times time.
 */
using System.Numerics;
using Engine.Scenes;
using Game.GameWorld.Runways.Airplanes;

namespace Game.Tests.Scene.Runways;

[Collection("Runtime")]
public sealed class AirplanePathFollowerTests : IDisposable
{
    private const float Speed = 5f;

    private readonly SceneFixture _scene = new();
    private readonly AirplanePathFollower _follower;
    /// <summary>
    /// A counter rather than a flag, so an end reported twice is noticed.
    /// </summary>
    private int _ends;

    public AirplanePathFollowerTests()
    {
        _follower = _scene.Add<AirplanePathFollower>("airplane", 0f, 0f);
        _follower.Speed = Speed;
        _follower.TurnDistance = 2f;
        _follower.TurnSpeed = 180f;
        _follower.EndReached += () => _ends++;
        _scene.Wake();
    }

    public void Dispose() => _scene.Dispose();

    private Transform Airplane => _follower.Transform;

    private AirplanePath Path(params (float X, float Z)[] points)
    {
        var path = _scene.Add<AirplanePath>("path", 0f, 0f);
        path.Points = points.Select((point, i) => _scene.Point($"waypoint {i}", point.X, point.Z)).ToArray();
        return path;
    }

    /// <summary>
    /// Signed shortest turn in degrees, from -180 up to but not including 180. From 350 to 10 the
    /// difference is -340; adding 540 gives 200, and taking off 180 leaves 20. The 540 is needed
    /// because % keeps the sign of a negative difference.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    /// <summary>How far a point lies from the nearest leg of the polyline.</summary>
    private static float OffLegs(Vector3 point, params (float X, float Z)[] corners)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < corners.Length; i++)
        {
            var a = new Vector3(corners[i - 1].X, 0f, corners[i - 1].Z);
            var b = new Vector3(corners[i].X, 0f, corners[i].Z);
            // Projects the point onto the leg and clamps it to the leg's ends, so a point beyond a
            // corner is measured to that corner. Neighbouring corners must differ, as the squared
            // length is the divisor. On a path (0,0), (0,10), (10,10), the point (1,9) gives t =
            // 0.9 on the first leg and a distance of 1.
            var t = Math.Clamp(Vector3.Dot(point - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector3.Distance(point, a + (b - a) * t));
        }
        return nearest;
    }

    [Fact]
    public void A_straight_path_is_run_at_its_speed_and_its_end_reported_once_with_the_follower_stopped()
    {
        _follower.Path = Path((0f, 0f), (0f, 10f));
        var stoppedWhenReported = false;
        // IsFollowing is read inside the event, which shows the follower stops before it reports
        // and a handler could start it again.
        _follower.EndReached += () => stoppedWhenReported = !_follower.IsFollowing;

        _follower.StartFollowing();
        _scene.Step(1.9);

        Assert.Equal(0, _ends);
        // 1.9 seconds at 5 units per second is 9.5, just short of the end.
        Assert.InRange(Airplane.Position.Z, 9.4f, 9.6f);

        // The total of 2.05 seconds would carry it to 10.25, yet it must stop exactly at 10. The 3
        // seconds after that give a second report the chance to appear.
        _scene.Step(0.15);
        _scene.Step(3);

        Assert.Equal(1, _ends);
        Assert.True(stoppedWhenReported);
        Assert.Equal(new Vector3(0f, 0f, 10f), Airplane.Position);
        Assert.Equal(0f, Airplane.Yaw, 3);
    }

    [Fact]
    public void A_corner_is_rounded_off_and_the_heading_turns_gradually_to_the_last_leg()
    {
        (float, float)[] corners = [(0f, 0f), (0f, 10f), (10f, 10f)];
        _follower.Path = Path(corners);
        _follower.StartFollowing();
        var yaws = new List<float> { Airplane.Yaw };
        var closestToCorner = float.MaxValue;

        // The limit of 200 samples ends the loop if the airplane never arrives; the check on _ends
        // then fails.
        while (_ends == 0 && yaws.Count < 200)
        {
            // Single frames are stepped so that neighbouring yaws differ by one frame's turn.
            _scene.Host.Step();
            yaws.Add(Airplane.Yaw);
            closestToCorner = MathF.Min(closestToCorner, Vector3.Distance(Airplane.Position, new Vector3(0f, 0f, 10f)));
            // Rounding the corner may take the airplane off the legs by no more than the turn
            // distance of 2.
            Assert.InRange(OffLegs(Airplane.Position, corners), 0f, 2f);
        }

        Assert.Equal(1, _ends);
        Assert.Equal(new Vector3(10f, 0f, 10f), Airplane.Position);
        Assert.Equal(0f, Turned(90f, Airplane.Yaw), 1);
        // The corner itself is cut, and no frame turns more than the turn speed allows.
        Assert.InRange(closestToCorner, 0.4f, 2f);
        // Pairs each yaw with the next one. The largest change must stay within 180 degrees times
        // the frame length, with 0.01 for rounding, and above 0.1 to show that it turned at all.
        var largestStep = yaws.Zip(yaws.Skip(1), (a, b) => MathF.Abs(Turned(a, b))).Max();
        Assert.InRange(largestStep, 0.1f, 180f * _scene.Host.FrameSeconds + 0.01f);
        Assert.True(yaws.Count(yaw => Turned(0f, yaw) is > 5f and < 85f) >= 5, "The heading passes through the turn, not round it in a jump.");
    }

    [Fact]
    public void Run_backwards_it_goes_from_the_last_waypoint_to_the_first_tail_first()
    {
        // Placed at the last waypoint, since a run starts from where the airplane stands and would
        // otherwise include the way there.
        Airplane.Position = new Vector3(0f, 0f, 10f);
        _follower.Path = Path((0f, 0f), (0f, 10f));
        _follower.IsBackwards = true;

        _follower.StartFollowing();
        _scene.Step(1);

        Assert.InRange(Airplane.Position.Z, 4.5f, 5.5f);
        // Yaw stays 0, facing +z, while the airplane moves towards -z.
        Assert.Equal(0f, Turned(0f, Airplane.Yaw), 3);

        _scene.Step(1.5);

        Assert.Equal(1, _ends);
        Assert.Equal(Vector3.Zero, Airplane.Position);
    }

    [Fact]
    public void It_sets_off_from_where_it_stands_towards_the_first_waypoint()
    {
        Airplane.Position = new Vector3(-6f, 0f, 0f);
        _follower.Path = Path((0f, 0f), (0f, 4f));

        _follower.StartFollowing();

        // Ten along the waypoints, a little less with the corner rounded off.
        Assert.InRange(_follower.Length, 9f, 9.99f);
        _scene.Step(0.5);
        // Half a second covers 2.5 units, from -6 to -3.5, still on the way to the first waypoint.
        Assert.InRange(Airplane.Position.X, -4f, -3f);
        Assert.Equal(0f, Airplane.Position.Z, 3);
    }

    [Fact]
    public void A_new_speed_takes_effect_on_the_way_and_a_stopped_follower_stays_put_without_reporting_an_end()
    {
        _follower.Path = Path((0f, 0f), (0f, 40f));
        _follower.StartFollowing();
        _scene.Step(1);
        var afterFirstSecond = Airplane.Position.Z;

        // Changed without another StartFollowing; the next second must cover 7.5 units instead of
        // 5.
        _follower.Speed = Speed * 1.5f;
        _scene.Step(1);
        var secondSecond = Airplane.Position.Z - afterFirstSecond;
        // Stopped after about 12.5 of 40 units, so the end is far off and any report would be
        // wrong.
        _follower.Stop();
        var stoppedAt = Airplane.Position;
        _scene.Step(5);

        Assert.Equal(Speed * 1.5f, secondSecond, 0.1f);
        Assert.Equal(stoppedAt, Airplane.Position);
        Assert.Equal(0, _ends);
        Assert.Throws<ArgumentOutOfRangeException>(() => _follower.Speed = -1f);
        // NaN is tested apart from -1 because every ordering comparison with NaN is false, so a
        // plain check for values below zero would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => _follower.Speed = float.NaN);
    }

    [Fact]
    public void Following_without_a_path_is_an_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => _follower.StartFollowing());
        // The message has to carry the object's name, given in the constructor, so the airplane
        // without a path can be found.
        Assert.Contains("airplane", error.Message);
    }
}
