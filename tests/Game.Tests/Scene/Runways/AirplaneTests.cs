/*
 * Checks how an airplane arrives, parks, leaves and is used again by stepping a scene through game
 * time. The constructor lays out the stand first and wakes the scene after it. A test then places
 * an airplane with Call or CreateAtWaitPoint, may hand it on with Send, and between steps reads
 * its position, yaw, propeller and parked state. Move events land in _moves in the order they are
 * raised, from the moment a test subscribes. The times stepped follow from the lengths of the ways
 * at the stand's speed of 8.
 */
using System.Numerics;
using Game.GameWorld.Runways.Airplanes;
using Game.GameWorld.Runways.Airplanes.Animations;

namespace Game.Tests.Scene.Runways;

[Collection("Runtime")]
public sealed class AirplaneTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    private readonly AirplaneStand _stand;
    private readonly List<string> _moves = new();

    public AirplaneTests()
    {
        _stand = new AirplaneStand(_scene);
        _scene.Wake();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Records what is raised from here on, so it has to be attached before the Send whose start a
    /// test expects to see.
    /// </summary>
    private AirplaneEntity Watch(AirplaneEntity airplane)
    {
        airplane.MoveStarted += () => _moves.Add("started");
        airplane.MoveStopped += () => _moves.Add("stopped");
        return airplane;
    }

    private static Propeller PropellerOf(AirplaneEntity airplane) => airplane.GameObject.GetComponentInChildren<Propeller>()!;

    /// <summary>
    /// Gives the signed shorter turn, from −180 up to but not including 180. The % of C# keeps the
    /// sign, so 540 is added to make the value positive before the second remainder: from 0 to
    /// 359.9 gives 899.9, then 179.9, then −0.1. A yaw just below 360 thus counts as close to 0.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void A_called_airplane_appears_at_the_spawn_point_taxis_to_the_gate_and_parks_there_with_its_propeller_winding_down()
    {
        _stand.Active.Call(2);
        var airplane = Assert.Single(_stand.Airplanes);
        var propeller = PropellerOf(airplane);
        airplane.MoveStopped += () => _moves.Add("stopped");

        Assert.Same(airplane, _stand.Active.Airplane);
        Assert.Equal(2, airplane.Id);
        Assert.Equal(AirplaneStand.Spawn, airplane.Transform.Position);
        Assert.Equal(90f, airplane.Transform.Yaw);
        Assert.True(propeller.IsSpinning);

        // The points of the way in lie 20 units east and then 10 north, 3.75 s at speed 8, so
        // after 2 s the airplane is still taxiing and 3 s more are enough to reach the gate.
        _scene.Step(2);
        Assert.Empty(_moves);
        Assert.True(airplane.PathFollower.IsFollowing);

        _scene.StepUntil(() => _moves.Count > 0, maxSeconds: 3);
        Assert.Equal(["stopped"], _moves);
        Assert.Equal(AirplaneStand.Gate, airplane.Transform.Position);
        Assert.Equal(0f, Turned(0f, airplane.Transform.Yaw), 1);
        Assert.True(propeller.IsSpinning);

        // Never more than the turn it is in and one more, a quarter second each.
        _scene.Step(0.55);
        Assert.False(propeller.IsSpinning);
        Assert.Equal(0f, propeller.Transform.LocalYaw % 360f, 3);
        // Standing on for a while shows that the stop is reported once and not again while the
        // airplane waits.
        _scene.Step(5);
        Assert.Equal(["stopped"], _moves);
    }

    [Fact]
    public void The_propeller_turns_a_full_circle_every_quarter_second_at_a_steady_speed()
    {
        _stand.Active.Call(1);
        var propeller = PropellerOf(_stand.Active.Airplane!);

        // A circle in 0.25 s is 1440 degrees a second: 144 after 0.1 s, and 576 after 0.4 s, which
        // is 216 past a full circle.
        _scene.Step(0.1);
        Assert.Equal(144f, propeller.Transform.LocalYaw, 1);
        _scene.Step(0.3);
        Assert.Equal(216f, propeller.Transform.LocalYaw % 360f, 1);
    }

    [Fact]
    public void An_airplane_restored_at_the_gate_stands_there_still()
    {
        _stand.Active.CreateAtWaitPoint(1);
        var airplane = Watch(Assert.Single(_stand.Airplanes));

        _scene.Step(2);

        Assert.Same(airplane, _stand.Active.Airplane);
        Assert.Equal(AirplaneStand.Gate, airplane.Transform.Position);
        Assert.Equal(0f, airplane.Transform.Yaw);
        Assert.False(airplane.PathFollower.IsFollowing);
        Assert.False(PropellerOf(airplane).IsSpinning);
        Assert.Empty(_moves);
    }

    [Fact]
    public void A_departing_airplane_is_pushed_back_tail_first_takes_off_half_as_fast_again_and_is_gone()
    {
        _stand.Active.CreateAtWaitPoint(1);
        var airplane = Watch(_stand.Active.Airplane!);

        _stand.Active.Send();

        // The hand-over is complete when Send returns, before a single frame has run.
        Assert.Null(_stand.Active.Airplane);
        Assert.Same(airplane, _stand.Sending.Airplane);
        Assert.Equal(["started"], _moves);
        Assert.True(PropellerOf(airplane).IsSpinning);

        // Half a second at speed 8 covers 4 of the 8 units of push-back. Yaw stays 0 while the
        // airplane moves towards −z, which is what makes it tail first.
        _scene.Step(0.5);
        Assert.InRange(Vector3.Distance(new Vector3(0f, 0f, -4f), airplane.Transform.Position), 0f, 0.01f);
        Assert.Equal(0f, Turned(0f, airplane.Transform.Yaw), 1);

        // The push-back takes 1 s, so 1.5 s after Send the airplane is on the runway, where half a
        // second at 12 units a second covers 6 units along z = −8.
        _scene.Step(1);
        var before = airplane.Transform.Position;
        _scene.Step(0.5);
        Assert.Equal(AirplaneStand.Speed * 1.5f * 0.5f, Vector3.Distance(before, airplane.Transform.Position), 0.1f);
        Assert.Equal(-8f, airplane.Transform.Position.Z, 3);

        _scene.StepUntil(() => airplane.IsParked, maxSeconds: 2);
        Assert.Null(_stand.Sending.Airplane);
        Assert.Empty(_stand.Airplanes);
        // Neither the end of the push-back nor the take-off is reported as a stop.
        Assert.Equal(["started"], _moves);
    }

    [Fact]
    public void An_airplane_that_has_flown_off_comes_back_as_the_next_of_its_type_standing_as_a_new_one_would()
    {
        _stand.Active.CreateAtWaitPoint(1);
        var airplane = _stand.Active.Airplane!;
        var propeller = PropellerOf(airplane);
        var restingYaw = propeller.Transform.LocalYaw;
        _stand.Active.Send();
        _scene.StepUntil(() => airplane.IsParked, maxSeconds: 10);
        Assert.Empty(_stand.Airplanes);

        _stand.Active.CreateAtWaitPoint(1);
        Assert.Same(airplane, _stand.Active.Airplane);
        Assert.Same(airplane, Assert.Single(_stand.Airplanes));
        Assert.False(airplane.IsParked);
        Assert.Equal(1, airplane.Departures);
        Assert.Equal(AirplaneStand.Gate, airplane.Transform.Position);
        Assert.Equal(0f, airplane.Transform.Yaw);
        Assert.False(propeller.IsSpinning);
        Assert.Equal(restingYaw, propeller.Transform.LocalYaw);
        // The take-off ran at one and a half times this speed and must leave no trace on the
        // airplane that is handed out again.
        Assert.Equal(AirplaneStand.Speed, airplane.PathFollower.Speed);
        Assert.Null(airplane.PathFollower.Profile);

        // It leaves at the speeds a new airplane does: the take-off does not speed up its next flight.
        _stand.Active.Send();
        _scene.Step(0.5);
        Assert.InRange(Vector3.Distance(new Vector3(0f, 0f, -4f), airplane.Transform.Position), 0f, 0.01f);

        // Three airplanes were asked for but two were built, one for each type, because the second
        // request for type 1 got the parked one.
        _stand.Active.CreateAtWaitPoint(2);
        Assert.NotSame(airplane, _stand.Active.Airplane);
        Assert.Equal(2, _stand.Creator.BuiltCount);
    }

    [Fact]
    public void A_new_departure_clears_away_the_airplane_still_leaving_from_the_last()
    {
        _stand.Active.CreateAtWaitPoint(1);
        var first = _stand.Active.Airplane!;
        _stand.Active.Send();
        _scene.Step(0.5);

        _stand.Active.CreateAtWaitPoint(2);
        var second = _stand.Active.Airplane!;
        _stand.Active.Send();
        // At 0.55 s after its own Send the first airplane would still be in its push-back, so it
        // can be parked here only because the second departure cleared it away.
        _scene.Step(0.05);

        Assert.True(first.IsParked);
        Assert.Same(second, Assert.Single(_stand.Airplanes));
        Assert.True(second.PathFollower.IsFollowing);
        _scene.StepUntil(() => second.IsParked, maxSeconds: 5);
    }

    [Fact]
    public void An_airplane_sent_while_still_taxiing_in_turns_round_without_ever_reporting_that_it_parked()
    {
        _stand.Active.Call(1);
        var airplane = Watch(_stand.Active.Airplane!);
        _scene.Step(1);

        // After 1 s the airplane has covered about 8 units and is well short of the gate. The one
        // start recorded below therefore belongs to the departure.
        _stand.Active.Send();
        _scene.StepUntil(() => airplane.IsParked, maxSeconds: 15);

        Assert.Equal(["started"], _moves);
    }

    [Fact]
    public void An_aircraft_without_a_template_is_an_error_and_sending_from_an_empty_gate_does_nothing()
    {
        var error = Assert.Throws<InvalidOperationException>(() => _stand.Active.Call(7));

        Assert.Contains("aircraft 7", error.Message);
        // The failed call has left no airplane at the gate, so this Send has nothing to hand over.
        _stand.Active.Send();
        Assert.Empty(_stand.Airplanes);
        Assert.Null(_stand.Sending.Airplane);
    }
}
