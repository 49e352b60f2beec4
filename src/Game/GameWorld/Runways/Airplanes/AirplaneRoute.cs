using System.Numerics;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>
/// A polyline whose corners are rounded off: within a turn distance of each inner waypoint the route leaves the
/// straight lines for a quadratic curve that has the waypoint as its control point, so the heading along it
/// changes smoothly. Positions are looked up by the distance travelled from the start. One route is laid anew for
/// every leg an airplane follows, in the storage of the last.
/// </summary>
internal sealed class AirplaneRoute
{
    /// <summary>Steps per curve of the table that turns distance along a curve into its parameter.</summary>
    private const int CurveSteps = 16;

    private const float SamePoint = 1e-4f;

    /// <summary>Corners straighter than this (the cosine between the legs) are not rounded.</summary>
    private const float Straight = 0.99999f;

    private readonly List<Piece> _pieces = new();
    private readonly List<Vector3> _corners = new();
    // The curves' tables of lengths, kept for the next route.
    private readonly List<float[]> _tables = new();
    private int _tablesUsed;
    private Vector3 _end;

    public float Length { get; private set; }

    /// <summary>Lays the route anew through <paramref name="points"/> in order, corners rounded within <paramref name="turnDistance"/>.</summary>
    /// <exception cref="ArgumentException">There are no points.</exception>
    public void Build(IReadOnlyList<Vector3> points, float turnDistance)
    {
        var corners = WithoutRepeats(points);
        _pieces.Clear();
        _tablesUsed = 0;
        Length = 0f;
        _end = corners[^1];
        var cursor = corners[0];
        for (var i = 1; i < corners.Count - 1; i++)
        {
            var previous = corners[i - 1];
            var corner = corners[i];
            var next = corners[i + 1];
            var inLength = Vector3.Distance(previous, corner);
            var outLength = Vector3.Distance(corner, next);
            var inDirection = (corner - previous) / inLength;
            var outDirection = (next - corner) / outLength;
            // Half of each leg at most, so that the curves of neighbouring corners never overlap.
            var reach = MathF.Min(turnDistance, MathF.Min(inLength, outLength) / 2f);
            if (reach <= 0f || Vector3.Dot(inDirection, outDirection) > Straight)
            {
                AddLine(cursor, corner);
                cursor = corner;
                continue;
            }
            var entry = corner - inDirection * reach;
            AddLine(cursor, entry);
            AddCurve(entry, corner, corner + outDirection * reach);
            cursor = corner + outDirection * reach;
        }
        AddLine(cursor, corners[^1]);
    }

    /// <summary>Where the route is <paramref name="distance"/> along, and the way it heads there (zero where it has no heading).</summary>
    public (Vector3 Position, Vector3 Direction) Sample(float distance)
    {
        if (_pieces.Count == 0)
            return (_end, Vector3.Zero);
        distance = Math.Clamp(distance, 0f, Length);
        foreach (var piece in _pieces)
        {
            if (distance <= piece.Start + piece.Length)
                return piece.Sample(distance - piece.Start);
        }
        return _pieces[^1].Sample(_pieces[^1].Length);
    }

    private List<Vector3> WithoutRepeats(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0)
            throw new ArgumentException("A route needs at least one point.", nameof(points));
        var corners = _corners;
        corners.Clear();
        corners.Add(points[0]);
        for (var i = 1; i < points.Count; i++)
        {
            if (Vector3.Distance(points[i], corners[^1]) > SamePoint)
                corners.Add(points[i]);
        }
        return corners;
    }

    private void AddLine(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        if (length > SamePoint)
            Add(new Piece(from, from, to, Length, length, null));
    }

    private void AddCurve(Vector3 from, Vector3 control, Vector3 to)
    {
        if (_tablesUsed == _tables.Count)
            _tables.Add(new float[CurveSteps + 1]);
        var table = _tables[_tablesUsed++];
        var previous = from;
        for (var step = 1; step <= CurveSteps; step++)
        {
            var point = Piece.Curve(from, control, to, (float)step / CurveSteps);
            table[step] = table[step - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        Add(new Piece(from, control, to, Length, table[CurveSteps], table));
    }

    private void Add(Piece piece)
    {
        _pieces.Add(piece);
        Length += piece.Length;
    }

    /// <summary>A straight line (no table) or a quadratic curve with its table of lengths at even parameter steps.</summary>
    private readonly record struct Piece(Vector3 From, Vector3 Control, Vector3 To, float Start, float Length, float[]? Table)
    {
        public (Vector3 Position, Vector3 Direction) Sample(float along)
        {
            if (Table is null)
            {
                var direction = (To - From) / Length;
                // The very end exactly, not as near as the sum of float steps comes.
                return (along >= Length ? To : From + direction * along, direction);
            }
            var t = along >= Length ? 1f : ParameterAt(along);
            var tangent = 2f * (1f - t) * (Control - From) + 2f * t * (To - Control);
            var heading = tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : Vector3.Zero;
            return (Curve(From, Control, To, t), heading);
        }

        public static Vector3 Curve(Vector3 from, Vector3 control, Vector3 to, float t)
        {
            var u = 1f - t;
            return u * u * from + 2f * u * t * control + t * t * to;
        }

        private float ParameterAt(float along)
        {
            var table = Table!;
            for (var step = 1; step < table.Length; step++)
            {
                if (along > table[step])
                    continue;
                var span = table[step] - table[step - 1];
                var within = span > 0f ? (along - table[step - 1]) / span : 0f;
                return (step - 1 + within) / CurveSteps;
            }
            return 1f;
        }
    }
}
