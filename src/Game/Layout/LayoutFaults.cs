/*
 * Checks pieces of a layout and stops at the first fault by throwing the exception that Fail
 * builds. Callers pass the entry's name, which the checks extend with a field or an index, so the
 * message points at the exact value. Gathering and Spots build on the smaller checks Area,
 * Positive and OnFloor.
 */
using Engine.Rendering;

namespace Game.Layout;

/// <summary>Makes the one error a broken layout stops with, and the checks every part of the layout shares.</summary>
internal sealed class LayoutFaults
{
    // Far more than any room or aircraft seats; a larger grid is a typing mistake that would stall start-up.
    private const int MaxSpots = 10_000;

    public LayoutFaults(string file)
    {
        File = file;
    }

    public string File { get; }

    /// <summary>
    /// Returned, not thrown, so that callers write "throw Fail(...)", which also works on the right
    /// of a ?? operator.
    /// </summary>
    public LayoutException Fail(string entry, string problem) => new(File, entry, problem);

    public void Color(string entry, string? color, bool isOptional = false)
    {
        if (color is null && isOptional)
            return;
        // The type is written with its namespace because Color alone means this method here. A
        // missing colour that is not optional is left to the parser to reject.
        if (!Engine.Rendering.Color.TryParseHex(color, out _))
            throw Fail(entry, $"'{color}' is not a colour: write it as #RRGGBB or #RRGGBBAA.");
    }

    public void Area(string entry, AreaLayout? area)
    {
        if (area is null)
            throw Fail(entry, "the area is missing.");
        // AreaLayout sorts the corners, so their order cannot cause a fault, but corners at x 2
        // and x 2 give width 0 and fail. The negated form also rejects NaN, for which every
        // comparison is false.
        if (!(area.Width > 0f && area.Depth > 0f))
            throw Fail(entry, $"the area from {area.Min} to {area.Max} has no width or no depth.");
    }

    public void Positive(string entry, float value, string what)
    {
        // NaN fails the first test; positive infinity passes it and is caught by the second.
        if (!(value > 0f) || !float.IsFinite(value))
            throw Fail(entry, $"{what} is {value}; it must be a positive number.");
    }

    /// <summary>Spots visitors walk to must lie on walkable floor, or they would stand in a wall or on the grass.</summary>
    public IReadOnlyList<LayoutPoint> Spots(string entry, SpotsLayout? spots, WalkableFloor floor, int least = 1)
    {
        if (spots is null)
            throw Fail(entry, "the spots are missing.");
        if (spots.Points is not null && spots.Start is not null)
            throw Fail(entry, "the spots are both listed (Points) and laid out as a grid (Start): write one of the two.");
        // Tested before Expand, so an oversized grid is never built. The product is taken as long
        // because 50,000 times 50,000 would wrap to a negative int and slip under the limit.
        if (spots.Points is null && (long)spots.Count * spots.Rows > MaxSpots)
            throw Fail(entry, $"the grid of {spots.Rows} rows of {spots.Count} spots has more than {MaxSpots} spots.");
        var expanded = spots.Expand();
        if (expanded.Count < least)
            throw Fail(entry, $"it has {expanded.Count} spots; it needs at least {least}.");
        for (var i = 0; i < expanded.Count; i++)
            OnFloor($"{entry}[{i}]", expanded[i], floor);
        return expanded;
    }

    public void OnFloor(string entry, LayoutPoint point, WalkableFloor floor)
    {
        if (!floor.Contains(point))
            throw Fail(entry, $"{point} is off the walkable floor: no walkable ground or open room lies there.");
    }

    public void Gathering(string entry, GatheringLayout? gathering, WalkableFloor floor)
    {
        if (gathering is null)
            throw Fail(entry, "the gathering place is missing.");
        switch (gathering.Kind)
        {
            case GatheringKind.Empty:
                return;
            case GatheringKind.Square or GatheringKind.RandomSquare:
                Area(entry + ".Area", gathering.Area);
                // Area has thrown if the area was null, hence the "!". The centre alone is tested
                // against the floor.
                OnFloor(entry + ".Area", gathering.Area!.Centre, floor);
                // Visitors to a square walk towards a target; on a random square they pick their
                // own spot, so none is asked for.
                if (gathering.Kind == GatheringKind.Square)
                    OnFloor(entry + ".Target", gathering.Target ?? throw Fail(entry, "a square place needs a target."), floor);
                return;
            case GatheringKind.Circle:
                Positive(entry + ".Radius", gathering.Radius, "the radius");
                break;
        }
        // Reached by a circle, once its radius has passed, and by a point.
        OnFloor(entry + ".Target", gathering.Target ?? throw Fail(entry, "the place needs a target spot."), floor);
    }

    public void Pieces(string entry, IReadOnlyList<PieceLayout> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var size = pieces[i].Size;
            // An empty list passes; a NaN side fails, as in Area.
            if (!(size.X > 0f && size.Z > 0f))
                throw Fail($"{entry}[{i}]", $"the piece has the size {size}; both sides must be positive.");
        }
    }
}
