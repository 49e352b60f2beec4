using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Walkable ground as square cells on the floor (the x–z plane). Cell (x, z) covers
/// [Origin.X + x·CellSize, +CellSize) × [Origin.Y + z·CellSize, +CellSize).
/// </summary>
public sealed class NavGrid
{
    /// <summary>The most cells a grid may have (about 64 MB of search buffers), so a typo in a size fails clearly.</summary>
    public const int MaxCells = 4_000_000;

    private readonly bool[] _walkable;
    private byte[]? _moves;

    public NavGrid(Vector2 origin, int width, int height, float cellSize)
    {
        if (!(cellSize > 0f) || float.IsInfinity(cellSize))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Cells have a positive size.");
        if (width <= 0 || height <= 0 || (long)width * height > MaxCells)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}×{height}",
                $"A walkability grid has between 1 and {MaxCells} cells; make the cells larger or the floor smaller.");
        Origin = origin;
        Width = width;
        Height = height;
        CellSize = cellSize;
        _walkable = new bool[width * height];
    }

    /// <summary>The minimum x and z corner of the grid.</summary>
    public Vector2 Origin { get; }

    public int Width { get; }

    public int Height { get; }

    public float CellSize { get; }

    public int CellCount => _walkable.Length;

    public bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Height;

    /// <summary>Whether a cell is walkable; cells outside the grid never are.</summary>
    public bool IsWalkable(int x, int z) => InBounds(x, z) && _walkable[x + z * Width];

    public bool IsWalkable(Vector3 world)
    {
        var (x, z) = WorldToCell(world);
        return IsWalkable(x, z);
    }

    public void SetWalkable(int x, int z, bool walkable)
    {
        if (!InBounds(x, z))
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {z})", $"The grid has {Width}×{Height} cells.");
        _walkable[x + z * Width] = walkable;
        _moves = null;
    }

    /// <summary>The cell a floor point falls in (possibly outside the grid).</summary>
    public (int X, int Z) WorldToCell(Vector3 world) =>
        ((int)MathF.Floor((world.X - Origin.X) / CellSize), (int)MathF.Floor((world.Z - Origin.Y) / CellSize));

    /// <summary>The centre of a cell at height <paramref name="y"/>.</summary>
    public Vector3 CellCenter(int x, int z, float y = 0f) =>
        new(Origin.X + (x + 0.5f) * CellSize, y, Origin.Y + (z + 0.5f) * CellSize);

    internal bool IsWalkable(int index) => _walkable[index];

    /// <summary>
    /// For each cell, one bit per move (in <see cref="NavPathfinder"/>'s direction order) that is allowed from it:
    /// onto a walkable cell, and diagonally only past two walkable cells. Worked out once after the last change.
    /// </summary>
    internal byte[] Moves => _moves ??= ComputeMoves();

    private byte[] ComputeMoves()
    {
        var moves = new byte[_walkable.Length];
        for (var z = 0; z < Height; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!_walkable[x + z * Width])
                    continue;
                var bits = 0;
                for (var direction = 0; direction < 8; direction++)
                {
                    var (dx, dz) = (NavPathfinder.StepX[direction], NavPathfinder.StepZ[direction]);
                    if (IsWalkable(x + dx, z + dz) && (direction < 4 || (IsWalkable(x + dx, z) && IsWalkable(x, z + dz))))
                        bits |= 1 << direction;
                }
                moves[x + z * Width] = (byte)bits;
            }
        }
        return moves;
    }

    internal int Index(int x, int z) => x + z * Width;
}
