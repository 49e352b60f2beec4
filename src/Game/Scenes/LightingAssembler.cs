using Engine.Rendering;
using Engine.Scenes;
using Game.Layout;
using Game.Lighting;

namespace Game.Scenes;

/// <summary>
/// The light of the airport's day: the tint over the world, and the lamps that burn at night (runway edge and end
/// lights, the taxiway's centre lights, the rooms' windows, the street's lamps).
/// </summary>
internal static class LightingAssembler
{
    private const int Layer = LightLayer.Layer;
    private const int _tintOrder = LightLayer.TintOrder;
    private const int _lampOrder = LightLayer.LampOrder;
    // Far beyond anything the camera can show, however wide the window.
    private const float _tintSize = 2000f;

    private const float _edgeLightSpacing = 6f;
    private const float _taxiLightSpacing = 4f;
    private const float _streetLampSpacing = 14f;

    private static readonly Color EdgeLight = Color.FromHex("#FFF1C2");
    private static readonly Color EndLight = Color.FromHex("#7DFFA0");
    private static readonly Color TaxiLight = Color.FromHex("#6BFF95");
    private static readonly Color Window = Color.FromHex("#FFD27A50");
    private static readonly Color WorkLight = Color.FromHex("#FFD27A30");
    private static readonly Color LampPool = Color.FromHex("#FFC86450");
    private static readonly Color Lamp = Color.FromHex("#FFF4D6");

    public static void Build(AirportAssembly assembly)
    {
        var layout = assembly.Layout;
        var group = assembly.Group("Light");
        var light = group.AddComponent<WorldLight>();

        var tint = Shape(group, "Tint", default, new LayoutPoint(_tintSize, _tintSize), Color.Clear, _tintOrder);
        tint.Enabled = false;
        light.Tint = tint;

        // Every room has a work light, so that its name reads at night, building site or not; an open room's own light
        // lies with its furniture, so that it burns only while the room is open.
        foreach (var room in assembly.Rooms.Where(room => room.Layout.HasWalls))
        {
            var area = room.Layout.Area;
            var work = Shape(group, "Work light", area.Centre, new LayoutPoint(area.Width - 0.6f, area.Depth - 0.6f), WorkLight,
                _lampOrder);
            light.AddLamp(work, WorkLight);
            var window = Shape(room.Furniture, "Window light", area.Centre, new LayoutPoint(area.Width - 0.6f, area.Depth - 0.6f),
                Window, _lampOrder);
            window.CornerRadius = 0.4f;
            light.AddLamp(window, Window);
        }
        foreach (var runway in layout.Runways)
            RunwayLights(group, light, runway.Strip);
        // Only the taxiways' long lines: the short ones lead under the parked airplanes.
        foreach (var marking in layout.Markings.Where(marking => IsTaxiLine(marking) && Length(marking) > 20f))
            LineOfLamps(group, light, marking.From, marking.To, _taxiLightSpacing, 0.26f, TaxiLight);
        var pavement = layout.Grounds.FirstOrDefault(ground => ground.Name == "Pavement");
        if (pavement is not null)
        {
            var area = pavement.Area;
            for (var x = area.Left + _streetLampSpacing / 2f; x < area.Right; x += _streetLampSpacing)
            {
                var at = new LayoutPoint(x, area.Bottom + 0.4f);
                light.AddLamp(Disc(group, "Lamp light", at, 5f, LampPool, _lampOrder), LampPool);
                light.AddLamp(Disc(group, "Lamp", at, 0.6f, Lamp, _lampOrder + 1), Lamp);
            }
        }
    }

    private static void RunwayLights(GameObject group, WorldLight light, AreaLayout strip)
    {
        var isAlongX = strip.Width >= strip.Depth;
        var (start, end) = isAlongX ? (strip.Left, strip.Right) : (strip.Bottom, strip.Top);
        var (low, high) = isAlongX ? (strip.Bottom + 0.3f, strip.Top - 0.3f) : (strip.Left + 0.3f, strip.Right - 0.3f);
        LayoutPoint At(float along, float across) => isAlongX ? new LayoutPoint(along, across) : new LayoutPoint(across, along);
        foreach (var side in new[] { low, high })
            LineOfLamps(group, light, At(start + 1f, side), At(end - 1f, side), _edgeLightSpacing, 0.32f, EdgeLight);
        foreach (var across in new[] { start + 0.3f, end - 0.3f })
            LineOfLamps(group, light, At(across, low + 0.5f), At(across, high - 0.5f), 1.2f, 0.32f, EndLight);
    }

    private static void LineOfLamps(GameObject group, WorldLight light, LayoutPoint from, LayoutPoint to, float spacing, float size,
        Color colour)
    {
        var length = MathF.Sqrt((to.X - from.X) * (to.X - from.X) + (to.Z - from.Z) * (to.Z - from.Z));
        var count = Math.Max(1, (int)(length / spacing));
        for (var i = 0; i <= count; i++)
        {
            var t = (float)i / count;
            var at = new LayoutPoint(from.X + (to.X - from.X) * t, from.Z + (to.Z - from.Z) * t);
            // A soft halo under a bright point.
            light.AddLamp(Disc(group, "Glow", at, size * 2.6f, colour.WithAlpha(0.16f), _lampOrder), colour.WithAlpha(0.16f));
            light.AddLamp(Disc(group, "Light", at, size, colour, _lampOrder + 1), colour);
        }
    }

    private static float Length(MarkingLayout marking) =>
        MathF.Sqrt((marking.To.X - marking.From.X) * (marking.To.X - marking.From.X) + (marking.To.Z - marking.From.Z) * (marking.To.Z - marking.From.Z));

    // The taxiways are the yellow lines painted on the tarmac.
    private static bool IsTaxiLine(MarkingLayout marking) =>
        string.Equals(marking.Color, "#F2C14E", StringComparison.OrdinalIgnoreCase);

    private static ShapeRenderer Shape(GameObject parent, string name, LayoutPoint at, LayoutPoint size, Color colour, int order)
    {
        var shape = SceneShapes.Rectangle(parent, name, at, size, colour, Layer, order);
        // Its colour follows the clock: drawn every frame, never cached with the ground.
        shape.IsStatic = false;
        return shape;
    }

    private static ShapeRenderer Disc(GameObject group, string name, LayoutPoint at, float diameter, Color colour, int order)
    {
        var shape = Shape(group, name, at, new LayoutPoint(diameter, diameter), colour, order);
        shape.Shape = ShapeKind.Circle;
        return shape;
    }
}
