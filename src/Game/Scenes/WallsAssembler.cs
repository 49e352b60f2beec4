using System.Numerics;
using Engine.Navigation;
using Game.Layout;

namespace Game.Scenes;

/// <summary>
/// The walls of the rooms and the free-standing walls, joined where they lie on one line and opened wherever a door
/// of any room lies on that line, so that a wall two rooms share is drawn once and its door opens both.
/// </summary>
internal static class WallsAssembler
{
    private const float _minimumPiece = 0.05f;

    public static void Build(AirportAssembly assembly)
    {
        var layout = assembly.Layout;
        var lines = new Dictionary<WallLine, List<(float From, float To)>>();
        var doors = new Dictionary<WallLine, List<(float From, float To)>>();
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
            Add(lines, new WallLine(isAlongX, Key(isAlongX ? wall.From.Z : wall.From.X)), MathF.Min(from, to), MathF.Max(from, to));
        }

        var parent = assembly.Group("Walls");
        var thickness = layout.Navigation.WallThickness;
        foreach (var (line, pieces) in lines)
        {
            var gaps = doors.TryGetValue(line, out var found) ? found : [];
            foreach (var (from, to) in Cut(Merge(pieces), gaps))
                Wall(parent, line, from, to, thickness);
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
        shape.GameObject.AddComponent<NavWall>().Size = new Vector2(size.X, size.Z);
    }

    private static WallLine LineOf(WallSide side, AreaLayout area) => side switch
    {
        WallSide.North => new WallLine(true, Key(area.Top)),
        WallSide.South => new WallLine(true, Key(area.Bottom)),
        WallSide.West => new WallLine(false, Key(area.Left)),
        _ => new WallLine(false, Key(area.Right)),
    };

    private static int Key(float coordinate) => (int)MathF.Round(coordinate * 1000f);

    private static void Add(Dictionary<WallLine, List<(float, float)>> lines, WallLine line, float from, float to)
    {
        if (!lines.TryGetValue(line, out var list))
            lines[line] = list = new List<(float, float)>();
        list.Add((from, to));
    }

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

    private static IEnumerable<(float From, float To)> Cut(List<(float From, float To)> pieces, List<(float From, float To)> gaps)
    {
        foreach (var piece in pieces)
        {
            var start = piece.From;
            foreach (var gap in gaps.Where(g => g.To > piece.From && g.From < piece.To).OrderBy(g => g.From))
            {
                if (gap.From - start > _minimumPiece)
                    yield return (start, gap.From);
                start = MathF.Max(start, gap.To);
            }
            if (piece.To - start > _minimumPiece)
                yield return (start, piece.To);
        }
    }

    /// <summary>A line walls may lie on: along x at a z, or along z at an x, in thousandths of a unit.</summary>
    private readonly record struct WallLine(bool IsAlongX, int Coordinate);
}
