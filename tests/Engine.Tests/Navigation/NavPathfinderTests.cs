/*
 * Runs NavPathfinder on grids built from rectangles, drawn as text or filled at random, and checks
 * the status, corners and length of the paths. FindPath writes its result into the NavPath it is
 * given, so each test must read the shared path before it searches again. HasLineOfSight serves as
 * a check on the legs of a path as well as being tested itself. The random test compares path
 * lengths with an independent search over the same grid.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavPathfinderTests
{
    private readonly NavPathfinder _finder = new();
    private readonly NavPath _path = new();

    /// <summary>A 20×10 floor cut in two by a wall at x = 10 with a door from z = 4 to z = 6.</summary>
    private static NavGrid TwoRooms(float cellSize = 0.5f) => NavGridBuilder.Build(
        [NavRect.FromMinMax(0f, 0f, 20f, 10f)],
        [NavRect.FromMinMax(9.8f, 0f, 10.2f, 4f), NavRect.FromMinMax(9.8f, 6f, 10.2f, 10f)],
        cellSize);

    /// <summary>A grid drawn as rows of '.' (walkable) and '#', the first row at the top (largest z).</summary>
    private static NavGrid Drawn(params string[] rows)
    {
        var grid = new NavGrid(Vector2.Zero, rows[0].Length, rows.Length, 1f);
        for (var row = 0; row < rows.Length; row++)
        {
            // Flips the rows: of three, row 0 is stored at z = 2 and row 2 at z = 0. Cells are 1
            // unit wide, so cell (x, z) has its centre at (x + 0.5, z + 0.5).
            for (var x = 0; x < rows[row].Length; x++)
                grid.SetWalkable(x, rows.Length - 1 - row, rows[row][x] == '.');
        }
        return grid;
    }

    private static void AssertWalkable(NavGrid grid, NavPath path)
    {
        // Looks at each pair of neighbouring corners. A path with fewer than two corners has no
        // legs and passes, so callers check the ends or the status themselves.
        for (var i = 1; i < path.CornerCount; i++)
            Assert.True(NavPathfinder.HasLineOfSight(grid, path[i - 1], path[i]), $"Leg {i} of the path crosses a wall.");
    }

    [Fact]
    public void A_path_between_two_rooms_goes_through_the_door()
    {
        var grid = TwoRooms();
        var start = new Vector3(2f, 0f, 1f);
        var goal = new Vector3(18f, 0f, 1f);

        // Confirms the wall is in the way; otherwise a straight path would satisfy the search and
        // the test would say nothing about the door.
        Assert.False(NavPathfinder.HasLineOfSight(grid, start, goal));
        Assert.Equal(PathStatus.Complete, _finder.FindPath(grid, start, goal, _path));

        Assert.Equal(start, _path[0]);
        Assert.Equal(goal, _path[_path.CornerCount - 1]);
        AssertWalkable(grid, _path);
        Assert.Contains(_path.Corners.ToArray(), corner => corner.X is > 9f and < 11f && corner.Z is >= 4f and <= 6f);
        // Smoothing leaves the two corners at the door and a length close to the taut string around it (≈ 17.2).
        Assert.InRange(_path.CornerCount, 3, 4);
        Assert.InRange(_path.Length, 17f, 18f);
        Assert.Equal(_path.Length, _path.LengthFrom(0));
        // LengthFrom measures from the given corner to the end, so corner 0 gives the whole length
        // and the last corner nothing.
        Assert.Equal(0f, _path.LengthFrom(_path.CornerCount - 1));
    }

    [Fact]
    public void On_open_ground_the_path_is_one_straight_leg_at_the_start_height()
    {
        var grid = TwoRooms();

        _finder.FindPath(grid, new Vector3(1.2f, 0.3f, 1.1f), new Vector3(8.7f, 5f, 9.4f), _path);

        // The goal's height of 5 is not used: both corners keep the start's 0.3.
        Assert.Equal([new Vector3(1.2f, 0.3f, 1.1f), new Vector3(8.7f, 0.3f, 9.4f)], _path.Corners.ToArray());
    }

    [Fact]
    public void Paths_never_squeeze_diagonally_between_two_blocked_cells()
    {
        var grid = Drawn(
            "...",
            "#..",
            ".#.");

        // The start is cell (0, 0) and the goal (1, 1), with (1, 0) and (0, 1) blocked. Only the
        // diagonal step would join them, so the start cell is cut off from the rest.
        Assert.Equal(PathStatus.Partial, _finder.FindPath(grid, new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f), _path));
        Assert.False(NavPathfinder.HasLineOfSight(grid, new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f)));
        // The start is the only cell it can reach, so the partial path ends where it began.
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), _path[_path.CornerCount - 1]);
    }

    [Fact]
    public void A_line_past_a_wall_corner_needs_both_cells_beside_it()
    {
        var grid = Drawn(
            "..",
            "#.");

        // The line runs exactly through the point where four cells meet. Cell (1, 1) beside it is
        // open but (0, 0) is blocked, and one blocked cell is enough to close the line.
        Assert.False(NavPathfinder.HasLineOfSight(grid, new Vector3(0.5f, 0f, 1.5f), new Vector3(1.5f, 0f, 0.5f)));
        Assert.True(NavPathfinder.HasLineOfSight(grid, new Vector3(0.5f, 0f, 1.5f), new Vector3(1.5f, 0f, 1.5f)));
        Assert.Equal(PathStatus.Complete, _finder.FindPath(grid, new Vector3(0.5f, 0f, 1.5f), new Vector3(1.5f, 0f, 0.5f), _path));
        // Start, the centre of the open cell at the top right, and goal: the detour cannot be
        // smoothed away.
        Assert.Equal(3, _path.CornerCount);
    }

    [Fact]
    public void An_unreachable_goal_gives_a_partial_path_to_the_closest_reachable_cell()
    {
        var grid = Drawn(
            "...#....",
            "...#....",
            "...#....");

        var status = _finder.FindPath(grid, new Vector3(0.5f, 0f, 1.5f), new Vector3(7.5f, 0f, 1.5f), _path);

        Assert.Equal(PathStatus.Partial, status);
        // Column 3 is solid, so column 2 is as far as the agent gets; in the goal's own row its
        // centre is the nearest reachable one.
        Assert.Equal(new Vector3(2.5f, 0f, 1.5f), _path[_path.CornerCount - 1]);
        AssertWalkable(grid, _path);
    }

    [Fact]
    public void A_goal_inside_a_wall_moves_to_the_nearest_walkable_cell_and_counts_as_reached()
    {
        var grid = Drawn(
            ".....",
            "..##.",
            ".....");

        var status = _finder.FindPath(grid, new Vector3(0.5f, 0f, 1.5f), new Vector3(3.6f, 0f, 1.5f), _path);

        Assert.Equal(PathStatus.Complete, status);
        // From x = 3.6 the centre of cell 4 is 0.9 away, while the cells above and below are about
        // 1.005 away, so the sideways move wins.
        Assert.Equal(new Vector3(4.5f, 0f, 1.5f), _path[_path.CornerCount - 1]);
    }

    [Fact]
    public void A_start_far_from_walkable_ground_has_no_path_and_a_near_one_steps_onto_it()
    {
        var grid = TwoRooms(1f);

        // Some 50 units from the floor is too far to be moved onto it.
        Assert.Equal(PathStatus.Invalid, _finder.FindPath(grid, new Vector3(-50f, 0f, 5f), new Vector3(5f, 0f, 5f), _path));
        Assert.Equal(0, _path.CornerCount);

        Assert.Equal(PathStatus.Complete, _finder.FindPath(grid, new Vector3(9.6f, 0f, 2.2f), new Vector3(5f, 0f, 2f), _path));
        // With cells of 1 unit the wall blocks columns 9 and 10, so x = 9.6 stands in a blocked
        // cell. The path starts at the centre of its neighbour, column 8, row 2, not at the point
        // asked for.
        Assert.Equal(new Vector3(8.5f, 0f, 2.5f), _path[0]);
    }

    [Fact]
    public void A_path_object_is_reused_and_holds_only_the_latest_path()
    {
        var grid = TwoRooms();
        // Leaves a longer path with corners at the door in the object, which the next search must
        // clear away.
        _finder.FindPath(grid, new Vector3(2f, 0f, 1f), new Vector3(18f, 0f, 1f), _path);

        _finder.FindPath(grid, new Vector3(2f, 0f, 1f), new Vector3(3f, 0f, 1f), _path);

        Assert.Equal([new Vector3(2f, 0f, 1f), new Vector3(3f, 0f, 1f)], _path.Corners.ToArray());
        Assert.Equal(1f, _path.Length);
    }

    [Fact]
    public void On_random_mazes_paths_are_walkable_as_short_as_the_best_grid_path_straight_when_in_sight_and_complete_exactly_when_reachable()
    {
        // A fixed seed repeats the same sequence of grids, so a failing round can be run again.
        var random = new Random(7);
        for (var round = 0; round < 200; round++)
        {
            // The upper bound is exclusive: each side is 3 to 24 cells.
            var grid = new NavGrid(Vector2.Zero, random.Next(3, 25), random.Next(3, 25), 1f);
            for (var z = 0; z < grid.Height; z++)
            {
                // Blocks about three cells in ten.
                for (var x = 0; x < grid.Width; x++)
                    grid.SetWalkable(x, z, random.NextDouble() > 0.3);
            }
            var (sx, sz) = (random.Next(grid.Width), random.Next(grid.Height));
            var (gx, gz) = (random.Next(grid.Width), random.Next(grid.Height));
            // Opened after the random fill. On a blocked cell the finder would move the end
            // elsewhere, and the comparisons with start and goal below would not hold.
            grid.SetWalkable(sx, sz, true);
            grid.SetWalkable(gx, gz, true);
            var start = grid.CellCenter(sx, sz);
            var goal = grid.CellCenter(gx, gz);

            var status = _finder.FindPath(grid, start, goal, _path);

            // Infinite when the goal cannot be reached, which is exactly when the finder should
            // report a partial path.
            var best = ShortestGridDistance(grid, sx, sz, gx, gz);
            Assert.Equal(float.IsFinite(best) ? PathStatus.Complete : PathStatus.Partial, status);
            Assert.Equal(start, _path[0]);
            AssertWalkable(grid, _path);
            if (status == PathStatus.Complete)
            {
                Assert.Equal(goal, _path[_path.CornerCount - 1]);
                // The reference moves from centre to centre in eight directions. A smoothed path
                // may cut across at other angles and be shorter, but should not be longer; 1e-3
                // allows for rounding.
                Assert.True(_path.Length <= best + 1e-3f, $"Round {round}: path {_path.Length} is longer than the best {best}.");
                // The straight distance is the lower limit, so a shorter path would have a wrong
                // length or a missing leg.
                Assert.True(_path.Length >= Vector3.Distance(start, goal) - 1e-3f);
                // A goal in sight is one straight leg away, however the grid's cells run beside the line.
                if (NavPathfinder.HasLineOfSight(grid, start, goal))
                    Assert.Equal([start, goal], _path.Corners.ToArray());
            }
        }
    }

    /// <summary>Dijkstra over the same eight moves, as a reference for the best grid distance.</summary>
    private static float ShortestGridDistance(NavGrid grid, int sx, int sz, int gx, int gz)
    {
        var distance = new Dictionary<(int, int), float> { [(sx, sz)] = 0f };
        var queue = new PriorityQueue<(int X, int Z), float>();
        queue.Enqueue((sx, sz), 0f);
        while (queue.TryDequeue(out var cell, out var d))
        {
            // The queue cannot lower the priority of an entry, so a cell is queued again when a
            // shorter way is found. The older, longer entry surfaces later and is dropped here.
            if (d > distance[cell])
                continue;
            // Entries come out in order of distance and each move costs more than zero, so the
            // first time the goal comes out its distance is final.
            if (cell == (gx, gz))
                return d;
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dz = -1; dz <= 1; dz++)
                {
                    var (nx, nz) = (cell.X + dx, cell.Z + dz);
                    // There is no bounds check: at the edge nx or nz can be −1 or equal the size,
                    // and the search relies on IsWalkable answering false there.
                    if ((dx, dz) == (0, 0) || !grid.IsWalkable(nx, nz))
                        continue;
                    // A diagonal needs both cells beside it open, the rule the finder follows.
                    // Without this the reference could slip through gaps the finder may not use
                    // and report a shorter best.
                    if (dx != 0 && dz != 0 && (!grid.IsWalkable(nx, cell.Z) || !grid.IsWalkable(cell.X, nz)))
                        continue;
                    var next = d + (dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f);
                    // A cell not seen yet counts as infinitely far, so its first distance is
                    // stored.
                    if (next < distance.GetValueOrDefault((nx, nz), float.PositiveInfinity))
                    {
                        distance[(nx, nz)] = next;
                        queue.Enqueue((nx, nz), next);
                    }
                }
            }
        }
        // The queue ran dry: all cells reachable from the start were visited and the goal was not
        // among them.
        return float.PositiveInfinity;
    }
}
