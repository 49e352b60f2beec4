/*
 * Builds the grid in two passes over the same cells: floors switch cells on, then walls switch
 * them off. The order matters, because a floor pass run last would reopen cells that a wall had
 * closed. Both passes use one helper that narrows the work to the cells under a rectangle's bounds
 * and leaves the exact test to the callback. No state is kept between calls.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Rasterises floors and walls into a <see cref="NavGrid"/>: a cell is walkable when its centre lies on a floor and
/// no wall (grown by the agents' radius) covers any part of it, so that even walls thinner than a cell block.
/// </summary>
public static class NavGridBuilder
{
    public static NavGrid Build(IReadOnlyList<NavRect> floors, IReadOnlyList<NavRect> walls, float cellSize, float agentRadius = 0f)
    {
        ArgumentNullException.ThrowIfNull(floors);
        ArgumentNullException.ThrowIfNull(walls);
        // Written as a negated comparison so that NaN is rejected too.
        if (!(cellSize > 0f) || float.IsInfinity(cellSize))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Cells have a positive size.");
        if (!(agentRadius >= 0f) || float.IsInfinity(agentRadius))
            throw new ArgumentOutOfRangeException(nameof(agentRadius), agentRadius, "The agents' radius is zero or more.");
        // Without floors there are no bounds to measure, so the result is a single cell that stays
        // unwalkable, whatever the walls.
        if (floors.Count == 0)
            return new NavGrid(Vector2.Zero, 1, 1, cellSize);

        var (minX, minZ, maxX, maxZ) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var floor in floors)
        {
            var bounds = floor.Bounds();
            minX = Math.Min(minX, bounds.MinX);
            minZ = Math.Min(minZ, bounds.MinZ);
            maxX = Math.Max(maxX, bounds.MaxX);
            maxZ = Math.Max(maxZ, bounds.MaxZ);
        }
        // Snap the origin to whole cells so that rebuilding after a change keeps cells where they were.
        var originX = MathF.Floor(minX / cellSize) * cellSize;
        var originZ = MathF.Floor(minZ / cellSize) * cellSize;
        // With cells of 0.5, floors from x 1.3 to 2.6 give an origin of 1.0 and ceiling(3.2) = 4
        // columns. At least one is kept because the grid refuses a width of zero.
        var width = Math.Max(1, (int)MathF.Ceiling((maxX - originX) / cellSize));
        var height = Math.Max(1, (int)MathF.Ceiling((maxZ - originZ) / cellSize));
        if ((long)width * height > NavGrid.MaxCells)
            throw new InvalidOperationException(
                $"The floors span {maxX - minX:0.#}×{maxZ - minZ:0.#} units, {width}×{height} cells of {cellSize}: " +
                $"more than {NavGrid.MaxCells} cells. Use larger cells.");
        var grid = new NavGrid(new Vector2(originX, originZ), width, height, cellSize);

        foreach (var floor in floors)
        {
            ForCellsUnder(grid, floor, (x, z) =>
            {
                var centre = grid.CellCenter(x, z);
                if (floor.Contains(centre.X, centre.Z))
                    grid.SetWalkable(x, z, true);
            });
        }
        var half = cellSize / 2f;
        foreach (var wall in walls)
        {
            var grown = wall.Grow(agentRadius);
            ForCellsUnder(grid, grown, (x, z) =>
            {
                var centre = grid.CellCenter(x, z);
                if (grown.Overlaps(centre.X, centre.Z, half))
                    grid.SetWalkable(x, z, false);
            });
        }
        return grid;
    }

    /// <summary>
    /// Bounds may reach past the grid, as walls can lie beyond the floors, so the range is clamped:
    /// SetWalkable throws outside it. A rectangle wholly outside leaves an empty range and visits
    /// nothing.
    /// </summary>
    private static void ForCellsUnder(NavGrid grid, NavRect rect, Action<int, int> visit)
    {
        var (minX, minZ, maxX, maxZ) = rect.Bounds();
        var (fromX, fromZ) = grid.WorldToCell(new Vector3(minX, 0f, minZ));
        var (toX, toZ) = grid.WorldToCell(new Vector3(maxX, 0f, maxZ));
        fromX = Math.Max(fromX, 0);
        fromZ = Math.Max(fromZ, 0);
        toX = Math.Min(toX, grid.Width - 1);
        toZ = Math.Min(toZ, grid.Height - 1);
        for (var z = fromZ; z <= toZ; z++)
        {
            for (var x = fromX; x <= toX; x++)
                visit(x, z);
        }
    }
}
