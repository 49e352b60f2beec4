/*
 * Builds a walled floor with doors and a crowd of agents that keep asking for paths across it, to
 * measure navigation under load. Build lays the floor and walls first, then draws walkable points
 * from the grid, then places agents that each share that one list of points with their Wanderer.
 * The wanderers count their own walks, and Describe reports how far the total has risen since the
 * baseline that Build, or the last Describe, stored.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Scenes;

namespace Layover.Benchmarks.Frames;

/// <summary>
/// A terminal-sized floor (120 × 80) divided into a 6 × 4 grid of rooms by walls, each wall with a 3-unit door,
/// and agents that walk between random points for ever.
/// </summary>
public sealed class WalkingScenario(int agents) : IFrameScenario
{
    private const float Width = 120f;
    private const float Depth = 80f;
    private const int RoomsAcross = 6;
    private const int RoomsDeep = 4;
    private const float WallThickness = 0.4f;
    private const float Door = 3f;

    private readonly List<Wanderer> _wanderers = new();
    private int _walksBefore;
    private NavWorld? _world;

    public string Name => $"{agents} walking agents";

    public void Build(HeadlessHost host)
    {
        var runtime = host.Runtime;
        _world = runtime.GetGlobal<NavWorld>();
        _world.CellSize = 0.5f;
        var building = new GameObject("building");
        Area<NavFloor>(building, new Vector3(Width / 2f, 0f, Depth / 2f), new Vector2(Width, Depth));
        var roomWidth = Width / RoomsAcross;
        var roomDepth = Depth / RoomsDeep;
        // Both loops start at 1, so only inner walls are built: 5 × 4 along z and 3 × 6 along x,
        // 38 in all, each made of two pieces.
        for (var i = 1; i < RoomsAcross; i++)
        {
            for (var j = 0; j < RoomsDeep; j++)
                WallWithDoor(building, new Vector3(i * roomWidth, 0f, j * roomDepth), roomDepth, alongZ: true);
        }
        for (var j = 1; j < RoomsDeep; j++)
        {
            for (var i = 0; i < RoomsAcross; i++)
                WallWithDoor(building, new Vector3(i * roomWidth, 0f, j * roomDepth), roomWidth, alongZ: false);
        }

        var destinations = new List<Vector3>();
        var grid = _world.Grid;
        // The walls must stand before this loop, as IsWalkable is what keeps points out of them.
        // It ends only once 256 points are found, so the floor must have walkable room.
        while (destinations.Count < 256)
        {
            var point = new Vector3(runtime.Random.Range(1f, Width - 1f), 0f, runtime.Random.Range(1f, Depth - 1f));
            if (grid.IsWalkable(point))
                destinations.Add(point);
        }
        var crowd = new GameObject("passengers");
        for (var i = 0; i < agents; i++)
        {
            var figure = new GameObject($"passenger {i}", crowd);
            // Start points repeat once the list runs out: with 500 agents, number 256 starts where
            // number 0 does.
            figure.Transform.Position = destinations[i % destinations.Count];
            var agent = figure.AddComponent<NavAgent>();
            agent.Speed = runtime.Random.Range(2.5f, 4f);
            agent.StoppingDistance = 0.1f;
            var wanderer = figure.AddComponent<Wanderer>();
            wanderer.Destinations = destinations;
            _wanderers.Add(wanderer);
        }
        host.Step();
        // Walks already counted by the end of the step above are left out of what Describe
        // reports.
        _walksBefore = TotalWalks();
    }

    public string Describe(int frames)
    {
        var walks = TotalWalks() - _walksBefore;
        _walksBefore = TotalWalks();
        return $"{_world!.Grid.Width}×{_world.Grid.Height} cells, {walks} paths computed, {walks / (double)frames:0.00} per frame";
    }

    private int TotalWalks() => _wanderers.Sum(wanderer => wanderer.Walks);

    /// <summary>A wall from a corner along x or z, with a door in its middle.</summary>
    private static void WallWithDoor(GameObject parent, Vector3 from, float length, bool alongZ)
    {
        // The door takes its 3 units from the middle: a 20-unit wall gives pieces of 8.5, centred
        // at 4.25 and 15.75, with the gap from 8.5 to 11.5.
        var piece = (length - Door) / 2f;
        var direction = alongZ ? Vector3.UnitZ : Vector3.UnitX;
        var size = alongZ ? new Vector2(WallThickness, piece) : new Vector2(piece, WallThickness);
        Area<NavWall>(parent, from + direction * (piece / 2f), size);
        Area<NavWall>(parent, from + direction * (length - piece / 2f), size);
    }

    private static void Area<T>(GameObject parent, Vector3 position, Vector2 size) where T : NavArea, new()
    {
        var area = new GameObject(typeof(T).Name, parent).AddComponent<T>();
        area.Transform.Position = position;
        area.Size = size;
    }
}
