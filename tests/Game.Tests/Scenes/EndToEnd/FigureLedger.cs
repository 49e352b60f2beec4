using Engine.Scenes;
using Game.GameWorld;
using Game.GameWorld.Runways;
using Game.Visitors;
using Game.Visitors.Common;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>How a figure left the airport.</summary>
internal enum FigureEnd
{
    /// <summary>It walked to the end of a way out along the street.</summary>
    Street,

    /// <summary>It reached its aircraft's door.</summary>
    Boarded,

    /// <summary>It was still on its way to the door when its flight left, and left with it.</summary>
    Departed,
}

/// <summary>
/// Follows every passenger figure from the frame it appears to the frame it is destroyed: which spot holds it and
/// since when (from the spots' own busy events), how long it walks between spots, and the end point it leaves by
/// (a way out along the street, an aircraft door, a departure). Whatever breaks those rules is written down as a
/// fault with the game time it happened at.
/// </summary>
internal sealed class FigureLedger
{
    private readonly AirportScene _airport;
    private readonly double _walkAllowance;
    private readonly GameObject _figures;
    private readonly Dictionary<Visitor, Figure> _live = new();
    private readonly Dictionary<Spot, Visitor> _occupants = new();
    private readonly Dictionary<SpotKind, double> _longestStint = new();
    private readonly Dictionary<FigureEnd, int> _ends = Enum.GetValues<FigureEnd>().ToDictionary(end => end, _ => 0);

    /// <param name="longestWalk">The longest a figure may walk from one spot to the next, or to its end.</param>
    public FigureLedger(AirportScene airport, IReadOnlyList<Spot> spots, double longestWalk)
    {
        _airport = airport;
        _walkAllowance = longestWalk;
        _figures = airport.Find<VisitorCreator>().ParentVisitors!;
        Faults = new FaultLog(airport.Runtime.Time);
        foreach (var spot in spots)
        {
            if (spot.Occupant is { } occupant)
            {
                Adopt(occupant).On = spot;
                _occupants[spot] = occupant;
            }
            spot.Busy.BusyChanged += isBusy => OnSpotBusyChanged(spot, isBusy);
        }
        AfterFrame();
        var street = airport.Find<WayToBuilding>();
        foreach (var way in street.LeftOutWays.Concat(street.RightOutWays))
            way.VisitorFreed += visitor => End(visitor, FigureEnd.Street);
        foreach (var runway in airport.Runways)
        {
            runway.BoardingPlace!.BoardingPoint!.VisitorFreed += (visitor, _) => End(visitor, FigureEnd.Boarded);
            runway.VisitorSent += (_, _) => OnDeparture(runway);
        }
    }

    public FaultLog Faults { get; }

    public int Created { get; private set; }

    /// <summary>How many figures left by each end point.</summary>
    public IReadOnlyDictionary<FigureEnd, int> Ends => _ends;

    /// <summary>The longest any figure stayed on a spot of each kind.</summary>
    public IReadOnlyDictionary<SpotKind, double> LongestStint => _longestStint;

    /// <summary>The figures alive now, each with the spot that holds it (none while it walks).</summary>
    public IEnumerable<(Visitor Visitor, Spot? On)> Live => _live.Select(pair => (pair.Key, pair.Value.On));

    private double Now => _airport.Runtime.Time.Time;

    /// <summary>Takes note of the figures that appeared in the frame just stepped and of those destroyed at its end.</summary>
    public void AfterFrame()
    {
        Adopt(_figures.Children.Select(child => child.GetComponent<Visitor>()).OfType<Visitor>());
        List<Visitor>? gone = null;
        foreach (var (visitor, figure) in _live)
        {
            if (!visitor.HasLeft)
            {
                if (figure is { End: { } end, IsOverstayReported: false })
                {
                    figure.IsOverstayReported = true;
                    Faults.Add($"{NameOf(visitor)} reached its end ({end}) but is still in the scene");
                }
                continue;
            }
            (gone ??= new()).Add(visitor);
            if (figure.End is null)
                Faults.Add($"{NameOf(visitor)} was destroyed {Place(figure)}, which is no end point");
            else
                _ends[figure.End.Value]++;
        }
        foreach (var visitor in gone ?? [])
            _live.Remove(visitor);
    }

    /// <summary>Writes down every figure that has been on its spot, or walking, for longer than that may last.</summary>
    public void CheckOverstays()
    {
        var now = Now;
        foreach (var (visitor, figure) in _live)
        {
            var allowance = figure.On is { } spot ? spot.Allowance : _walkAllowance;
            if (figure.IsOverstayReported || !(now - figure.Since > allowance))
                continue;
            figure.IsOverstayReported = true;
            Faults.Add($"{NameOf(visitor)} has been {Place(figure)} for {now - figure.Since:F1} s, longer than the {allowance:F1} s that may last");
        }
    }

    /// <summary>The figure's number in order of appearance, for the messages.</summary>
    public string NameOf(Visitor visitor) => _live.TryGetValue(visitor, out var figure) ? $"figure #{figure.Number}" : "an unknown figure";

    /// <summary>The spot that holds the figure by the ledger's account.</summary>
    public Spot? SpotOf(Visitor visitor) => _live.TryGetValue(visitor, out var figure) ? figure.On : null;

    private void Adopt(IEnumerable<Visitor> visitors)
    {
        foreach (var visitor in visitors)
            Adopt(visitor);
    }

    private Figure Adopt(Visitor visitor)
    {
        if (_live.TryGetValue(visitor, out var figure))
            return figure;
        if (visitor.HasLeft)
            return new Figure(0, Now);
        figure = new Figure(++Created, Now);
        _live.Add(visitor, figure);
        return figure;
    }

    private void OnSpotBusyChanged(Spot spot, bool isBusy)
    {
        var now = Now;
        if (isBusy)
        {
            var visitor = spot.Occupant ?? throw new InvalidOperationException($"{spot} turned busy with nobody on it.");
            var figure = Adopt(visitor);
            if (figure.On is { } holder)
                Faults.Add($"{NameOf(visitor)} was taken by {spot} while {holder} still held it");
            else
                Walked(visitor, now - figure.Since, $"to {spot}");
            figure.On = spot;
            figure.Since = now;
            figure.IsOverstayReported = false;
            _occupants[spot] = visitor;
            return;
        }
        if (!_occupants.Remove(spot, out var leaver) || !_live.TryGetValue(leaver, out var left))
        {
            Faults.Add($"{spot} let go of a figure it was not known to hold");
            return;
        }
        var stint = now - left.Since;
        _longestStint[spot.Kind] = Math.Max(_longestStint.GetValueOrDefault(spot.Kind), stint);
        if (stint > spot.Allowance)
            Faults.Add($"{NameOf(leaver)} stayed {stint:F1} s on {spot}, which keeps a figure {spot.Allowance:F1} s at most");
        left.On = null;
        left.LastSpot = spot;
        left.Since = now;
        left.IsOverstayReported = false;
    }

    private void End(Visitor visitor, FigureEnd end)
    {
        if (!_live.TryGetValue(visitor, out var figure))
        {
            Faults.Add($"{NameOf(visitor)} reached its end ({end}) without ever being seen");
            return;
        }
        if (figure.End is { } earlier)
            Faults.Add($"{NameOf(visitor)} reached a second end ({end}) after {earlier}");
        if (figure.On is { } holder)
            Faults.Add($"{NameOf(visitor)} reached its end ({end}) while {holder} still held it");
        Walked(visitor, Now - figure.Since, $"to its end ({end})");
        figure.End = end;
    }

    // Visitors still walking to the door when the flight leaves are gone with it.
    private void OnDeparture(RunwayBase runway)
    {
        foreach (var (visitor, figure) in _live)
        {
            if (figure is { On: null, End: null } && figure.LastSpot?.Runway == runway)
                End(visitor, FigureEnd.Departed);
        }
    }

    private void Walked(Visitor visitor, double seconds, string where)
    {
        if (seconds > _walkAllowance)
            Faults.Add($"{NameOf(visitor)} walked {seconds:F1} s {where}, longer than any walk in the airport takes ({_walkAllowance:F1} s)");
    }

    private static string Place(Figure figure) => figure.On is { } spot ? $"on {spot}" : $"walking after {figure.LastSpot?.ToString() ?? "its start"}";

    private sealed class Figure(int number, double since)
    {
        public int Number { get; } = number;

        public Spot? On { get; set; }

        public Spot? LastSpot { get; set; }

        public double Since { get; set; } = since;

        public FigureEnd? End { get; set; }

        public bool IsOverstayReported { get; set; }
    }
}
