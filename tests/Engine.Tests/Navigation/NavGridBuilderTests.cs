/*
 * Builds small grids from floor and wall rectangles and compares them, drawn as text, with the
 * expected pattern. Picture turns a grid into rows of '.' and '#', so a failure shows which cells
 * differ. The last tests cover the extremes: no floor at all, and a floor needing too many cells.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavGridBuilderTests
{
    private static string Picture(NavGrid grid)
    {
        var rows = new List<string>();
        // Runs from the largest z down, so the drawing has z pointing up.
        for (var z = grid.Height - 1; z >= 0; z--)
            rows.Add(string.Concat(Enumerable.Range(0, grid.Width).Select(x => grid.IsWalkable(x, z) ? '.' : '#')));
        return string.Join('\n', rows);
    }

    [Fact]
    public void Floors_make_cells_walkable_and_a_wall_thinner_than_a_cell_still_blocks_them()
    {
        var floor = NavRect.FromMinMax(0f, 0f, 6f, 3f);
        var thinWall = NavRect.FromMinMax(2.4f, 0f, 2.5f, 2f);

        var grid = NavGridBuilder.Build([floor], [thinWall], cellSize: 1f);

        Assert.Equal((6, 3), (grid.Width, grid.Height));
        Assert.Equal(new Vector2(0f, 0f), grid.Origin);
        // The wall fills a tenth of column 2 and ends at z = 2, so it blocks the two lower rows
        // and leaves the top one open.
        Assert.Equal("""
            ......
            ..#...
            ..#...
            """, Picture(grid));
    }

    [Fact]
    public void A_wall_that_only_touches_a_cell_along_its_edge_leaves_it_walkable()
    {
        var grid = NavGridBuilder.Build([NavRect.FromMinMax(0f, 0f, 4f, 1f)], [NavRect.FromMinMax(1f, 0f, 2f, 1f)], 1f);

        // The wall fills cell 1 and shares only an edge with cells 0 and 2.
        Assert.Equal(".#..", Picture(grid));
    }

    [Fact]
    public void The_agents_radius_grows_the_walls()
    {
        var grid = NavGridBuilder.Build([NavRect.FromMinMax(0f, 0f, 5f, 1f)], [NavRect.FromMinMax(2f, 0f, 3f, 1f)], 1f,
            agentRadius: 0.5f);

        // Grown by 0.5, the wall spans x = 1.5 to 3.5 and covers half of cells 1 and 3.
        Assert.Equal(".###.", Picture(grid));
    }

    [Fact]
    public void Turned_floors_and_walls_cover_the_cells_under_them()
    {
        // A 4×4 floor turned by 45° is a diamond whose corners miss the outer cell centres; a thin wall of
        // length 6 along its own x, turned by 90°, runs along z through the middle (touching two columns).
        var diamond = new NavRect(new Vector2(3f, 3f), new Vector2(2f, 2f), 45f);
        var wall = new NavRect(new Vector2(3f, 3f), new Vector2(3f, 0.05f), 90f);

        var grid = NavGridBuilder.Build([diamond], [wall], 1f);

        // The diamond reaches 2 × √2 ≈ 2.83 from its centre along each axis. A cell centre offset
        // by (1.5, 0.5) sums to 2 and is inside; (1.5, 1.5) sums to 3 and is outside. The wall
        // then takes columns 2 and 3.
        Assert.Equal("""
            ######
            ######
            #.##.#
            #.##.#
            ######
            ######
            """, Picture(grid));
    }

    [Fact]
    public void No_floor_gives_a_grid_without_walkable_ground()
    {
        var grid = NavGridBuilder.Build([], [NavRect.FromMinMax(0f, 0f, 1f, 1f)], 0.5f);

        Assert.False(grid.IsWalkable(0, 0));
        Assert.Equal(PathStatus.Invalid, new NavPathfinder().FindPath(grid, Vector3.Zero, Vector3.One, new NavPath()));
    }

    [Fact]
    public void A_floor_too_large_for_its_cells_is_refused_with_a_clear_message()
    {
        // 10,000 / 0.1 is 100,000 cells a side, ten billion in all, more than an int can count.
        var error = Assert.Throws<InvalidOperationException>(() =>
            NavGridBuilder.Build([NavRect.FromMinMax(0f, 0f, 10_000f, 10_000f)], [], 0.1f));

        Assert.Contains("Use larger cells", error.Message);
    }
}
