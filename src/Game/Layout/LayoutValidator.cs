/*
 * Runs the checks of a loaded layout in a fixed order and reports through one shared LayoutFaults,
 * which knows the file's name. Validate rules out null entries first, then checks the scenery and
 * the grid size itself, and hands rooms, ways, runways and fillable parts to classes of their own.
 * The room, way and runway checks share one WalkableFloor made from the same layout. Validate
 * returns no result: coming back without an exception means the layout passed.
 */
using Engine.Navigation;
using Game.Data.Configs;

namespace Game.Layout;

/// <summary>
/// Checks a layout against the game's configuration before any scene is built from it. The first fault stops the
/// check with a <see cref="LayoutException"/> naming the file and the entry, such as "Rooms[3] (room 107)".
/// </summary>
public sealed class LayoutValidator
{
    private readonly LayoutFaults _faults;
    private readonly GameConfiguration _configuration;

    public LayoutValidator(string file, GameConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(configuration);
        _faults = new LayoutFaults(file);
        _configuration = configuration;
    }

    /// <exception cref="LayoutException">The layout is broken.</exception>
    public void Validate(AirportLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        // Has to run first: later steps read entries such as ground.Area without a null test, so a
        // gap in a list would surface as a NullReferenceException instead of a fault naming the
        // entry.
        new NullEntryChecks(_faults).Check(layout);
        var floor = new WalkableFloor(layout);
        CheckScenery(layout);
        new RoomLayoutChecks(_faults, _configuration, floor).Check(layout);
        new WayLayoutChecks(_faults, floor).Check(layout);
        new RunwayLayoutChecks(_faults, _configuration, floor).Check(layout);
        new FillableLayoutChecks(_faults, _configuration).Check(layout);
    }

    private void CheckScenery(AirportLayout layout)
    {
        var navigation = layout.Navigation;
        _faults.Positive("Navigation.CellSize", navigation.CellSize, "the cell size");
        _faults.Positive("Navigation.WallThickness", navigation.WallThickness, "the wall thickness");
        // The negated comparison also refuses NaN, for which every comparison is false; testing
        // for less than 0 would let it through.
        if (!(navigation.AgentRadius >= 0f))
            throw _faults.Fail("Navigation.AgentRadius", $"the radius is {navigation.AgentRadius}; it must be 0 or more.");

        var camera = layout.Camera;
        _faults.Positive("Camera.MinSize", camera.MinSize, "the smallest size");
        if (!(camera.MinSize <= camera.Size && camera.Size <= camera.MaxSize))
            throw _faults.Fail("Camera", $"the start size {camera.Size} is not between the sizes {camera.MinSize} and {camera.MaxSize}.");
        _faults.Area("Camera.Bounds", camera.Bounds);
        _faults.Color("Camera.Background", camera.Background);

        for (var i = 0; i < layout.Grounds.Count; i++)
        {
            var ground = layout.Grounds[i];
            var entry = $"Grounds[{i}] ({ground.Name})";
            _faults.Area(entry + ".Area", ground.Area);
            _faults.Color(entry + ".Color", ground.Color);
        }
        for (var i = 0; i < layout.Markings.Count; i++)
        {
            _faults.Positive($"Markings[{i}].Width", layout.Markings[i].Width, "the width");
            _faults.Color($"Markings[{i}].Color", layout.Markings[i].Color);
        }
        for (var i = 0; i < layout.Walls.Count; i++)
        {
            var wall = layout.Walls[i];
            // Exactly one coordinate may match. [0, 0] to [5, 0] gives false != true and passes; a
            // diagonal (false != false) and a wall of no length (true != true) both fail.
            var isStraight = (wall.From.X == wall.To.X) != (wall.From.Z == wall.To.Z);
            if (!isStraight)
                throw _faults.Fail($"Walls[{i}]", $"the wall from {wall.From} to {wall.To} does not run along x or along z.");
        }
        for (var i = 0; i < layout.Props.Count; i++)
        {
            var prop = layout.Props[i];
            if (!(prop.Size.X > 0f && prop.Size.Z > 0f))
                throw _faults.Fail($"Props[{i}]", $"the prop has the size {prop.Size}; both sides must be positive.");
            _faults.Color($"Props[{i}].Color", prop.Color);
            _faults.Color($"Props[{i}].Edge", prop.Edge, isOptional: true);
        }
        // Comes after the cell size was found positive, since the count divides by it.
        CheckGridSize(layout);
    }

    // The walking grid spans every walkable floor; too many cells would stop the scene when it is built.
    private void CheckGridSize(AirportLayout layout)
    {
        var areas = layout.Grounds.Where(g => g.IsWalkable).Select(g => g.Area)
            .Concat(layout.Rooms.Where(r => r.Kind != RoomKind.Closed).Select(r => r.Area)).ToList();
        // Max and Min below throw on an empty list, so this case must be caught before them.
        if (areas.Count == 0)
            throw _faults.Fail("Grounds", "nothing is walkable: no walkable ground and no room visitors enter.");
        var width = areas.Max(a => a.Right) - areas.Min(a => a.Left);
        var depth = areas.Max(a => a.Top) - areas.Min(a => a.Bottom);
        // A width of 10 with cells of 0.5 counts 21 along x; a width of 10.2 gives 21.4, rounded
        // up to 22. The product is a double, so a huge floor cannot wrap round to a small count as
        // an int could.
        var cells = Math.Ceiling(width / layout.Navigation.CellSize + 1) * Math.Ceiling(depth / layout.Navigation.CellSize + 1);
        if (cells > NavGrid.MaxCells)
            throw _faults.Fail("Navigation.CellSize",
                $"the walkable floor of {width:0.#} × {depth:0.#} units makes {cells:0} cells, more than {NavGrid.MaxCells}: use larger cells.");
    }
}
