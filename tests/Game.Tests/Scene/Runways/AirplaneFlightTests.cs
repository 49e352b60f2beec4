/*
 * Steps a scene through arrivals and departures at an AirplaneStand and samples height, drawn
 * size, shadow, speed and walkway reach in between. Flight profiles and the walkway are set up
 * before the scene wakes. Call starts an arrival, CreateAtWaitPoint provides an airplane without
 * the flight in, and Send starts the departure; simulated time passes only through Step and
 * StepUntil.
 */
using System.Numerics;
using Game.GameWorld.Runways;
using Game.GameWorld.Runways.Airplanes;

namespace Game.Tests.Scene.Runways;

/// <summary>An airplane on the gate of <see cref="AirplaneStand"/> flying in and out with a landing and a take-off, and its walkway.</summary>
[Collection("Runtime")]
public sealed class AirplaneFlightTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    private readonly AirplaneStand _stand;
    private readonly Walkway _walkway;

    public AirplaneFlightTests()
    {
        _stand = new AirplaneStand(_scene);
        // The landing height of 5 is the exact start height checked below; the take-off height of
        // 8 and speed factor of 3 lie behind the lower bounds for a departure.
        _stand.Active.Landing = FlightProfile.Landing(touchdown: 8f, rollout: 6f, height: 5f, speedFactor: 2f);
        _stand.Sending.TakeOff = FlightProfile.TakeOff(roll: 30f, groundShare: 0.5f, height: 8f, speedFactor: 3f);
        _walkway = _scene.Add<Walkway>("walkway", 0f, 0f);
        _walkway.Stand = _stand.Active;
        _walkway.Root = new Vector3(0f, 0f, 6f);
        _scene.Wake();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_landing_airplane_comes_in_high_is_drawn_larger_with_its_shadow_further_away_and_parks_on_the_ground()
    {
        _stand.Active.Call(1);
        var airplane = _stand.Active.Airplane!;
        var height = airplane.GetComponent<AircraftHeight>()!;

        // The height is already right before any step, so the airplane is not first shown on the
        // ground.
        Assert.Equal(5f, airplane.Transform.Position.Y, 3);
        _scene.Step(0.05);
        Assert.True(height.Look!.LocalScale.X > 1.1f, $"drawn at {height.Look.LocalScale.X} of its size in the air");
        // Both heights are set to zero so that only the distance along the ground counts.
        var shadowFall = Vector3.Distance(height.Shadow!.Transform.Position with { Y = 0f }, airplane.Transform.Position with { Y = 0f });
        Assert.True(shadowFall > 2f, $"the shadow lies only {shadowFall} away");

        _scene.StepUntil(() => !airplane.PathFollower.IsFollowing, maxSeconds: 8);
        Assert.Equal(AirplaneStand.Gate, airplane.Transform.Position);
        _scene.Step(0.05);
        Assert.Equal(1f, height.Look.LocalScale.X, 3);
        var groundShadow = Vector3.Distance(height.Shadow.Transform.Position with { Y = 0f }, airplane.Transform.Position);
        // Even a parked airplane keeps its shadow slightly to the side, so the lower bound is not
        // zero.
        Assert.InRange(groundShadow, 0.1f, 0.4f);
    }

    [Fact]
    public void The_walkway_reaches_the_parked_airplanes_door_and_draws_back_as_soon_as_it_is_sent()
    {
        _stand.Active.Call(1);
        var airplane = _stand.Active.Airplane!;
        _scene.Step(1);
        // One second in, the airplane is still arriving and the walkway must not have moved.
        Assert.Equal(0f, _walkway.Reach);

        _scene.StepUntil(() => _walkway.Reach >= 1f, maxSeconds: 10);
        var door = Walkway.DoorOf(airplane);
        Assert.InRange(Vector3.Distance(door, _walkway.Cab!.Transform.Position), 0f, 0.01f);
        // The door is on the left of the nose: the airplane faces +z at the gate.
        Assert.True(door.X < 0f && door.Z > 0f, $"door at {door}");

        _stand.Active.Send();
        _scene.Step(0.25);
        // A quarter of a second shows the walkway partly drawn back, so it neither waits for the
        // airplane to go nor jumps; one more second brings it to zero.
        Assert.InRange(_walkway.Reach, 0.1f, 0.99f);
        _scene.Step(1);
        Assert.Equal(0f, _walkway.Reach);
    }

    [Fact]
    public void A_leaving_airplane_speeds_up_along_its_roll_and_climbs_before_it_is_gone()
    {
        _stand.Active.CreateAtWaitPoint(1);
        var airplane = _stand.Active.Airplane!;
        _stand.Active.Send();
        // The follower gets a profile only when the take-off run begins, so what comes before it
        // is not sampled.
        _scene.StepUntil(() => airplane.PathFollower.Profile is not null, maxSeconds: 3);
        var highest = 0f;
        var fastest = 0f;

        while (!airplane.IsParked)
        {
            // Peaks fall somewhere along the way, so height and speed are sampled every 0.05
            // seconds until the airplane is parked.
            highest = MathF.Max(highest, airplane.Transform.Position.Y);
            fastest = MathF.Max(fastest, airplane.PathFollower.CurrentSpeed);
            _scene.Step(0.05);
        }

        Assert.True(highest > 5f, $"it climbed only to {highest}");
        // The bound is 3.75 times the stand's speed, so the profile's factor of 3 applied to that
        // speed alone would not reach it.
        Assert.True(fastest > AirplaneStand.Speed * 1.5f * 2.5f, $"it reached only {fastest}");
    }
}
