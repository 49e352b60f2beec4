/*
 * Treats the ways as a graph in which each way has at most one successor, and throws at the first
 * fault it meets. Check first validates every way on its own, then turns the street's lists into
 * two sets of names, into the building and away from it. After that, ways, load points and exits
 * are judged by which set holds the way that EndOf reaches from them. The order matters, because
 * EndOf relies on successors that exist and the later tests rely on the two sets having no name in
 * common.
 */
namespace Game.Layout;

/// <summary>
/// The ways of a layout: each leads on to a way that exists and, in the end, to the street, where visitors either
/// reach the building or leave; the street, the exits and the load points use ways that end where they must.
/// </summary>
internal sealed class WayLayoutChecks
{
    private readonly LayoutFaults _faults;
    private readonly WalkableFloor _floor;

    public WayLayoutChecks(LayoutFaults faults, WalkableFloor floor)
    {
        _faults = faults;
        _floor = floor;
    }

    public void Check(AirportLayout layout)
    {
        var ways = layout.Ways;
        // Has to come before any call of EndOf, which stops at a name it cannot find and would
        // return that missing name as if it were the end.
        foreach (var (name, way) in ways)
            CheckWay($"Ways.{name}", way, ways);

        var street = layout.Street;
        // The same way may serve the left and the right side; the set merges the two mentions
        // without a fault.
        var into = CheckStreetWays("Street.LeftIntoWays", street.LeftIntoWays, ways)
            .Concat(CheckStreetWays("Street.RightIntoWays", street.RightIntoWays, ways)).ToHashSet();
        var away = CheckStreetWays("Street.LeftOutWays", street.LeftOutWays, ways)
            .Concat(CheckStreetWays("Street.RightOutWays", street.RightOutWays, ways)).ToHashSet();
        // A way in both sets would pass the tests for either direction, so the sets must be
        // disjoint before they are used to tell where a walk leads.
        foreach (var name in into.Intersect(away))
            throw _faults.Fail($"Ways.{name}", "the way is both a way into the building and a way away from it.");

        foreach (var (name, _) in ways)
        {
            // If A leads to B and B to C, and C is in LeftIntoWays, all three end at C and pass. A
            // way without a successor is its own end, so it must itself be in one of the street's
            // lists.
            var end = EndOf($"Ways.{name}", name, ways);
            if (!into.Contains(end) && !away.Contains(end))
                throw _faults.Fail($"Ways.{name}",
                    $"the way leads nowhere: it ends at '{end}', which is neither a way into the building nor a way away from it.");
        }

        for (var i = 0; i < street.LoadPoints.Count; i++)
        {
            var point = street.LoadPoints[i];
            var entry = $"Street.LoadPoints[{i}]";
            _faults.OnFloor(entry + ".At", point.At, _floor);
            var way = Find(entry + ".Way", point.Way, ways);
            CheckIndex(entry + ".Point", point.Point, point.Way, way);
            // By now every way is known to end in exactly one of the two sets, so an end that is
            // not in this one lies in the other, as the message says.
            if (!into.Contains(EndOf(entry, point.Way, ways)))
                throw _faults.Fail(entry, $"a visitor put here must walk into the building, but way '{point.Way}' leads away.");
        }

        if (layout.Exits.Count == 0)
            throw _faults.Fail("Exits", "the building has no exit, so visitors who are done could never leave.");
        for (var i = 0; i < layout.Exits.Count; i++)
        {
            var exit = layout.Exits[i];
            var entry = $"Exits[{i}]";
            _faults.Gathering(entry + ".Inside", exit.Inside, _floor);
            _faults.Gathering(entry + ".Outside", exit.Outside, _floor);
            if (exit.Ways.Count == 0)
                throw _faults.Fail(entry + ".Ways", "the exit has no way away.");
            for (var w = 0; w < exit.Ways.Count; w++)
            {
                var name = exit.Ways[w];
                // Called only for its exception. Without it, EndOf would hand back an unknown name
                // unchanged, and the fault below would claim that the way leads into the building.
                Find($"{entry}.Ways[{w}]", name, ways);
                if (!away.Contains(EndOf($"{entry}.Ways[{w}]", name, ways)))
                    throw _faults.Fail($"{entry}.Ways[{w}]", $"way '{name}' must lead away from the building, but it leads into it.");
            }
        }
    }

    private void CheckWay(string entry, WayLayout way, IReadOnlyDictionary<string, WayLayout> ways)
    {
        if (way.Points.Count == 0)
            throw _faults.Fail(entry + ".Points", "the way has no points.");
        for (var i = 0; i < way.Points.Count; i++)
            _faults.OnFloor($"{entry}.Points[{i}]", way.Points[i], _floor);
        // A way that ends here needs no joining point, so its NextPoint is left unchecked.
        if (way.Next is not { } next)
            return;
        if (!ways.TryGetValue(next, out var nextWay))
            throw _faults.Fail(entry + ".Next", $"the way leads nowhere: '{next}' is not a way of the layout.");
        // The index counts the points of the following way, not of this one. That way may not have
        // been checked yet; if it has no points, every index fails here.
        CheckIndex(entry + ".NextPoint", way.NextPoint, next, nextWay);
    }

    private void CheckIndex(string entry, int index, string name, WayLayout way)
    {
        // A way with 3 points accepts 0 to 2.
        if (index < 0 || index >= way.Points.Count)
            throw _faults.Fail(entry, $"way '{name}' has no point {index}: it has {way.Points.Count}.");
    }

    private IReadOnlyList<string> CheckStreetWays(string entry, IReadOnlyList<string> names, IReadOnlyDictionary<string, WayLayout> ways)
    {
        if (names.Count == 0)
            throw _faults.Fail(entry, "the street needs at least one way on each side, in and out.");
        for (var i = 0; i < names.Count; i++)
        {
            var way = Find($"{entry}[{i}]", names[i], ways);
            // The street hears only the end of its own ways: one that led on would never report its visitors.
            if (way.Next is { } next)
                throw _faults.Fail($"{entry}[{i}]", $"way '{names[i]}' must end on the street, but it leads on to '{next}'.");
        }
        return names;
    }

    private WayLayout Find(string entry, string name, IReadOnlyDictionary<string, WayLayout> ways) =>
        ways.TryGetValue(name, out var way) ? way : throw _faults.Fail(entry, $"'{name}' is not a way of the layout.");

    /// <summary>The way a walk along <paramref name="name"/> ends on, following the ways it leads on to.</summary>
    private string EndOf(string entry, string name, IReadOnlyDictionary<string, WayLayout> ways)
    {
        // Holds the ways already left behind on this walk. Each round adds a new name or throws,
        // so the loop ends even when the ways form a circle.
        var seen = new HashSet<string>();
        var current = name;
        while (ways.TryGetValue(current, out var way) && way.Next is { } next)
        {
            // With A leading to B and B back to A, a walk from A adds A, then B, and fails on
            // meeting A again. A walk that starts outside the circle fails too: the entry names
            // its start, the message the first way met twice.
            if (!seen.Add(current))
                throw _faults.Fail(entry, $"the way leads round in a circle through '{current}' and never ends.");
            current = next;
        }
        return current;
    }
}
