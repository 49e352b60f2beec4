using Game.Core.World;
using Game.GameWorld.Runways;
using Mirt.Time;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>One departure: what the runway reported against what the figures did.</summary>
internal sealed record Flight(string Runway, DateTime Departure, int Reported, double TicketPrice, int Booked, int Boarded, int LeftOnSpots);

/// <summary>One call to boarding: the seats of the aircraft, the passengers booked, and who was left waiting.</summary>
internal sealed record Call(string Runway, DateTime At, int Capacity, int Booked, int LeftWaiting);

/// <summary>
/// Follows every runway's flights through the figures: who took a boarding spot since the last departure (the
/// booked, counted from the passengers a loaded game had booked already), who reached the door (the boarded), what
/// the departure reported, and at each call whether anybody was left waiting while the aircraft still had seats.
/// </summary>
internal sealed class FlightLog
{
    private readonly Dictionary<RunwayBase, Tally> _tallies = new();
    private readonly List<Flight> _flights = new();
    private readonly List<Call> _calls = new();
    private readonly IReadOnlyList<Spot> _waitingSpots;
    private readonly WorldTime _world;

    public FlightLog(AirportScene airport, IReadOnlyList<Spot> spots)
    {
        _world = WorldState.Instance!.WorldTime;
        _waitingSpots = spots.Where(spot => spot.Kind is SpotKind.WaitingSeat or SpotKind.Standing).ToArray();
        foreach (var runway in airport.Runways)
        {
            var tally = new Tally(runway);
            _tallies.Add(runway, tally);
            foreach (var spot in spots.Where(spot => spot.Runway == runway))
                spot.Busy.BusyChanged += isBusy => tally.Booked += isBusy ? 1 : 0;
            runway.BoardingPlace!.BoardingPoint!.VisitorFreed += (_, _) => tally.Boarded++;
            runway.VisitorSent += (count, price) => Depart(tally, count, price);
        }
        // Heard after the runways, which step their cycles on the same minute.
        _world.MinuteChanged += _ => AfterRunwaysStepped();
    }

    public IReadOnlyList<Flight> Flights => _flights;

    public IReadOnlyList<Call> Calls => _calls;

    /// <summary>Figures that took a boarding spot of the runway since its last departure.</summary>
    public int BookedFor(RunwayBase runway) => _tallies[runway].Booked;

    private void Depart(Tally tally, int reported, double ticketPrice)
    {
        var runway = tally.Runway;
        var leftOnSpots = runway.BoardingPlace!.WaitPlace!.Points.Count(point => point.IsBusy);
        _flights.Add(new Flight(runway.Name, _world.Value, reported, ticketPrice, tally.Booked, tally.Boarded, leftOnSpots));
        tally.Booked = 0;
        tally.Boarded = 0;
    }

    private void AfterRunwaysStepped()
    {
        foreach (var tally in _tallies.Values)
        {
            var cycle = tally.Runway.Cycle;
            var phase = cycle.ActionType;
            if (phase == ActionType.VisitorsCalled && tally.Phase != phase)
            {
                var waiting = _waitingSpots.Count(spot => spot.Busy.IsBusy);
                _calls.Add(new Call(tally.Runway.Name, _world.Value, cycle.CurrentAircraftState!.Capacity.Value, tally.Runway.State.CustomerCount, waiting));
            }
            tally.Phase = phase;
        }
    }

    // A loaded game's booked passengers fly without their figures, which the save does not keep.
    private sealed class Tally(RunwayBase runway)
    {
        public RunwayBase Runway { get; } = runway;

        public int Booked { get; set; } = runway.State.CustomerCount;

        public int Boarded { get; set; }

        public ActionType Phase { get; set; } = runway.Cycle.ActionType;
    }
}
