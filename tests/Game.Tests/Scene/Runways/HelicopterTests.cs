/*
 * Flies a helicopter in, lands it, sends it off and calls it again, and checks the time each leg
 * takes. The constructor wires five points and a creator into the stand and then wakes the scene.
 * Tests start a flight with Call or CreateAtWaitPoint and end it with Send, keeping their own
 * reference to the helicopter because the stand lets go of it at once. Fixed steps lead to a known
 * moment, while SecondsUntil measures legs whose length may vary.
 */
using System.Numerics;
using Engine.Scenes;
using Game.GameWorld.Runways.Helipads;
using Game.GameWorld.Runways.Helipads.Helicopters;

namespace Game.Tests.Scene.Runways;

[Collection("Runtime")]
public sealed class HelicopterTests : IDisposable
{
    private static readonly Vector3 Spawn = new(-15f, 12f, 15f);
    private static readonly Vector3 Hover = new(0f, 5f, 0f);
    private static readonly Vector3 Pad = Vector3.Zero;
    private static readonly Vector3 LeavingHover = new(0f, 6f, 0f);
    private static readonly Vector3 Away = new(18f, 12f, -18f);

    private readonly SceneFixture _scene = new();
    private readonly HelicopterCreator _creator;
    private readonly ActiveHelicopter _stand;

    public HelicopterTests()
    {
        _creator = _scene.Add<HelicopterCreator>("helicopters", 0f, 0f);
        // Ids 1 and 3 leave gaps on purpose of the fallback test, where 9 has no template and the
        // first entry is used.
        _creator.Templates = [new HelicopterTemplate { Id = 1 }, new HelicopterTemplate { Id = 3 }];
        _stand = _scene.Add<ActiveHelicopter>("helipad", 0f, 0f);
        _stand.HelicopterCreator = _creator;
        _stand.SpawnPoint = Point("spawn", Spawn, yaw: 135f);
        _stand.HoverPoint = Point("hover", Hover);
        _stand.WaitPoint = Point("pad", Pad);
        _stand.ReverseHoverPoint = Point("leaving hover", LeavingHover, yaw: 90f);
        _stand.DestroyPoint = Point("away", Away);
        _scene.Wake();
    }

    public void Dispose() => _scene.Dispose();

    private Transform Point(string name, Vector3 position, float yaw = 0f)
    {
        var point = _scene.Point(name, position.X, position.Z, yaw);
        // The fixture's Point takes x and z, so the height has to be set afterwards; without this
        // line the flight would run at ground level.
        point.Position = position;
        return point;
    }

    /// <summary>
    /// Signed shorter turn from one yaw to another, so that angles on both sides of 0 compare as
    /// neighbours: 350 to 10 gives −340, then 200, then 20.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    /// <summary>Steps frame by frame until the condition holds; the game seconds that took.</summary>
    private double SecondsUntil(Func<bool> condition, double maxSeconds)
    {
        // The condition is tested before the first frame, so one that already holds yields 0. The
        // result is a whole number of frames, which is why the ranges in the tests leave some
        // slack. Running out of time fails the test instead of looping on.
        var frames = 0;
        while (!condition())
        {
            Assert.True(frames * _scene.Host.FrameSeconds < maxSeconds, $"Still waiting after {maxSeconds} s.");
            _scene.Host.Step();
            frames++;
        }
        return frames * _scene.Host.FrameSeconds;
    }

    [Fact]
    public void A_called_helicopter_flies_in_over_the_pad_in_six_to_nine_seconds_lands_three_seconds_later_and_its_rotor_winds_down()
    {
        _stand.Call(3);
        var helicopter = _stand.Helicopter!;
        var closestToHover = float.MaxValue;
        Assert.Equal(3, helicopter.Id);
        Assert.Equal(Spawn, helicopter.Transform.Position);
        Assert.True(helicopter.IsPropellerSpinning);

        var landing = SecondsUntil(() =>
        {
            // The condition runs once per frame and so doubles as a probe that keeps the smallest
            // distance to the hover point seen on the way down.
            closestToHover = MathF.Min(closestToHover, Vector3.Distance(helicopter.Transform.Position, Hover));
            return Vector3.Distance(helicopter.Transform.Position, Pad) < 1e-4f;
        }, maxSeconds: 13);

        // Six to nine seconds of flight and three of landing make 9 to 12, with 0.1 s to spare.
        Assert.InRange(landing, 9.0, 12.1);
        Assert.InRange(closestToHover, 0f, 0.2f);
        Assert.True(helicopter.IsPropellerSpinning);
        // The turn it is in and one more, a second each.
        _scene.Step(2.1);
        Assert.False(helicopter.IsPropellerSpinning);
        // The rotor comes to rest on a whole turn, not wherever the time ran out.
        Assert.Equal(0f, helicopter.Propeller!.LocalYaw % 360f, 3);
    }

    [Fact]
    public void The_flight_in_slows_as_it_nears_the_hover_point()
    {
        _stand.Call(1);
        var helicopter = _stand.Helicopter!;

        _scene.Step(1);
        var firstSecond = Vector3.Distance(Spawn, helicopter.Transform.Position);
        var before = helicopter.Transform.Position;
        // The average over seconds two to five is compared with the first second, which has to be
        // more than a fifth faster.
        _scene.Step(4);
        var fifthSecond = Vector3.Distance(before, helicopter.Transform.Position) / 4f;

        Assert.True(firstSecond > fifthSecond * 1.2f, $"{firstSecond} in the first second, {fifthSecond} a second later on.");
        Assert.True(Vector3.Distance(helicopter.Transform.Position, Hover) > 0.01f, "Not over the pad before six seconds.");
    }

    [Fact]
    public void A_helicopter_restored_on_the_pad_stands_there_with_its_rotor_still()
    {
        _stand.CreateAtWaitPoint(1);
        var helicopter = _stand.Helicopter!;

        _scene.Step(3);

        Assert.Equal(Pad, helicopter.Transform.Position);
        Assert.False(helicopter.IsPropellerSpinning);
    }

    [Fact]
    public void A_leaving_helicopter_rises_turns_to_its_heading_flies_off_and_is_gone()
    {
        _stand.CreateAtWaitPoint(1);
        var helicopter = _stand.Helicopter!;

        _stand.Send();

        // The stand is free for the next helicopter as soon as Send returns, while this one is
        // still on the pad.
        Assert.Null(_stand.Helicopter);
        Assert.True(helicopter.IsPropellerSpinning);
        // Just before the rise ends it has not begun to turn; the turn comes after it.
        _scene.Step(2.95);
        // At an even 2 units a second the rise of 6 would still be 0.1 short here, so the tight
        // bound also requires that it slows towards its end.
        Assert.InRange(Vector3.Distance(helicopter.Transform.Position, LeavingHover), 0f, 0.01f);
        Assert.Equal(0f, Turned(0f, helicopter.Transform.Yaw), 3);
        // This is 6.05 s after Send, just past three seconds of rising and three of turning.
        _scene.Step(3.1);
        Assert.Equal(0f, Turned(90f, helicopter.Transform.Yaw), 1);
        Assert.InRange(Vector3.Distance(helicopter.Transform.Position, LeavingHover), 0f, 0.01f);

        // The flight away takes six to nine seconds and 0.05 s of it has already passed.
        var gone = SecondsUntil(() => helicopter.IsParked, maxSeconds: 10);

        Assert.InRange(gone, 5.8, 9.1);
        // A helicopter that has left is kept for its next call, so what counts is that it is no
        // longer active.
        Assert.DoesNotContain(_creator.GameObject.Children, child => child.ActiveSelf);
    }

    [Fact]
    public void A_helicopter_that_has_flown_off_comes_back_as_the_next_of_its_look_at_rest_and_flies_in_as_a_new_one_would()
    {
        _stand.CreateAtWaitPoint(1);
        var helicopter = _stand.Helicopter!;
        var restingYaw = helicopter.Propeller!.LocalYaw;
        _stand.Send();
        SecondsUntil(() => helicopter.IsParked, maxSeconds: 20);
        Assert.Equal(restingYaw, helicopter.Propeller.LocalYaw);
        Assert.All(helicopter.Blurs, blur => Assert.False(blur.Enabled));

        _stand.Call(1);
        Assert.Same(helicopter, _stand.Helicopter);
        Assert.False(helicopter.IsParked);
        Assert.Equal(1, helicopter.Departures);
        Assert.Equal(Spawn, helicopter.Transform.Position);
        // The yaw comes from the spawn point; the heading of 90 it left with is gone.
        Assert.Equal(135f, helicopter.Transform.Yaw);
        Assert.True(helicopter.IsPropellerSpinning);
        var landing = SecondsUntil(() => Vector3.Distance(helicopter.Transform.Position, Pad) < 1e-4f, maxSeconds: 13);
        Assert.InRange(landing, 9.0, 12.1);
        _scene.Step(2.1);
        Assert.False(helicopter.IsPropellerSpinning);

        _stand.Send();
        _scene.Step(1);
        // The first helicopter is still leaving and has another look, so a second one has to be
        // built.
        _stand.Call(3);
        Assert.NotSame(helicopter, _stand.Helicopter);
        Assert.Equal(2, _creator.BuiltCount);
    }

    [Fact]
    public void A_helicopter_sent_before_it_has_landed_leaves_from_where_it_is()
    {
        _stand.Call(1);
        var helicopter = _stand.Helicopter!;
        _scene.Step(2);

        _stand.Send();
        // The rise takes three seconds from a point in mid-flight as well, and ends at the same
        // leaving hover point as one from the pad.
        _scene.Step(3.05);

        Assert.InRange(Vector3.Distance(helicopter.Transform.Position, LeavingHover), 0f, 0.01f);
        var gone = SecondsUntil(() => helicopter.IsParked, maxSeconds: 13);
        // Nearly the whole turn of three seconds is still to come, then six to nine of flight.
        Assert.InRange(gone, 8.8, 12.1);
    }

    [Fact]
    public void An_aircraft_without_a_template_of_its_own_looks_like_the_first_and_a_creator_without_templates_is_an_error()
    {
        var stranger = _creator.CreateAircraft(9, _stand.WaitPoint!);
        _creator.Templates = [];

        // The id is that of the template used, not the 9 that was asked for.
        Assert.Equal(1, stranger.Id);
        Assert.Throws<InvalidOperationException>(() => _creator.CreateAircraft(1, _stand.WaitPoint!));
    }
}
