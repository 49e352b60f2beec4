/*
 * Drives the street's vehicles by reporting passengers at positions near the stops and stepping
 * the scene. A vehicle fills up at a stop, drives off once its load is served, is parked inactive
 * at the end of its trip and later returns renewed, while at the west stop the waiting one pulls
 * in. The constructor must assign the stops before the scene wakes, and each test steps once or
 * more before reading who stands there. The last test compares random draws with those of a host
 * without traffic.
 */
using System.Numerics;
using Engine.Hosting;
using Game.GameWorld.Street;

namespace Game.Tests.Scene.Street;

/// <summary>The street's vehicles on a road from −62 to 62 with a stop at −55 (the next one waiting at −44) and one at 55.</summary>
[Collection("Runtime")]
public sealed class StreetTrafficTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    private readonly StreetTraffic _traffic;

    public StreetTrafficTests()
    {
        _traffic = _scene.Add<StreetTraffic>("traffic", 0f, 0f);
        // The west stop has a waiting place at -44; the null gives the east stop none, so its Next
        // stays empty.
        _traffic.Stops = [new KerbStop(-55f, -44f), new KerbStop(55f, null)];
        _scene.Wake();
    }

    public void Dispose() => _scene.Dispose();

    private KerbStop West => _traffic.Stops[0];

    private KerbStop East => _traffic.Stops[1];

    [Fact]
    public void From_the_start_a_vehicle_stands_at_each_stop_and_the_next_waits_behind_the_west_one()
    {
        _scene.Step(1);

        Assert.True(West.Current is { HasArrived: true }, "nothing stands at the west stop");
        Assert.Equal(-55f, West.Current!.Transform.Position.X);
        Assert.True(West.Next is { HasArrived: true }, "nothing waits behind the west stop");
        Assert.Equal(-44f, West.Next!.Transform.Position.X);
        Assert.True(East.Current is { HasArrived: true }, "nothing stands at the east stop");
        Assert.Null(East.Next);
    }

    [Fact]
    public void Each_passenger_gets_out_of_the_vehicle_on_their_side_which_leaves_with_its_load_for_the_next_to_pull_in()
    {
        _scene.Step(1);
        var first = West.Current!;
        var behind = West.Next!;
        var east = East.Current!;

        // One passenger short of the load. At x = -57 they belong to the west stop at -55, so the
        // vehicle must stay and the east one must serve nobody.
        for (var i = 0; i < first.Load - 1; i++)
            _traffic.PassengerAt(new Vector3(-57f, 0f, -18f));
        _scene.Step(1);
        Assert.Same(first, West.Current);
        Assert.Equal(0, east.Served);

        _traffic.PassengerAt(new Vector3(-57f, 0f, -18f));
        _scene.Step(0.1);
        // The waiting vehicle becomes current as soon as the full one leaves, before it has
        // reached the stop. Current therefore does not imply HasArrived.
        Assert.Same(behind, West.Current);
        Assert.Equal(first.Load, first.Served);

        _scene.StepUntil(() => first.Trips == 1, maxSeconds: 10, what: "the full vehicle never drove off");
        // All three conditions are needed: the follower is current from the start of its move, and
        // the place behind it stays empty until another vehicle arrives there.
        _scene.StepUntil(() => West.Current == behind && behind.HasArrived && West.Next is { HasArrived: true }, maxSeconds: 20,
            what: "the next vehicle did not pull in with another behind it");
        Assert.Equal(-55f, behind.Transform.Position.X);
    }

    [Fact]
    public void A_vehicle_that_drove_off_comes_back_as_a_later_one_renewed_at_the_end_of_the_road()
    {
        _scene.Step(1);
        var first = West.Current!;
        for (var i = 0; i < first.Load; i++)
            _traffic.PassengerAt(new Vector3(-57f, 0f, -18f));
        _scene.StepUntil(() => first.Trips == 1, maxSeconds: 10, what: "the full vehicle never drove off");
        Assert.False(first.GameObject.ActiveSelf);

        // Passing cars and the vehicles sent to the stops take the parked ones of their look.
        var side = 0;
        // Passengers alternate between the sides so that both stops keep sending vehicles off and
        // calling for new ones. The check comes before the next passenger, so the loop ends with
        // the returned vehicle still in its starting state.
        _scene.StepUntil(() =>
        {
            if (first.GameObject.ActiveSelf)
                return true;
            _traffic.PassengerAt(new Vector3(side++ % 2 == 0 ? -57f : 57f, 0f, -18f));
            return false;
        }, maxSeconds: 120, what: "the parked vehicle never came back");

        // Kept for the last assertion, which needs the starting X to show that the vehicle has
        // moved.
        var position = first.Transform.Position;
        Assert.Contains(position.X, new[] { _traffic.RoadStart, _traffic.RoadEnd });
        Assert.Contains(position.Z, new[] { _traffic.NearLaneZ, _traffic.FarLaneZ });
        // A reused vehicle must carry nothing over from its last trip: nobody served, a fresh load
        // within its look's limit, door hidden, and body and shadow fully transparent until the
        // fade-in.
        Assert.Equal(0, first.Served);
        Assert.InRange(first.Load, 1, first.Look.MostPassengers);
        Assert.False(first.Door!.Enabled);
        Assert.Equal(0f, first.Body.Color.Alpha);
        Assert.Equal(0f, first.Shadow.Color.Alpha);
        Assert.False(first.HasArrived);

        _scene.Step(1);
        Assert.True(first.Body.Color.Alpha > 0f, "the renewed vehicle does not fade in");
        Assert.NotEqual(position.X, first.Transform.Position.X);
    }

    [Fact]
    public void The_vehicles_never_draw_from_the_games_random_source()
    {
        _scene.Step(1);
        for (var second = 0; second < 60; second++)
        {
            _traffic.PassengerAt(new Vector3(second % 2 == 0 ? -57f : 57f, 0f, -18f));
            _scene.Step(1);
        }
        // A single number drawn by the traffic would shift this sequence, so eight draws after a
        // minute of busy street reveal any use of the shared source.
        var withTraffic = Enumerable.Range(0, 8).Select(_ => _scene.Runtime.Random.Range(0, 1_000_000)).ToArray();
        // Closes this scene before the second host starts. Dispose runs again when the test ends,
        // so it has to tolerate a second call.
        _scene.Dispose();

        using var quiet = new HeadlessHost(seed: 1, stepSeconds: 0.05f);
        // One second of settling plus sixty in the loop makes 61, so both hosts have run equally
        // long when the draws are compared.
        quiet.StepSeconds(61);
        var without = Enumerable.Range(0, 8).Select(_ => quiet.Runtime.Random.Range(0, 1_000_000)).ToArray();

        Assert.Equal(without, withTraffic);
    }
}
