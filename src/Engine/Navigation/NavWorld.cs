using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The navigation of one runtime (<c>Runtime.GetGlobal&lt;NavWorld&gt;()</c>, or <see cref="Current"/>): the enabled
/// floors and walls, the walkability grid built from them (again, on the next query, whenever they change or
/// <see cref="MarkDirty"/> is called) and the path search all agents share.
/// </summary>
public sealed class NavWorld
{
    private readonly List<NavArea> _floors = new();
    private readonly List<NavArea> _walls = new();
    private readonly List<NavRect> _floorRects = new();
    private readonly List<NavRect> _wallRects = new();
    private readonly NavPathfinder _pathfinder = new();
    private NavGrid? _grid;
    private bool _dirty = true;
    private float _cellSize = 0.5f;
    private float _agentRadius;

    /// <summary>The navigation of the current runtime.</summary>
    public static NavWorld Current => Runtime.Current.GetGlobal<NavWorld>();

    /// <summary>The side of a grid cell in world units.</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Cells have a positive size.");
            _cellSize = value;
            _dirty = true;
        }
    }

    /// <summary>How far agents keep from walls: walls are grown by this much when the grid is built.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The radius is zero or more.");
            _agentRadius = value;
            _dirty = true;
        }
    }

    /// <summary>How far a start or destination off walkable ground may be moved onto it, in world units.</summary>
    public float SnapDistance { get; set; } = 2f;

    /// <summary>How many times the grid has been built.</summary>
    public int BuildCount { get; private set; }

    /// <summary>The grid, built first if anything changed.</summary>
    public NavGrid Grid
    {
        get
        {
            if (_dirty || _grid is null)
                Rebuild();
            return _grid!;
        }
    }

    public IReadOnlyList<NavArea> Floors => _floors;

    public IReadOnlyList<NavArea> Walls => _walls;

    /// <summary>Asks for the grid to be built again before the next query (after moving a floor or wall, say).</summary>
    public void MarkDirty() => _dirty = true;

    public void Rebuild()
    {
        _floorRects.Clear();
        _wallRects.Clear();
        foreach (var floor in _floors)
            _floorRects.Add(floor.WorldRect());
        foreach (var wall in _walls)
            _wallRects.Add(wall.WorldRect());
        _grid = NavGridBuilder.Build(_floorRects, _wallRects, _cellSize, _agentRadius);
        _dirty = false;
        BuildCount++;
    }

    public bool IsWalkable(Vector3 point) => Grid.IsWalkable(point);

    /// <summary>Computes a path into <paramref name="path"/> (see <see cref="NavPathfinder.FindPath"/>).</summary>
    public PathStatus CalculatePath(Vector3 start, Vector3 destination, NavPath path)
    {
        var grid = Grid;
        var snapCells = Math.Max(0, (int)MathF.Ceiling(SnapDistance / grid.CellSize));
        return _pathfinder.FindPath(grid, start, destination, path, snapCells);
    }

    internal void Add(NavArea area)
    {
        (area is NavWall ? _walls : _floors).Add(area);
        _dirty = true;
    }

    internal void Remove(NavArea area)
    {
        if ((area is NavWall ? _walls : _floors).Remove(area))
            _dirty = true;
    }
}
