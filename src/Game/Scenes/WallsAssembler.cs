/*
 * Collects wall spans and door gaps line by line, then draws the solid pieces and the doors as
 * rectangles under one "Walls" group. Build gathers everything before it draws, because spans and
 * gaps from different rooms have to meet under the same WallLine key. Merge joins overlapping
 * spans, Cut takes the gaps out of them, and Wall and Door turn the results into shapes. A line's
 * own coordinate is held in whole thousandths and goes back to units when drawn.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Rendering;
using Game.Layout;

namespace Game.Scenes;

/// <summary>
/// The walls of the rooms and the free-standing walls, joined where they lie on one line and opened wherever a door
/// of any room lies on that line, so that a wall two rooms share is drawn once and its door opens both.
/// </summary>
internal static class WallsAssembler
{
    private static readonly Color WallTop = Color.FromHex("#5B6978");
    private static readonly Color DoorMat = Color.FromHex("#A89886");
    private static readonly Color DoorGlass = Color.FromHex("#CFE8F3");
    private static readonly Color DoorGlassEdge = Color.FromHex("#6D9DB5");
    private static readonly Color DoorPost = Color.FromHex("#2E3440");

    /// <summary>
    /// Cut drops remnants this long or shorter, in layout units, so a door placed almost at a
    /// corner leaves no sliver of wall.
    /// </summary>
    private const float _minimumPiece = 0.05f;
    private const float _capShare = 0.3f;
    private const float _matDepth = 2f;
    private const int _matOrder = 6;
    private const float _leafShare = 0.2f;
    private const float _leafDepth = 0.45f;
    private const float _postLength = 1.3f;
    private const float _postDepth = 1.5f;

    public static void Build(AirportAssembly assembly)
    {
        var layout = assembly.Layout;
        var lines = new Dictionary<WallLine, List<(float From, float To)>>();
        var doors = new Dictionary<WallLine, List<(float From, float To)>>();
        // Rooms without walls add neither spans nor gaps, so a door declared on such a room opens
        // nothing in a neighbour's wall.
        foreach (var room in layout.Rooms.Where(room => room.HasWalls))
        {
            var area = room.Area;
            Add(lines, new WallLine(IsAlongX: true, Key(area.Top)), area.Left, area.Right);
            Add(lines, new WallLine(IsAlongX: true, Key(area.Bottom)), area.Left, area.Right);
            Add(lines, new WallLine(IsAlongX: false, Key(area.Left)), area.Bottom, area.Top);
            Add(lines, new WallLine(IsAlongX: false, Key(area.Right)), area.Bottom, area.Top);
            foreach (var door in room.Doors)
                Add(doors, LineOf(door.Side, area), door.From, door.To);
        }
        foreach (var wall in layout.Walls)
        {
            var isAlongX = wall.From.Z == wall.To.Z;
            var (from, to) = isAlongX ? (wall.From.X, wall.To.X) : (wall.From.Z, wall.To.Z);
            // The ends may be given in either order; Merge and Cut need From to be the smaller.
            Add(lines, new WallLine(isAlongX, Key(isAlongX ? wall.From.Z : wall.From.X)), MathF.Min(from, to), MathF.Max(from, to));
        }

        var parent = assembly.Group("Walls");
        var thickness = layout.Navigation.WallThickness;
        foreach (var (line, pieces) in lines)
        {
            var gaps = doors.TryGetValue(line, out var found) ? found : [];
            foreach (var (from, to) in Cut(Merge(pieces), gaps))
                Wall(parent, line, from, to, thickness);
            // Two rooms may both declare the door they share; merged, two gaps of 4 to 6 give one
            // door, not two stacked.
            foreach (var (from, to) in Merge(gaps))
                Door(parent, line, from, to, thickness);
        }
    }

    // A door: a mat on the floor across the gap, posts at both ends, and glass leaves slid open against them.
    private static void Door(Engine.Scenes.GameObject parent, WallLine line, float from, float to, float thickness)
    {
        var length = to - from;
        Piece(parent, "Door mat", line, (from + to) / 2f, length, thickness * _matDepth, DoorMat, DrawLayers.Floor, _matOrder);
        // The second value points from each end into the gap. For a gap from 4 to 6 a leaf is 0.4
        // long, centred at 4.2 and 5.8, which leaves 4.4 to 5.6 clear.
        foreach (var (end, inward) in new[] { (from, 1f), (to, -1f) })
        {
            var leaf = length * _leafShare;
            Piece(parent, "Door leaf", line, end + inward * leaf / 2f, leaf, thickness * _leafDepth, DoorGlass,
                DrawLayers.Furniture, DrawLayers.WallOrder, DoorGlassEdge);
            // Walls overrun the gap's end by 0.5 of the thickness; the post reaches 0.65 past it
            // and so covers the wall's end.
            Piece(parent, "Door post", line, end, thickness * _postLength, thickness * _postDepth, DoorPost,
                DrawLayers.Furniture, DrawLayers.WallOrder + 2);
        }
    }

    private static void Piece(Engine.Scenes.GameObject parent, string name, WallLine line, float along, float length, float depth,
        Color color, int layer, int order, Color? edge = null)
    {
        var coordinate = line.Coordinate / 1000f;
        var (centre, size) = line.IsAlongX
            ? (new LayoutPoint(along, coordinate), new LayoutPoint(length, depth))
            : (new LayoutPoint(coordinate, along), new LayoutPoint(depth, length));
        var shape = SceneShapes.Rectangle(parent, name, centre, size, color, layer, order);
        shape.CornerRadius = MathF.Min(size.X, size.Z) * 0.3f;
        if (edge is { } outline)
        {
            shape.OutlineColor = outline;
            shape.OutlineWidth = 0.04f;
        }
    }

    private static void Wall(Engine.Scenes.GameObject parent, WallLine line, float from, float to, float thickness)
    {
        var coordinate = line.Coordinate / 1000f;
        var middle = (from + to) / 2f;
        // Each piece reaches half a thickness past its ends, so that corners close.
        var length = to - from + thickness;
        var (centre, size) = line.IsAlongX
            ? (new LayoutPoint(middle, coordinate), new LayoutPoint(length, thickness))
            : (new LayoutPoint(coordinate, middle), new LayoutPoint(thickness, length));
        var shape = SceneShapes.Rectangle(parent, "Wall", centre, size, AirportColors.Wall, DrawLayers.Furniture, DrawLayers.WallOrder);
        // NavWall takes the drawn size, overrun included: with a thickness of 0.2, a gap from 4 to
        // 6 is left 1.8 wide between the walls. Door pieces get no NavWall.
        shape.GameObject.AddComponent<NavWall>().Size = new Vector2(size.X, size.Z);
        // The lit top of the wall, a narrow band along its middle.
        var cap = line.IsAlongX ? new LayoutPoint(length - thickness, thickness * _capShare) : new LayoutPoint(thickness * _capShare, length - thickness);
        SceneShapes.Rectangle(parent, "Wall top", centre, cap, WallTop, DrawLayers.Furniture, DrawLayers.WallOrder + 1);
    }

    /// <summary>
    /// Must pick the same edge and axis as Build uses for the room's walls, or the door's key would
    /// miss its line and cut nothing.
    /// </summary>
    private static WallLine LineOf(WallSide side, AreaLayout area) => side switch
    {
        WallSide.North => new WallLine(true, Key(area.Top)),
        WallSide.South => new WallLine(true, Key(area.Bottom)),
        WallSide.West => new WallLine(false, Key(area.Left)),
        _ => new WallLine(false, Key(area.Right)),
    };

    /// <summary>
    /// Rounding lets edges that differ by a tiny error share a dictionary key: 7.9999 and 8 both
    /// give 8000.
    /// </summary>
    private static int Key(float coordinate) => (int)MathF.Round(coordinate * 1000f);

    private static void Add(Dictionary<WallLine, List<(float, float)>> lines, WallLine line, float from, float to)
    {
        if (!lines.TryGetValue(line, out var list))
            lines[line] = list = new List<(float, float)>();
        list.Add((from, to));
    }

    /// <summary>
    /// Sorting by start means a span need only be compared with the last merged one; touching
    /// counts as overlap. (0, 4), (4, 10) and (12, 15) give (0, 10) and (12, 15).
    /// </summary>
    private static List<(float From, float To)> Merge(List<(float From, float To)> pieces)
    {
        var merged = new List<(float From, float To)>();
        foreach (var piece in pieces.OrderBy(p => p.From))
        {
            if (merged.Count > 0 && piece.From <= merged[^1].To)
                merged[^1] = (merged[^1].From, MathF.Max(merged[^1].To, piece.To));
            else
                merged.Add(piece);
        }
        return merged;
    }

    /// <summary>
    /// Moves a start point along each piece: a piece from 0 to 10 with a gap from 4 to 6 yields (0,
    /// 4), then (6, 10). Gaps that only touch an end are filtered out.
    /// </summary>
    private static IEnumerable<(float From, float To)> Cut(List<(float From, float To)> pieces, List<(float From, float To)> gaps)
    {
        foreach (var piece in pieces)
        {
            var start = piece.From;
            foreach (var gap in gaps.Where(g => g.To > piece.From && g.From < piece.To).OrderBy(g => g.From))
            {
                if (gap.From - start > _minimumPiece)
                    yield return (start, gap.From);
                // Max keeps the start from moving back when a gap lies inside an earlier one:
                // after 2 to 8, a gap of 3 to 5 leaves it at 8.
                start = MathF.Max(start, gap.To);
            }
            if (piece.To - start > _minimumPiece)
                yield return (start, piece.To);
        }
    }

    /// <summary>A line walls may lie on: along x at a z, or along z at an x, in thousandths of a unit.</summary>
    private readonly record struct WallLine(bool IsAlongX, int Coordinate);
}
