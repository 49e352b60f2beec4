using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Data.Configs;
using Game.Data.Configs.Aircrafts;

namespace Game.GameWorld.Runways.Helipads.Helicopters;

/// <summary>
/// How a helicopter of one aircraft type is made: the flat shapes it is drawn with from above (cabin, tail boom,
/// tail rotor and a two-bladed main rotor), painted in the colour of its rarity.
/// </summary>
public sealed class HelicopterTemplate
{
    /// <summary>The aircraft type this template makes.</summary>
    public int Id { get; set; }

    public Color Color { get; set; } = RareColors.Unlisted;

    /// <summary>Nose to the end of the tail boom.</summary>
    public float Length { get; set; } = 6f;

    public float RotorDiameter { get; set; } = 6.5f;

    public Color OutlineColor { get; set; } = new(40, 44, 52);

    public Color RotorColor { get; set; } = new(60, 62, 70, 220);

    /// <summary>The draw layer of aircraft: above the figures.</summary>
    public int Layer { get; set; } = 4;

    /// <summary>A template for an aircraft type, painted after its rarity in the table.</summary>
    public static HelicopterTemplate For(AircraftConfig config, RareGroupConfig rarities)
    {
        ArgumentNullException.ThrowIfNull(config);
        return new HelicopterTemplate { Id = config.Id, Color = RareColors.Get(rarities, config.RareType) };
    }

    /// <summary>Builds the helicopter under <paramref name="parent"/> at a world position and yaw, its rotor standing.</summary>
    public Helicopter Create(GameObject parent, Vector3 position, float yaw)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var runtime = parent.Runtime;
        var root = new GameObject(runtime, "Helicopter " + Id, parent);
        // Asleep until whole, so that no part wakes before the parts it needs are set.
        root.SetActive(false);
        root.Transform.Position = position;
        root.Transform.Yaw = yaw;

        var look = new GameObject(runtime, "Look", root);
        var trim = Color.Lerp(Color, Color.Black, 0.15f);
        var boom = AddShape(look, new Vector2(Length * 0.07f, Length * 0.5f), new Vector3(0f, 0f, -Length * 0.3f), trim, order: 0);
        boom.OutlineWidth = 0f;
        AddShape(look, new Vector2(Length * 0.2f, Length * 0.05f), new Vector3(0f, 0f, -Length * 0.53f), trim, order: 0);
        var cabin = AddShape(look, new Vector2(Length * 0.3f, Length * 0.45f), new Vector3(0f, 0f, Length * 0.15f), Color, order: 1);
        cabin.CornerRadius = Length * 0.14f;

        var rotor = new GameObject(runtime, "Rotor", root);
        rotor.Transform.LocalPosition = new Vector3(0f, 0f, Length * 0.12f);
        var half = RotorDiameter / 2f;
        foreach (var blade in new[] { Vector3.UnitX, Vector3.UnitZ })
        {
            var line = rotor.AddComponent<ShapeRenderer>();
            line.Shape = ShapeKind.Line;
            line.Offset = -blade * half;
            line.LineEnd = blade * half;
            line.LineWidth = 0.18f;
            line.Color = RotorColor;
            line.Layer = Layer;
            line.Order = 2;
        }

        var helicopter = root.AddComponent<Helicopter>();
        helicopter.Id = Id;
        helicopter.Propeller = rotor.Transform;
        root.SetActive(true);
        return helicopter;
    }

    private ShapeRenderer AddShape(GameObject look, Vector2 size, Vector3 offset, Color color, int order)
    {
        var shape = look.AddComponent<ShapeRenderer>();
        shape.Size = size;
        shape.Offset = offset;
        shape.Color = color;
        shape.OutlineColor = OutlineColor;
        shape.OutlineWidth = 0.05f;
        shape.Layer = Layer;
        shape.Order = order;
        return shape;
    }
}
