using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> with eight moves per cell (a diagonal only where both cells beside it are
/// walkable, so paths never cut a wall's corner), then string pulling: corners that can see each other in a
/// straight walkable line are joined. All buffers are kept between searches; a search allocates nothing once they
/// have grown to the grid.
/// </summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private int _search;
    private HeapEntry[] _heap = new HeapEntry[256];
    private int _heapCount;
    private int[] _cells = new int[256];
    private Vector3[] _points = new Vector3[256];

    /// <summary>
    /// Computes a path from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="path"/>.
    /// A start off walkable ground moves to the nearest walkable cell within <paramref name="snapCells"/>, as does a
    /// goal; an unreachable goal gives a partial path to the reachable cell closest to it. Corners keep the start's height.
    /// </summary>
    public PathStatus FindPath(NavGrid grid, Vector3 start, Vector3 goal, NavPath path, int snapCells = 4)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        EnsureCapacity(grid.CellCount);
        var y = start.Y;
        goal.Y = y;

        if (!TrySnap(grid, start, snapCells, out var startCell, out var startSnapped))
        {
            path.Finish(PathStatus.Invalid);
            return PathStatus.Invalid;
        }
        var startPoint = startSnapped ? grid.CellCenter(startCell % grid.Width, startCell / grid.Width, y) : start;
        var goalFound = TrySnap(grid, goal, snapCells, out var goalCell, out var goalSnapped);
        if (!goalFound)
            goalCell = ClampedCell(grid, goal);
        var goalPoint = goalSnapped ? grid.CellCenter(goalCell % grid.Width, goalCell / grid.Width, y) : goal;

        var reached = Search(grid, startCell, goalCell);
        var status = reached == goalCell && goalFound ? PathStatus.Complete : PathStatus.Partial;
        var endPoint = status == PathStatus.Complete ? goalPoint : grid.CellCenter(reached % grid.Width, reached / grid.Width, y);

        var count = CollectTurns(grid, reached, startPoint, endPoint, y);
        Smooth(grid, count, path);
        path.Finish(status);
        return status;
    }

    /// <summary>Whether a straight line between two floor points stays on walkable cells without cutting a corner.</summary>
    public static bool HasLineOfSight(NavGrid grid, Vector3 from, Vector3 to)
    {
        var x0 = (from.X - grid.Origin.X) / grid.CellSize;
        var z0 = (from.Z - grid.Origin.Y) / grid.CellSize;
        var x1 = (to.X - grid.Origin.X) / grid.CellSize;
        var z1 = (to.Z - grid.Origin.Y) / grid.CellSize;
        var cx = (int)MathF.Floor(x0);
        var cz = (int)MathF.Floor(z0);
        var ex = (int)MathF.Floor(x1);
        var ez = (int)MathF.Floor(z1);
        if (!grid.IsWalkable(cx, cz))
            return false;
        var dx = x1 - x0;
        var dz = z1 - z0;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = dx > 0f ? (cx + 1 - x0) * deltaX : dx < 0f ? (x0 - cx) * deltaX : float.PositiveInfinity;
        var nextZ = dz > 0f ? (cz + 1 - z0) * deltaZ : dz < 0f ? (z0 - cz) * deltaZ : float.PositiveInfinity;
        var steps = Math.Abs(ex - cx) + Math.Abs(ez - cz);
        for (var i = 0; i < steps && (cx != ex || cz != ez); i++)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                // Through a cell corner: both cells beside it must be walkable.
                if (!grid.IsWalkable(cx + stepX, cz) || !grid.IsWalkable(cx, cz + stepZ))
                    return false;
                cx += stepX;
                cz += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                i++;
            }
            else if (nextX < nextZ)
            {
                cx += stepX;
                nextX += deltaX;
            }
            else
            {
                cz += stepZ;
                nextZ += deltaZ;
            }
            if (!grid.IsWalkable(cx, cz))
                return false;
        }
        return true;
    }

    /// <summary>Runs A* from one cell towards another; returns the goal, or the closest cell reached when it cannot be reached.</summary>
    private int Search(NavGrid grid, int startCell, int goalCell)
    {
        var search = NextSearch();
        var width = grid.Width;
        var goalX = goalCell % width;
        var goalZ = goalCell / width;
        _heapCount = 0;
        _cost[startCell] = 0f;
        _parent[startCell] = -1;
        _seen[startCell] = search;
        var best = startCell;
        var bestDistance = Heuristic(startCell % width, startCell / width, goalX, goalZ);
        Push(startCell, bestDistance, bestDistance);

        while (_heapCount > 0)
        {
            var current = Pop();
            if (_closed[current] == search)
                continue;
            _closed[current] = search;
            if (current == goalCell)
                return current;
            var x = current % width;
            var z = current / width;
            var distance = Heuristic(x, z, goalX, goalZ);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = current;
            }
            for (var direction = 0; direction < 8; direction++)
            {
                var nx = x + StepX[direction];
                var nz = z + StepZ[direction];
                if (!grid.IsWalkable(nx, nz))
                    continue;
                if (direction >= 4 && (!grid.IsWalkable(nx, z) || !grid.IsWalkable(x, nz)))
                    continue;
                var next = nx + nz * width;
                if (_closed[next] == search)
                    continue;
                var cost = _cost[current] + (direction >= 4 ? Diagonal : 1f);
                if (_seen[next] == search && cost >= _cost[next])
                    continue;
                _seen[next] = search;
                _cost[next] = cost;
                _parent[next] = current;
                var h = Heuristic(nx, nz, goalX, goalZ);
                Push(next, cost + h, h);
            }
        }
        return best;
    }

    /// <summary>Walks back from the end cell and keeps the points where the path turns, start and end exact.</summary>
    private int CollectTurns(NavGrid grid, int endCell, Vector3 startPoint, Vector3 endPoint, float y)
    {
        var length = 0;
        for (var cell = endCell; cell >= 0; cell = _parent[cell])
        {
            if (length == _cells.Length)
                Array.Resize(ref _cells, length * 2);
            _cells[length++] = cell;
        }
        Array.Reverse(_cells, 0, length);
        if (_points.Length < length + 2)
            Array.Resize(ref _points, Math.Max(_points.Length * 2, length + 2));

        var width = grid.Width;
        var count = 0;
        _points[count++] = startPoint;
        for (var i = 1; i < length - 1; i++)
        {
            var (previous, cell, next) = (_cells[i - 1], _cells[i], _cells[i + 1]);
            var turns = cell - previous != next - cell;
            if (turns)
                _points[count++] = grid.CellCenter(cell % width, cell / width, y);
        }
        _points[count++] = endPoint;
        return count;
    }

    /// <summary>String pulling: from each kept corner, go straight to the furthest later corner in sight.</summary>
    private void Smooth(NavGrid grid, int count, NavPath path)
    {
        path.Add(_points[0]);
        if (count == 1)
            return;
        var anchor = 0;
        while (anchor < count - 1)
        {
            var next = anchor + 1;
            for (var candidate = count - 1; candidate > anchor + 1; candidate--)
            {
                if (HasLineOfSight(grid, _points[anchor], _points[candidate]))
                {
                    next = candidate;
                    break;
                }
            }
            path.Add(_points[next]);
            anchor = next;
        }
    }

    private static bool TrySnap(NavGrid grid, Vector3 point, int snapCells, out int cell, out bool snapped)
    {
        var (x, z) = grid.WorldToCell(point);
        snapped = false;
        if (grid.IsWalkable(x, z))
        {
            cell = grid.Index(x, z);
            return true;
        }
        snapped = true;
        // Rings of growing size around the point's cell; in the first ring with a walkable cell, take the nearest.
        for (var ring = 1; ring <= snapCells; ring++)
        {
            var bestDistance = float.MaxValue;
            cell = -1;
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring || !grid.IsWalkable(x + dx, z + dz))
                        continue;
                    var distance = Vector3.DistanceSquared(grid.CellCenter(x + dx, z + dz, point.Y), point);
                    if (distance < bestDistance)
                    {
                        bestDistance = distance;
                        cell = grid.Index(x + dx, z + dz);
                    }
                }
            }
            if (cell >= 0)
                return true;
        }
        cell = -1;
        return false;
    }

    private static int ClampedCell(NavGrid grid, Vector3 point)
    {
        var (x, z) = grid.WorldToCell(point);
        return grid.Index(Math.Clamp(x, 0, grid.Width - 1), Math.Clamp(z, 0, grid.Height - 1));
    }

    /// <summary>The octile distance: exact on an empty grid with these eight moves.</summary>
    private static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void EnsureCapacity(int cells)
    {
        if (_cost.Length >= cells)
            return;
        _cost = new float[cells];
        _parent = new int[cells];
        _seen = new int[cells];
        _closed = new int[cells];
        _search = 0;
    }

    private int NextSearch()
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        return _search;
    }

    private void Push(int cell, float priority, float remaining)
    {
        if (_heapCount == _heap.Length)
            Array.Resize(ref _heap, _heap.Length * 2);
        var entry = new HeapEntry(cell, priority, remaining);
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!entry.Before(_heap[parent]))
                break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = entry;
    }

    private int Pop()
    {
        var top = _heap[0].Cell;
        var last = _heap[--_heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heapCount)
                break;
            if (child + 1 < _heapCount && _heap[child + 1].Before(_heap[child]))
                child++;
            if (!_heap[child].Before(last))
                break;
            _heap[i] = _heap[child];
            i = child;
        }
        if (_heapCount > 0)
            _heap[i] = last;
        return top;
    }

    /// <summary>An open cell; lower total first, and on ties the one nearer the goal, which explores fewer cells.</summary>
    private readonly record struct HeapEntry(int Cell, float Priority, float Remaining)
    {
        public bool Before(HeapEntry other) =>
            Priority < other.Priority || (Priority == other.Priority && Remaining < other.Remaining);
    }
}
