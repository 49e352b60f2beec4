using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Data.Configs;
using Game.Data.Configs.Aircrafts;
using Game.GameWorld.Runways.Airplanes.Animations;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>
/// How an airplane of one aircraft type is made: its taxiing speeds and the flat shapes it is drawn with from
/// above (fuselage, wings, tail plane and a propeller at the nose), painted in the colour of its rarity.
/// </summary>
public sealed class AirplaneTemplate
{
    /// <summary>The aircraft type this template makes.</summary>
    public int Id { get; set; }

    public Color Color { get; set; } = RareColors.Unlisted;

    public float Speed { get; set; } = 6f;

    public float TurnDistance { get; set; } = 3f;

    public float TurnSpeed { get; set; } = 180f;

    /// <summary>Nose to tail.</summary>
    public float Length { get; set; } = 8f;

    public float Wingspan { get; set; } = 9f;

    public Color OutlineColor { get; set; } = new(40, 44, 52);

    public Color PropellerColor { get; set; } = new(60, 62, 70);

    /// <summary>The draw layer of aircraft: above the figures.</summary>
    public int Layer { get; set; } = 4;

    /// <summary>A template for an aircraft type, painted after its rarity in the table.</summary>
    public static AirplaneTemplate For(AircraftConfig config, RareGroupConfig rarities)
    {
        ArgumentNullException.ThrowIfNull(config);
        return new AirplaneTemplate { Id = config.Id, Color = RareColors.Get(rarities, config.RareType) };
    }

    /// <summary>Builds the airplane under <paramref name="parent"/> at a world position and yaw.</summary>
    public AirplaneEntity Create(GameObject parent, Vector3 position, float yaw)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var runtime = parent.Runtime;
        var airplane = new GameObject(runtime, "Airplane " + Id, parent);
        // Asleep until whole, so that no part wakes before the parts it needs are set.
        airplane.SetActive(false);
        airplane.Transform.Position = position;
        airplane.Transform.Yaw = yaw;

        var follower = airplane.AddComponent<AirplanePathFollower>();
        follower.Speed = Speed;
        follower.TurnDistance = TurnDistance;
        follower.TurnSpeed = TurnSpeed;
        var entity = airplane.AddComponent<AirplaneEntity>();
        entity.Id = Id;
        entity.PathFollower = follower;

        var look = new GameObject(runtime, "Look", airplane);
        var trim = Color.Lerp(Color, Color.Black, 0.15f);
        AddShape(look, new Vector2(Wingspan, Length * 0.2f), new Vector3(0f, 0f, Length * 0.06f), trim, order: 0);
        AddShape(look, new Vector2(Wingspan * 0.36f, Length * 0.11f), new Vector3(0f, 0f, -Length * 0.42f), trim, order: 0);
        var fuselage = AddShape(look, new Vector2(Length * 0.17f, Length), Vector3.Zero, Color, order: 1);
        fuselage.CornerRadius = Length * 0.085f;

        var hub = new GameObject(runtime, "Propeller", airplane);
        hub.Transform.LocalPosition = new Vector3(0f, 0f, Length * 0.52f);
        var blade = hub.AddComponent<ShapeRenderer>();
        blade.Shape = ShapeKind.Line;
        blade.Offset = new Vector3(-Length * 0.16f, 0f, 0f);
        blade.LineEnd = new Vector3(Length * 0.16f, 0f, 0f);
        blade.LineWidth = Length * 0.03f;
        blade.Color = PropellerColor;
        blade.Layer = Layer;
        blade.Order = 2;
        var propeller = hub.AddComponent<Propeller>();
        propeller.Airplane = entity;
        propeller.PropellerTransform = hub.Transform;
        airplane.SetActive(true);
        return entity;
    }

    private ShapeRenderer AddShape(GameObject look, Vector2 size, Vector3 offset, Color color, int order)
    {
        var shape = look.AddComponent<ShapeRenderer>();
        shape.Size = size;
        shape.Offset = offset;
        shape.Color = color;
        shape.OutlineColor = OutlineColor;
        shape.OutlineWidth = 0.06f;
        shape.Layer = Layer;
        shape.Order = order;
        return shape;
    }
}
