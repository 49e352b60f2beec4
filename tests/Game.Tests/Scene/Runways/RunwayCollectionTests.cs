/*
 * Checks that runways and a helipad find their states by id, follow the clock and report
 * departures through their collection. Each test builds a RunwayScene at a start time, adds and
 * wires the components, wakes the scene, passes the states to Init and then starts the clock.
 * Listen copies departures with their world time into _sent, which the tests compare after
 * stepping to a given time. Scene has to be assigned before a helper that reads it is called.
 */
using System.Numerics;
using Game.Core.World.Runways;
using Game.Data;
using Game.GameWorld.Runways;
using Game.GameWorld.Runways.Helipads;
using Game.GameWorld.Runways.Helipads.Helicopters;
using Game.Interaction.Gathering;
using Game.Interaction.Wait;

namespace Game.Tests.Scene.Runways;

/// <summary>Runways and the helipad as the scene has them: bound to the airport's states by id, with real aircraft.</summary>
[Collection("Runtime")]
public sealed class RunwayCollectionTests : IDisposable
{
    private readonly List<(int Count, double Price, string At)> _sent = new();
    /// <summary>
    /// Set by each test, as the start time differs; Dispose copes with a test that failed before it
    /// got that far.
    /// </summary>
    private RunwayScene? _scene;

    public void Dispose() => _scene?.Dispose();

    private RunwayScene Scene => _scene!;

    /// <summary>
    /// Builds one config for each record, under the same id, and takes the aircraft from the fleet
    /// of the current scene.
    /// </summary>
    private RunwayStateCollection States(params RunwayStateData[] records) =>
        new(new RunwayStateCollectionData { Content = [.. records] }, Scene.Fleet, records.Select(record => RunwayScene.Config(record.Id)));

    /// <summary>
    /// An open runway with aircraft 1 in each slot; customerCount stands for passengers booked
    /// before the game was loaded.
    /// </summary>
    private static RunwayStateData Record(int id, int customerCount = 0) => new()
    {
        Id = id,
        IsOpen = true,
        CustomerCount = customerCount,
        FlightSchedule = new FlightScheduleStateData
        {
            Content = RunwayScene.EverySlot(1).Select(slot => new FlightStateData { Id = slot.Slot, AircraftId = slot.AircraftId }).ToList(),
        },
    };

    /// <summary>A boarding place of its own for a second runway, north of the first.</summary>
    private BoardingPlace SecondBoarding()
    {
        var spots = Scene.Scene.Add<WaitPlace>("second boarding spots", 0f, 10f);
        // Five spots in a row from x = −2 to x = 2, enough for the three passengers booked on the
        // second runway.
        spots.Points = Enumerable.Range(0, 5).Select(i => Scene.Scene.Add<WaitPoint>($"second spot {i}", -2f + i, 10f)).ToArray();
        var door = Scene.Scene.Add<GatheringPlace>("second door", 12f, 10f);
        door.TargetPoint = door.Transform;
        var boarding = Scene.Scene.Add<BoardingPlace>("second boarding", 0f, 10f);
        boarding.WaitPlace = spots;
        boarding.BoardingPoint = door;
        return boarding;
    }

    /// <summary>
    /// Returns its argument under its own type, so a component can be added and listened to in one
    /// expression, be it a single runway or a collection.
    /// </summary>
    private T Listen<T>(T departures) where T : IDepartures
    {
        departures.VisitorSent += (count, price) => _sent.Add((count, price, Scene.Now()));
        return departures;
    }

    [Fact]
    public void Each_runway_is_bound_to_the_state_of_its_id_and_the_collection_reports_every_departure_with_a_real_airplane()
    {
        _scene = new RunwayScene("10:02");
        var stand = new AirplaneStand(Scene.Scene);
        var first = Scene.Scene.Add<Runway>("runway one", 0f, 0f);
        first.Id = 1;
        first.WaitingRooms = Scene.Hall;
        first.BoardingPlace = Scene.Boarding;
        first.ActiveAircraft = stand.Active;
        var second = Scene.Scene.Add<Runway>("runway two", 0f, 0f);
        second.Id = 2;
        second.WaitingRooms = Scene.Hall;
        second.BoardingPlace = SecondBoarding();
        // A stand holds one active aircraft, so the second runway gets its own. Its airplanes
        // belong to another creator and do not show up in stand.Airplanes.
        second.ActiveAircraft = new AirplaneStand(Scene.Scene).Active;
        var collection = Listen(Scene.Scene.Add<RunwayCollection>("runways", 0f, 0f));
        // The order is the reverse of the ids, so binding states by position would give both
        // runways the wrong one.
        collection.Runways = [second, first];
        Scene.Wake(waiting: 4);

        collection.Init(States(Record(1), Record(2, customerCount: 3)));
        Scene.Start();

        Assert.Equal(new[] { second, first }, collection);
        Assert.Equal(2, second.State.Id);
        Assert.Equal(1, first.State.Id);
        Assert.Equal(1, first.CurrentAircraftState!.Id);

        // Runway 1 leaves at 11:00 and has its aircraft called 50 minutes before, at 10:10.
        Scene.StepTo("10:11");
        var airplane = Assert.Single(stand.Airplanes);
        Scene.StepTo("10:59");
        Assert.Equal(AirplaneStand.Gate, airplane.Transform.Position);

        Scene.StepTo("11:16");

        // Runway 1 calls first, at 10:05, and takes all four from the hall. Runway 2 finds nobody
        // at 10:20 and flies the three it had booked.
        Assert.Equal([(4, 5.0, "11:00"), (3, 5.0, "11:15")], _sent);
        // It has flown off; the next flight of its type may already have brought it back.
        Assert.Equal(1, airplane.Departures);
        Assert.Equal(0, first.State.CustomerCount);
    }

    [Fact]
    public void A_runway_without_a_state_of_its_id_is_an_error_naming_it()
    {
        _scene = new RunwayScene("10:00");
        var runway = Scene.Scene.Add<Runway>("runway seven", 0f, 0f);
        runway.Id = 7;
        var collection = Scene.Scene.Add<RunwayCollection>("runways", 0f, 0f);
        collection.Runways = [runway];
        Scene.Wake();

        var error = Assert.Throws<InvalidOperationException>(() => collection.Init(States(Record(1))));

        // The message has to hold both the object's name and the id; the name spells the number
        // out, so the digit can come only from the id.
        Assert.Contains("runway seven", error.Message);
        Assert.Contains("7", error.Message);
    }

    [Fact]
    public void A_runway_stops_following_the_clock_while_it_is_inactive()
    {
        _scene = new RunwayScene("10:02");
        var runway = Listen(Scene.Scene.Add<Runway>("runway", 0f, 0f));
        runway.Id = 1;
        runway.WaitingRooms = Scene.Hall;
        runway.BoardingPlace = Scene.Boarding;
        runway.ActiveAircraft = new AirplaneStand(Scene.Scene).Active;
        Scene.Wake(waiting: 2);
        runway.Init(States(Record(1)).GetItem(1)!);
        Scene.Start();

        // Switched off at 10:02, before the visitor call at 10:05 and the aircraft call at 10:10,
        // so both times pass without effect.
        runway.GameObject.SetActive(false);
        Scene.StepTo("10:30");
        Assert.Equal(ActionType.Wait, runway.Cycle.ActionType);

        runway.GameObject.SetActive(true);
        Scene.StepTo("10:31");
        // Both call times are long past, yet after one minute the cycle has moved on by a single
        // phase: it catches up step by step and still calls the two waiting visitors.
        Assert.Equal(ActionType.VisitorsCalled, runway.Cycle.ActionType);
        Assert.Equal(2, runway.State.CustomerCount);
    }

    [Fact]
    public void The_helipad_leaves_at_half_past_and_a_game_loaded_after_the_call_time_finds_the_helicopter_on_the_pad()
    {
        _scene = new RunwayScene("10:50");
        var creator = Scene.Scene.Add<HelicopterCreator>("helicopters", 0f, 0f);
        creator.Templates = [new HelicopterTemplate { Id = 1 }];
        var stand = Scene.Scene.Add<ActiveHelicopter>("helicopter stand", 0f, 0f);
        stand.HelicopterCreator = creator;
        // These points are given x and z alone and lie at height 0, so hover point and pad
        // coincide at (5, 0, 5).
        stand.SpawnPoint = Scene.Scene.Point("spawn", -15f, 15f);
        stand.HoverPoint = Scene.Scene.Point("hover", 5f, 5f);
        stand.WaitPoint = Scene.Scene.Point("pad", 5f, 5f);
        stand.ReverseHoverPoint = Scene.Scene.Point("leaving", 5f, 5f, yaw: 90f);
        stand.DestroyPoint = Scene.Scene.Point("away", 18f, -18f);
        var helipad = Scene.Scene.Add<Helipad>("helipad", 0f, 0f);
        helipad.Id = 4;
        helipad.WaitingRooms = Scene.Hall;
        helipad.BoardingPlace = Scene.Boarding;
        helipad.ActiveHelicopter = stand;
        var collection = Listen(Scene.Scene.Add<HelipadCollection>("helipads", 0f, 0f));
        collection.Helipads = [helipad];
        Scene.Wake(waiting: 6);

        // For the departure at 11:30 the helicopter was due at 10:40. At 10:50 it is therefore put
        // on the pad at once and the cycle starts in the boarding phase, ahead of the usual 11:15.
        collection.Init(States(Record(4, customerCount: 3)));
        Scene.Start();

        var helicopter = stand.Helicopter!;
        Assert.Equal(new Vector3(5f, 0f, 5f), helicopter.Transform.Position);
        Assert.Equal(ActionType.VisitorsBoarding, helipad.Cycle.ActionType);
        Assert.Equal(Scene.At("11:30"), helipad.Cycle.TimePoints.Departure);

        Scene.StepTo("11:31");

        Assert.Equal([(3, 5.0, "11:30")], _sent);
        // The visitor call at 10:35 was missed, so the six in the hall stay there and the booked
        // three fly alone.
        Assert.Equal(0, Scene.Hall.TakenOut);
        // By now the helicopter may have been called again for 12:30; Departures keeps its count
        // through that, unlike IsParked.
        Scene.StepTo("11:40");
        Assert.Equal(1, helicopter.Departures);
    }
}
