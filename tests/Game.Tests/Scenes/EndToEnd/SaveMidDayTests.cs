using System.Globalization;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Core.World;
using Game.GameWorld.Runways;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>
/// The airport in business saved in the middle of the day, at each step of the first runway's cycle, and loaded
/// again into a new scene from the written save: the passengers the state counts come back, the runway carries on
/// with the flight it had under way, and from then on every figure is accounted for as before.
/// </summary>
[Collection("Runtime")]
public sealed class SaveMidDayTests
{
    // A waiting room keeps its first ten visitors and half of the rest; every other count comes back whole.
    private const int _waitingKept = 10;

    [Theory]
    [InlineData("12:02", ActionType.Wait, ActionType.Wait, false)]
    [InlineData("12:07", ActionType.VisitorsCalled, ActionType.VisitorsCalled, false)]
    // Once the aircraft has been called it stands at the gate at once, and boarding is the next step.
    [InlineData("12:30", ActionType.AircraftCalled, ActionType.VisitorsBoarding, true)]
    [InlineData("12:50", ActionType.VisitorsBoarding, ActionType.VisitorsBoarding, true)]
    public void A_game_saved_mid_cycle_brings_back_its_counted_passengers_and_resumes_the_flight_under_way(
        string savedAt, ActionType savedPhase, ActionType loadedPhase, bool isAircraftAtGate)
    {
        var saved = PlayAndSave(TimeSpan.Parse(savedAt, CultureInfo.InvariantCulture));
        Assert.Equal(savedPhase, saved.Phase);

        using var airport = new AirportScene(saved.Record, AirportRun.FrameSeconds);
        var world = WorldState.Instance!;
        Assert.Equal(saved.Money, world.Currency.Money.Value);
        Assert.Equal(saved.Clock.TimeOfDay, world.WorldTime.Value.TimeOfDay);
        var run = new AirportRun(airport);
        var runway = Runway(airport);

        Assert.Equal(Expected(saved.Headcount), Headcount.Take(airport));
        Assert.Equal(loadedPhase, runway.Cycle.ActionType);
        Assert.Equal(saved.Booked, runway.State.CustomerCount);
        Assert.Equal(isAircraftAtGate, runway.ActiveAircraft!.Airplane is not null);
        Assert.InRange(runway.Cycle.TimePoints.Departure - world.WorldTime.Value, saved.UntilDeparture - OneWorldMinute, saved.UntilDeparture);

        run.PlayUntil(TimeSpan.FromHours(14) + OneWorldMinute);

        var flights = run.Flights.Flights;
        Assert.Equal(2, flights.Count);
        Assert.Equal(TimeSpan.FromHours(13), flights[0].Departure.TimeOfDay);
        // The booked count of the save flies though its figures are gone; after that, every flight is figures again.
        Assert.InRange(flights[0].Reported, saved.Booked, int.MaxValue);
        Assert.All(flights, flight => Assert.Equal(flight.Booked, flight.Reported));
        Assert.True(flights[1].Reported > 0 && flights[1].Boarded == flights[1].Reported, $"The next flight took {flights[1]}.");
        Assert.True(run.Ledger.Faults.Count == 0, run.Ledger.Faults.ToString());
        Assert.True(run.Counts.Faults.Count == 0, run.Counts.Faults.ToString());
    }

    private static TimeSpan OneWorldMinute => TimeSpan.FromMinutes(1);

    private static Runway Runway(AirportScene airport) =>
        airport.Find<RunwayCollection>().Single(runway => runway.Id == AirportRecords.FirstRunway);

    // Plays the airport in business from the morning until the given time and writes the save as the game does.
    private static Saved PlayAndSave(TimeSpan savedAt)
    {
        using var airport = new AirportScene(AirportRecords.InBusiness(), AirportRun.FrameSeconds);
        var run = new AirportRun(airport);
        run.PlayUntil(savedAt);
        Assert.True(run.Ledger.Faults.Count == 0, run.Ledger.Faults.ToString());
        var runway = Runway(airport);
        var world = WorldState.Instance!;
        var record = SaveJson.Read(SaveJson.Write(GameInfo.Instance!.GetStateData()));
        return new Saved(record, Headcount.Take(airport), runway.Cycle.ActionType, runway.State.CustomerCount,
            runway.Cycle.TimePoints.Departure - world.WorldTime.Value, world.WorldTime.Value, world.Currency.Money.Value);
    }

    private static SortedDictionary<string, int> Expected(IReadOnlyDictionary<string, int> saved) => new(
        saved.ToDictionary(pair => pair.Key, pair => pair.Key.EndsWith(" waiting", StringComparison.Ordinal) ? Kept(pair.Value) : pair.Value),
        StringComparer.Ordinal);

    private static int Kept(int waiting) => waiting <= _waitingKept ? waiting : (waiting - _waitingKept) / 2 + _waitingKept;

    private sealed record Saved(GameInfoStateData Record, IReadOnlyDictionary<string, int> Headcount, ActionType Phase, int Booked,
        TimeSpan UntilDeparture, DateTime Clock, double Money);
}
