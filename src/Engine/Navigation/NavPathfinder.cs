using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Shortest paths over a <see cref="NavGrid"/> with eight moves per cell, a diagonal only where both cells beside it
/// are walkable (paths never cut a wall's corner). The search is A* with jump points: straight and diagonal runs
/// are scanned without queueing every cell on them, which gives the same shortest paths as plain A* for a fraction
/// of the work. When the goal cannot be reached, plain A* finds the reachable cell closest to it. The path is then
/// string-pulled: corners that see each other in a straight walkable line are joined. All buffers are kept
/// between searches, so a search allocates nothing once they have grown to the grid.
/// </summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    /// <summary>The eight moves: four straight ones first, then the diagonals.</summary>
    internal static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];

    internal static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly int[] _offsets = new int[8];
    private int _offsetsWidth;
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
        EnsureCapacity(grid);
        var y = start.Y;
        goal.Y = y;

        if (!TrySnap(grid, start, snapCells, out var startCell, out var startSnapped))
        {
            path.Finish(PathStatus.Invalid);
            return PathStatus.Invalid;
        }
        var startPoint = startSnapped ? Centre(grid, startCell, y) : start;
        var goalFound = TrySnap(grid, goal, snapCells, out var goalCell, out var goalSnapped);
        if (!goalFound)
            goalCell = ClampedCell(grid, goal);
        var goalPoint = goalSnapped ? Centre(grid, goalCell, y) : goal;
        // A goal in plain sight is walked to straight: no search can find a shorter way. Most walks are of this
        // kind (a step up a queue, a turn into a room), and the line costs a fraction of a search.
        if (goalFound && HasLineOfSight(grid, startPoint, goalPoint))
        {
            path.Add(startPoint);
            path.Add(goalPoint);
            path.Finish(PathStatus.Complete);
            return PathStatus.Complete;
        }

        var reached = goalFound && JumpSearch(grid, startCell, goalCell) ? goalCell : Search(grid, startCell, goalCell);
        var status = reached == goalCell && goalFound ? PathStatus.Complete : PathStatus.Partial;
        var endPoint = status == PathStatus.Complete ? goalPoint : Centre(grid, reached, y);

        var count = CollectCells(grid, reached, startPoint, endPoint, y);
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

    /// <summary>A* over jump points; true when the goal was reached, its parents then lead back to the start.</summary>
    private bool JumpSearch(NavGrid grid, int startCell, int goalCell)
    {
        var search = Begin(startCell, out var width);
        var (goalX, goalZ) = (goalCell % width, goalCell / width);
        Push(startCell, Heuristic(startCell % width, startCell / width, goalX, goalZ), 0f);
        while (_heapCount > 0)
        {
            var current = Pop();
            if (_closed[current] == search)
                continue;
            _closed[current] = search;
            if (current == goalCell)
                return true;
            var (x, z) = (current % width, current / width);
            var directions = PrunedDirections(grid, current, x, z);
            while (directions != 0)
            {
                var direction = BitOperations.TrailingZeroCount(directions);
                directions &= directions - 1;
                var (dx, dz) = (StepX[direction], StepZ[direction]);
                var jumpPoint = Jump(grid, x, z, dx, dz, goalX, goalZ);
                if (jumpPoint < 0 || _closed[jumpPoint] == search)
                    continue;
                var (jx, jz) = (jumpPoint % width, jumpPoint / width);
                var cost = _cost[current] + Heuristic(x, z, jx, jz);
                if (_seen[jumpPoint] == search && cost >= _cost[jumpPoint])
                    continue;
                _seen[jumpPoint] = search;
                _cost[jumpPoint] = cost;
                _parent[jumpPoint] = current;
                var h = Heuristic(jx, jz, goalX, goalZ);
                Push(jumpPoint, cost + h, h);
            }
        }
        return false;
    }

    /// <summary>
    /// The moves worth trying from a cell reached from its parent: the way it came, plus the turns that walls
    /// beside the way may have opened. From the start, every allowed move.
    /// </summary>
    private uint PrunedDirections(NavGrid grid, int cell, int x, int z)
    {
        var allowed = (uint)grid.Moves[cell];
        var parent = _parent[cell];
        if (parent < 0)
            return allowed;
        var width = grid.Width;
        var dx = Math.Sign(x - parent % width);
        var dz = Math.Sign(z - parent / width);
        uint wanted;
        if (dx != 0 && dz != 0)
            wanted = Bit(dx, 0) | Bit(0, dz) | Bit(dx, dz);
        else if (dx != 0)
            wanted = Bit(dx, 0) | Bit(dx, 1) | Bit(dx, -1) | Bit(0, 1) | Bit(0, -1);
        else
            wanted = Bit(0, dz) | Bit(1, dz) | Bit(-1, dz) | Bit(1, 0) | Bit(-1, 0);
        return allowed & wanted;
    }

    /// <summary>
    /// Runs from a cell in one direction until it meets the goal or a jump point (a cell where a wall beside the
    /// run ends, so the shortest way may turn there); -1 when the run ends at a wall first.
    /// </summary>
    private static int Jump(NavGrid grid, int x, int z, int dx, int dz, int goalX, int goalZ)
    {
        while (true)
        {
            if (!grid.IsWalkable(x + dx, z + dz))
                return -1;
            if (dx != 0 && dz != 0 && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz)))
                return -1;
            x += dx;
            z += dz;
            if (x == goalX && z == goalZ)
                return grid.Index(x, z);
            if (dx != 0 && dz != 0)
            {
                if (Jump(grid, x, z, dx, 0, goalX, goalZ) >= 0 || Jump(grid, x, z, 0, dz, goalX, goalZ) >= 0)
                    return grid.Index(x, z);
            }
            else if (dx != 0)
            {
                if ((grid.IsWalkable(x, z - 1) && !grid.IsWalkable(x - dx, z - 1))
                    || (grid.IsWalkable(x, z + 1) && !grid.IsWalkable(x - dx, z + 1)))
                    return grid.Index(x, z);
            }
            else if ((grid.IsWalkable(x - 1, z) && !grid.IsWalkable(x - 1, z - dz))
                     || (grid.IsWalkable(x + 1, z) && !grid.IsWalkable(x + 1, z - dz)))
                return grid.Index(x, z);
        }
    }

    /// <summary>Plain A* from one cell towards another; the goal, or the closest cell reached when it cannot be reached.</summary>
    private int Search(NavGrid grid, int startCell, int goalCell)
    {
        var search = Begin(startCell, out var width);
        var (goalX, goalZ) = (goalCell % width, goalCell / width);
        var moves = grid.Moves;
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
            var (x, z) = (current % width, current / width);
            var distance = Heuristic(x, z, goalX, goalZ);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = current;
            }
            var allowed = (uint)moves[current];
            while (allowed != 0)
            {
                var direction = BitOperations.TrailingZeroCount(allowed);
                allowed &= allowed - 1;
                var next = current + _offsets[direction];
                if (_closed[next] == search)
                    continue;
                var cost = _cost[current] + (direction >= 4 ? Diagonal : 1f);
                if (_seen[next] == search && cost >= _cost[next])
                    continue;
                _seen[next] = search;
                _cost[next] = cost;
                _parent[next] = current;
                var h = Heuristic(x + StepX[direction], z + StepZ[direction], goalX, goalZ);
                Push(next, cost + h, h);
            }
        }
        return best;
    }

    /// <summary>
    /// Walks back from the end cell through the parents and lays out every cell of the way (runs between jump
    /// points filled in), between the exact start and end. The start and end cells' own centres go in only where
    /// the exact point does not see the next cell in a straight line (it lies off its cell's centre).
    /// </summary>
    private int CollectCells(NavGrid grid, int endCell, Vector3 startPoint, Vector3 endPoint, float y)
    {
        var hops = 0;
        for (var cell = endCell; cell >= 0; cell = _parent[cell])
        {
            if (hops == _cells.Length)
                Array.Resize(ref _cells, hops * 2);
            _cells[hops++] = cell;
        }
        Array.Reverse(_cells, 0, hops);

        var width = grid.Width;
        var count = 0;
        Add(startPoint);
        for (var hop = 0; hop < hops; hop++)
        {
            var (x, z) = (_cells[hop] % width, _cells[hop] / width);
            if (hop == 0)
            {
                Add(Centre(grid, _cells[0], y));
                continue;
            }
            var (px, pz) = (_cells[hop - 1] % width, _cells[hop - 1] / width);
            var (dx, dz) = (Math.Sign(x - px), Math.Sign(z - pz));
            for (var (cx, cz) = (px + dx, pz + dz); ; cx += dx, cz += dz)
            {
                Add(grid.CellCenter(cx, cz, y));
                if (cx == x && cz == z)
                    break;
            }
        }
        Add(endPoint);

        // Drop the start and end cells' centres where the exact points see past them.
        if (count > 2 && HasLineOfSight(grid, _points[0], _points[Math.Min(2, count - 1)]))
            Remove(1);
        if (count > 2 && HasLineOfSight(grid, _points[count - 3], _points[count - 1]))
            Remove(count - 2);
        return count;

        void Add(Vector3 point)
        {
            if (count == _points.Length)
                Array.Resize(ref _points, count * 2);
            _points[count++] = point;
        }

        void Remove(int index)
        {
            Array.Copy(_points, index + 1, _points, index, count - index - 1);
            count--;
        }
    }

    /// <summary>
    /// String pulling: from each kept corner, walk on along the cells while the next one is still in a straight
    /// walkable line, and keep the last one in sight as the next corner. Each cell is tested once.
    /// </summary>
    private void Smooth(NavGrid grid, int count, NavPath path)
    {
        path.Add(_points[0]);
        var anchor = 0;
        var reach = 1;
        while (reach < count - 1)
        {
            if (HasLineOfSight(grid, _points[anchor], _points[reach + 1]))
            {
                reach++;
                continue;
            }
            path.Add(_points[reach]);
            anchor = reach;
            reach++;
        }
        if (count > 1)
            path.Add(_points[count - 1]);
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

    private static Vector3 Centre(NavGrid grid, int cell, float y) => grid.CellCenter(cell % grid.Width, cell / grid.Width, y);

    /// <summary>The octile distance: exact on an empty grid with these eight moves.</summary>
    private static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    /// <summary>The bit of the move (dx, dz) in the direction order of <see cref="StepX"/> and <see cref="StepZ"/>.</summary>
    private static uint Bit(int dx, int dz) => (dx, dz) switch
    {
        (1, 0) => 1u << 0,
        (-1, 0) => 1u << 1,
        (0, 1) => 1u << 2,
        (0, -1) => 1u << 3,
        (1, 1) => 1u << 4,
        (1, -1) => 1u << 5,
        (-1, 1) => 1u << 6,
        _ => 1u << 7,
    };

    private void EnsureCapacity(NavGrid grid)
    {
        if (_offsetsWidth != grid.Width)
        {
            for (var direction = 0; direction < 8; direction++)
                _offsets[direction] = StepX[direction] + StepZ[direction] * grid.Width;
            _offsetsWidth = grid.Width;
        }
        if (_cost.Length >= grid.CellCount)
            return;
        _cost = new float[grid.CellCount];
        _parent = new int[grid.CellCount];
        _seen = new int[grid.CellCount];
        _closed = new int[grid.CellCount];
        _search = 0;
    }

    /// <summary>Starts a search from a cell: a fresh stamp marks what this search has seen and closed.</summary>
    private int Begin(int startCell, out int width)
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        width = _offsetsWidth;
        _heapCount = 0;
        _cost[startCell] = 0f;
        _parent[startCell] = -1;
        _seen[startCell] = _search;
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
