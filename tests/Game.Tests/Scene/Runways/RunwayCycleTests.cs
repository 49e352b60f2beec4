/*
 * Runs a runway's cycle minute by minute and compares what it did, and when, with a written
 * timetable. Begin builds the scene and the cycle, connects them to the journal and starts the
 * clock; tests then step to a time and read the journal, the hall, the boarding places or the
 * state. Calls to the stand, departures and phase changes go through Write, which stamps them with
 * the world time. Call, aircraft, boarding and departure lie at 55, 50, 15 and 0 minutes before
 * the flight leaves.
 */
using System.Globalization;
using Engine.Diagnostics;
using Game.Core.World.Runways;
using Game.GameWorld.Runways;

namespace Game.Tests.Scene.Runways;

/// <summary>
/// The cycle of one runway on the world clock, with real waiting and boarding places and a stand that writes down
/// what it is asked to do. Every step of the cycle goes into a journal with the world time it happened at.
/// </summary>
[Collection("Runtime")]
public sealed class RunwayCycleTests : IDisposable
{
    private readonly List<string> _journal = new();
    private RunwayScene? _scene;
    private RunwayCycle? _cycle;

    public void Dispose() => _scene?.Dispose();

    private RunwayScene Scene => _scene!;

    private RunwayCycle Cycle => _cycle!;

    /// <summary>Builds the scene at <paramref name="startTime"/>, starts the runway's cycle there and sets the clock going.</summary>
    private RunwayCycle Begin(string startTime, Func<RunwayScene, RunwayState> state, int waiting = 0, int capacity = 20,
        int boardingSpots = 20, int departureMinutes = -1)
    {
        _scene = new RunwayScene(startTime, capacity, boardingSpots);
        Scene.Wake(waiting);
        var runway = state(Scene);
        // Without an explicit minute the offset follows from the id: runway 1 leaves on the hour,
        // 2 at 15 past and 4 at 45 past. Zero is a valid choice, hence −1 as the default.
        var offset = TimeSpan.FromMinutes(departureMinutes >= 0 ? departureMinutes : runway.Id * 15 - 15);
        // The constructor may already ask the stand for a parked aircraft, which writes to the
        // journal. The scene must therefore exist by now, and "create 1" comes before the first
        // phase.
        _cycle = new RunwayCycle("runway " + runway.Id, runway, Scene.Clock, Scene.Hall, Scene.Boarding, new RecordingStand(this), offset);
        // The invariant culture keeps 7.5 from being written with a comma on some machines.
        Cycle.VisitorSent += (count, price) => Write($"sent {count} × {price.ToString(CultureInfo.InvariantCulture)}");
        var phase = Cycle.ActionType;
        Write(phase.ToString());
        Scene.Clock.MinuteChanged += _ =>
        {
            // The cycle acts first and the phase is compared afterwards, so a call or departure
            // stands in the journal ahead of the phase it leads to. Minutes that change nothing
            // leave no entry.
            Cycle.Step();
            if (Cycle.ActionType == phase)
                return;
            phase = Cycle.ActionType;
            Write(phase.ToString());
        };
        // The clock starts last, when the handlers are attached, so no minute is missed.
        Scene.Start();
        return Cycle;
    }

    private void Write(string what) => _journal.Add($"{Scene.Now()} {what}");

    /// <summary>Slot 24 flies airplane 2, every other slot airplane 1.</summary>
    private static (int Slot, int AircraftId)[] DaySchedule =>
        [.. RunwayScene.EverySlot(1).Where(slot => slot.Slot != 24), (24, 2)];

    /// <summary>
    /// Runway 2 leaving at 11:15 gives 10:20, 10:25 and 11:00 for the steps before it. Five
    /// visitors wait in each case, but they fly only if the clock passes the call time while the
    /// cycle runs; a start after it sends 0. Times past midnight count on, so 24:45 is a quarter to
    /// one.
    /// </summary>
    [Theory]
    // A game loaded after the aircraft call time parks the airplane at once and flies the booked count only.
    [InlineData(1, "10:20", "11:01", "10:20 create 1 | 10:20 VisitorsBoarding | 11:00 sent 0 × 5 | 11:00 send | 11:00 Wait")]
    // Before the call time the whole cycle runs: call at -55, aircraft at -50, boarding at -15, departure.
    [InlineData(2, "10:02", "11:16",
        "10:02 Wait | 10:20 VisitorsCalled | 10:25 call 1 | 10:25 AircraftCalled | 11:00 VisitorsBoarding | 11:15 sent 5 × 5 | 11:15 send | 11:15 Wait")]
    // Between the two, nobody is called this cycle, but the aircraft comes when its time comes.
    [InlineData(1, "10:07", "11:01",
        "10:07 VisitorsCalled | 10:10 call 1 | 10:10 AircraftCalled | 10:45 VisitorsBoarding | 11:00 sent 0 × 5 | 11:00 send | 11:00 Wait")]
    // The last flight of the day leaves after midnight with the midnight slot's aircraft.
    [InlineData(4, "23:10", "24:46",
        "23:10 Wait | 23:50 VisitorsCalled | 23:55 call 2 | 23:55 AircraftCalled | 24:30 VisitorsBoarding | 24:45 sent 5 × 5 | 24:45 send | 24:45 Wait")]
    public void The_cycle_runs_on_the_world_clock_from_wherever_it_starts(int runwayId, string start, string end, string expected)
    {
        Begin(start, scene => scene.Runway(runwayId, slots: DaySchedule), waiting: 5);

        Scene.StepTo(end);

        // Comparing the whole list also catches an extra entry or two entries in the wrong order.
        Assert.Equal(expected.Split(" | "), _journal);
    }

    [Theory]
    // Saved after the call: the aircraft still comes at its time, and nobody more is called.
    [InlineData(2, "10:22", "11:16", "10:22 VisitorsCalled | 10:25 call 1 | 10:25 AircraftCalled | 11:00 VisitorsBoarding | 11:15 sent 6 × 5 | 11:15 send | 11:15 Wait")]
    // Saved after the aircraft call, before or after boarding began: it is parked at the gate at once.
    [InlineData(2, "10:40", "11:16", "10:40 create 1 | 10:40 VisitorsBoarding | 11:15 sent 6 × 5 | 11:15 send | 11:15 Wait")]
    [InlineData(1, "10:50", "11:01", "10:50 create 1 | 10:50 VisitorsBoarding | 11:00 sent 6 × 5 | 11:00 send | 11:00 Wait")]
    public void A_game_saved_mid_cycle_resumes_it_when_loaded_and_the_saved_count_flies_without_figures(
        int runwayId, string savedAt, string end, string expected)
    {
        // Starting at 10:02 lies before the calls of both runways, at 10:05 and 10:20, so all six
        // visitors are on the count at each time of saving.
        Begin("10:02", scene => scene.Runway(runwayId, slots: RunwayScene.EverySlot(1)), waiting: 6);
        Scene.StepTo(savedAt);
        var saved = Cycle.State.GetStateData();
        Assert.Equal(6, saved.CustomerCount);
        // The minute handler reaches the cycle through the field that the next Begin overwrites,
        // so the old scene has to go first.
        Scene.Dispose();
        _journal.Clear();

        // The three new visitors are bait: a call made a second time would take them out of the
        // hall and raise the count above six.
        Begin(savedAt, scene => scene.Restore(saved), waiting: 3);
        // The saved passengers come back as a number without figures, so no spot is occupied.
        Assert.Equal(0, Scene.BoardingSpots.Points.Count(point => point.IsBusy));
        Scene.StepTo(end);

        Assert.Equal(expected.Split(" | "), _journal);
        Assert.Equal(0, Scene.Hall.TakenOut);
        Assert.Equal(0, Cycle.State.CustomerCount);
    }

    [Fact]
    public void After_a_departure_the_next_flight_leaves_an_hour_later_with_the_aircraft_of_the_next_hour()
    {
        Begin("10:02", scene => scene.Runway(2, slots: [(11, 1), (12, 2)]));
        Assert.Equal(1, Cycle.CurrentAircraftState!.Id);
        Assert.Equal(Scene.At("11:15"), Cycle.TimePoints.Departure);

        Scene.StepTo("11:16");

        Assert.Equal(2, Cycle.CurrentAircraftState!.Id);
        // The departure moved from 11:15 to 12:15, and the other three points are counted back
        // from there.
        Assert.Equal(new TimePoints(Scene.At("11:20"), Scene.At("11:25"), Scene.At("12:00"), Scene.At("12:15")), Cycle.TimePoints);
        Assert.Equal(ActionType.Wait, Cycle.ActionType);
    }

    /// <summary>
    /// The aircraft seats 20, so the hall gives up the smaller of those waiting and the seats left:
    /// with 30 waiting and 5 booked that is 15.
    /// </summary>
    [Theory]
    // waiting, booked before the call, taken from the hall, flown
    [InlineData(12, 0, 12, 12)]
    [InlineData(30, 0, 20, 20)]
    [InlineData(30, 5, 15, 20)]
    [InlineData(0, 0, 0, 0)]
    public void Calling_fills_the_aircraft_from_the_count_it_has_and_the_flight_reports_those_it_took(
        int waiting, int booked, int taken, int flown)
    {
        Begin("10:02", scene => scene.Runway(2, customerCount: booked, slots: RunwayScene.EverySlot(1)), waiting);

        // One minute past the call at 10:20, when the visitors have been taken but nothing has
        // flown.
        Scene.StepTo("10:21");

        Assert.Equal(taken, Scene.Hall.TakenOut);
        Assert.Equal(waiting - taken, Scene.Hall.Waiting);
        Assert.Equal(booked + taken, Cycle.State.CustomerCount);

        Scene.StepTo("11:16");

        Assert.Contains($"11:15 sent {flown} × 5", _journal);
        Assert.Equal(0, Cycle.State.CustomerCount);
    }

    [Fact]
    public void Called_visitors_stand_at_the_boarding_place_then_board_at_the_door_and_the_count_flies_at_the_departure()
    {
        Begin("10:02", scene => scene.Runway(2, slots: RunwayScene.EverySlot(1)), waiting: 6);

        // The last minute before boarding starts at 11:00, so the called visitors have had their
        // time to reach the spots.
        Scene.StepTo("10:59");
        Assert.Equal(6, Scene.BoardingSpots.Points.Count(point => point.IsBusy));
        Assert.All(Scene.BoardingSpots.Points.Where(point => point.IsBusy), point =>
            Assert.InRange((point.Visitor!.Transform.Position - point.Transform.Position).Length(), 0f, 0.3f));
        Assert.Equal(6, Scene.FigureCount);

        Scene.StepTo("11:10");
        Assert.Equal(0, Scene.FigureCount);
        Assert.Equal(0, Scene.Door.VisitorCount);
        // The figures vanish at the door but the count stays until 11:15, because the departure
        // reports the count and not the figures.
        Assert.Equal(6, Cycle.State.CustomerCount);

        Scene.StepTo("11:16");
        Assert.Contains("11:15 sent 6 × 5", _journal);
        Assert.Equal(0, Cycle.State.CustomerCount);
    }

    [Fact]
    public void Visitors_still_on_their_way_to_the_door_when_the_flight_leaves_are_cleared_away()
    {
        Begin("10:02", scene => scene.Runway(2, slots: RunwayScene.EverySlot(1)), waiting: 3);
        // With speed 0 the visitors accept the call but never arrive, which leaves them on the way
        // at departure.
        foreach (var point in Scene.Hall.Place.Points.Where(point => point.IsBusy))
            point.Visitor!.Movement.Agent.Speed = 0f;

        Scene.StepTo("11:14");
        // The door counts those sent to it, even though none has come near.
        Assert.Equal(3, Scene.Door.VisitorCount);

        Scene.StepTo("11:16");

        // Not reaching the door costs nobody the flight: all three are on the count, and their
        // figures are removed.
        Assert.Contains("11:15 sent 3 × 5", _journal);
        Assert.Equal(0, Scene.Door.VisitorCount);
        Assert.Equal(0, Scene.FigureCount);
    }

    [Fact]
    public void The_departure_reports_the_ticket_price_the_aircraft_has_when_it_leaves()
    {
        Begin("10:02", scene => scene.Runway(2, slots: RunwayScene.EverySlot(1)), waiting: 4);
        Scene.StepTo("10:30");

        var aircraft = Scene.Fleet.GetItem(1)!;
        // Exactly the price of one upgrade is added, so that TryUpgrade can succeed. It falls
        // between the call and the departure and lifts the ticket from 5 to 7.5 for visitors
        // called before it.
        aircraft.Blueprints.Add(aircraft.UpgradePrice.Value);
        Assert.True(aircraft.TryUpgrade());
        Scene.StepTo("11:16");

        Assert.Contains("11:15 sent 4 × 7.5", _journal);
    }

    [Fact]
    public void Without_an_aircraft_for_the_hour_the_runway_only_rolls_on_and_takes_the_aircraft_of_the_following_hour()
    {
        // The next departure is 11:00, and the schedule holds nothing but slot 12. The cycle
        // starts in Null and drops the five booked passengers.
        Begin("10:20", scene => scene.Runway(1, customerCount: 5, slots: [(12, 2)]), waiting: 5);
        Assert.Equal(ActionType.Null, Cycle.ActionType);
        Assert.Equal(0, Cycle.State.CustomerCount);

        Scene.StepTo("11:11");

        Assert.Equal(["10:20 Null", "11:00 Wait", "11:05 VisitorsCalled", "11:10 call 2", "11:10 AircraftCalled"], _journal);
        // These are the five from the hall, taken by the 11:05 call for the 12:00 flight, not the
        // ones booked at the start.
        Assert.Equal(5, Cycle.State.CustomerCount);
    }

    [Fact]
    public void A_closed_runway_calls_nobody_and_once_opened_joins_the_cycle_at_the_next_hour()
    {
        Begin("10:20", scene => scene.Runway(1, isOpen: false, slots: RunwayScene.EverySlot(1)), waiting: 5);

        Scene.StepTo("12:30");
        // The departure keeps rolling on by the hour while the runway is closed, but the phase
        // stays Null, so nothing more is written.
        Assert.Equal(["10:20 Null"], _journal);
        Assert.Equal(Scene.At("13:00"), Cycle.TimePoints.Departure);
        Assert.Equal(0, Scene.Hall.TakenOut);

        // Opened at 12:30, the runway lets the 13:00 departure pass and begins with the flight at
        // 14:00, whose call is at 13:05.
        Cycle.State.Open();
        Scene.StepTo("13:11");

        Assert.Equal(["10:20 Null", "13:00 Wait", "13:05 VisitorsCalled", "13:10 call 1", "13:10 AircraftCalled"], _journal);
        Assert.Equal(5, Cycle.State.CustomerCount);
    }

    [Fact]
    public void A_boarding_place_with_too_few_spots_stops_the_call_and_hands_the_visitor_it_refused_back_to_the_waiting_rooms()
    {
        // Ten visitors and 20 seats but four spots: the fifth visitor is taken out, finds no place
        // and is handed back, which ends the call. The hall is left with 10 − 5 + 1 = 6.
        Begin("10:02", scene => scene.Runway(2, slots: RunwayScene.EverySlot(1)), waiting: 10, boardingSpots: 4);

        Scene.StepTo("10:21");

        Assert.Equal(4, Cycle.State.CustomerCount);
        Assert.Equal(5, Scene.Hall.TakenOut);
        Assert.Equal(1, Scene.Hall.TakenBack);
        Assert.Equal(6, Scene.Hall.Waiting);
        // Four at the spots and six in the hall: the refused visitor has not been lost.
        Assert.Equal(10, Scene.FigureCount);
        Assert.Contains(Scene.Scene.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("runway 2"));
    }

    /// <summary>An aircraft stand that only writes down what it is asked.</summary>
    private sealed class RecordingStand(RunwayCycleTests tests) : IActiveAircraft
    {
        /// <summary>
        /// The id goes into the journal so that a test can tell which slot's aircraft the cycle
        /// picked.
        /// </summary>
        public void Call(int id) => tests.Write("call " + id);

        public void CreateAtWaitPoint(int id) => tests.Write("create " + id);

        public void Send() => tests.Write("send");
    }
}
