/*
 * Compares the runways and helipads of a layout with the configuration and throws at the first
 * mismatch it meets. Check takes the runways first and then the helipads, both in two passes: a
 * loop tests the layout's entries and records their ids in a set, then a search looks for
 * configured ids that the set lacks. The search therefore has meaning only after its loop has
 * finished. The entry strings built on the way name the spot in the layout that a fault message
 * points to.
 */
using Game.Data.Configs;

namespace Game.Layout;

/// <summary>
/// The runways and helipads of a layout: every configured one laid out once, each with a boarding place that holds
/// the largest aircraft of its kind, and paths for its aircraft.
/// </summary>
internal sealed class RunwayLayoutChecks
{
    private readonly LayoutFaults _faults;
    private readonly GameConfiguration _configuration;
    private readonly WalkableFloor _floor;

    public RunwayLayoutChecks(LayoutFaults faults, GameConfiguration configuration, WalkableFloor floor)
    {
        _faults = faults;
        _configuration = configuration;
        _floor = floor;
    }

    public void Check(AirportLayout layout)
    {
        // Max throws on an empty sequence of numbers, so a configuration without airplanes counts
        // as capacity 0, which CheckBoarding then raises to one spot.
        var largestAirplane = _configuration.Airplanes.Select(a => a.Capacity).DefaultIfEmpty(0).Max();
        var airplaneRunways = _configuration.AirplaneRunways.Select(r => r.Id).ToHashSet();
        var laidOut = new HashSet<int>();
        for (var i = 0; i < layout.Runways.Count; i++)
        {
            var runway = layout.Runways[i];
            var entry = $"Runways[{i}] (runway {runway.Id})";
            CheckId(entry, runway.Id, airplaneRunways, laidOut, "runway");
            _faults.Area(entry + ".Strip", runway.Strip);
            if (runway.Stand is { } stand)
                _faults.Area(entry + ".Stand", stand);
            CheckBoarding(entry, runway.Boarding, largestAirplane, "runway");
            CheckPath(entry + ".StartPath", runway.StartPath);
            CheckPath(entry + ".BackwardsPath", runway.BackwardsPath);
            CheckPath(entry + ".TakeOffPath", runway.TakeOffPath);
        }
        CheckAllLaidOut("Runways", airplaneRunways, laidOut, "runway");

        var largestHelicopter = _configuration.Helicopters.Select(h => h.Capacity).DefaultIfEmpty(0).Max();
        var helipads = _configuration.HelicopterRunways.Select(r => r.Id).ToHashSet();
        // The set is shared with the runway pass. Uncleared, a helipad with id 1 would be reported
        // as laid out twice whenever a runway 1 exists.
        laidOut.Clear();
        for (var i = 0; i < layout.Helipads.Count; i++)
        {
            var helipad = layout.Helipads[i];
            var entry = $"Helipads[{i}] (helipad {helipad.Id})";
            CheckId(entry, helipad.Id, helipads, laidOut, "helipad");
            _faults.Positive(entry + ".PadSize", helipad.PadSize, "the pad size");
            CheckBoarding(entry, helipad.Boarding, largestHelicopter, "helipad");
        }
        CheckAllLaidOut("Helipads", helipads, laidOut, "helipad");
    }

    private void CheckId(string entry, int id, HashSet<int> configured, HashSet<int> laidOut, string kind)
    {
        if (!configured.Contains(id))
            throw _faults.Fail(entry, $"no {kind} configuration has the id {id}.");
        // Add returns false for an id already in the set, so this one call both finds duplicates
        // and records the id for CheckAllLaidOut.
        if (!laidOut.Add(id))
            throw _faults.Fail(entry, $"{kind} {id} is laid out twice.");
    }

    private void CheckAllLaidOut(string entry, HashSet<int> configured, HashSet<int> laidOut, string kind)
    {
        // Sorted so that the lowest missing id is reported: with 1, 2 and 3 configured and only 2
        // laid out, the message names 1.
        foreach (var id in configured.Order())
        {
            if (!laidOut.Contains(id))
                throw _faults.Fail(entry, $"{kind} {id} of the configuration has no place in the layout.");
        }
    }

    // The runway calls visitors until the aircraft is full, and a called visitor without a spot is stranded.
    private void CheckBoarding(string entry, BoardingLayout? boarding, int largestCapacity, string kind)
    {
        if (boarding is null)
            throw _faults.Fail(entry, $"the {kind} has no boarding place, so nobody could ever fly from it.");
        // Capacities of 4 and 6 ask for 6 spots; a capacity of 0 still asks for one.
        _faults.Spots(entry + ".Boarding.Spots", boarding.Spots, _floor, least: Math.Max(largestCapacity, 1));
        _faults.OnFloor(entry + ".Boarding.Door", boarding.Door, _floor);
    }

    /// <summary>
    /// Tests only that the path has a point; unlike the boarding spots and door, its points are not
    /// held against the walkable floor.
    /// </summary>
    private void CheckPath(string entry, IReadOnlyList<LayoutPoint> path)
    {
        if (path.Count == 0)
            throw _faults.Fail(entry, "the path has no points.");
    }
}
