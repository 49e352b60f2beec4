using Engine.Rendering;
using Engine.Scenes;
using Game.Data.Configs;
using Game.Data.Configs.Aircrafts;
using Game.GameWorld.Runways.Airplanes.Animations;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>
/// How an airplane of one aircraft type is made: its taxiing speeds and its picture from above (the airframe of its
/// type, its livery in the colour of its rarity, its propellers and its shadow).
/// </summary>
public sealed class AirplaneTemplate
{
    /// <summary>The aircraft type this template makes.</summary>
    public int Id { get; set; }

    /// <summary>The livery's colour: that of the rarity.</summary>
    public Color Color { get; set; } = RareColors.Unlisted;

    public AircraftLook Look { get; set; } = AircraftLooks.DefaultAirplane;

    public float Speed { get; set; } = 6f;

    public float TurnDistance { get; set; } = 3f;

    public float TurnSpeed { get; set; } = 180f;

    /// <summary>Nose to tail.</summary>
    public float Length { get; set; } = 8f;

    /// <summary>Wing tip to wing tip, in the proportions of its picture.</summary>
    public float Wingspan => Length * Look.WidthRatio;

    /// <summary>The draw layer of aircraft: above the figures.</summary>
    public int Layer { get; set; } = 4;

    /// <summary>A template for an aircraft type: the look of its icon's name, painted after its rarity in the table.</summary>
    public static AirplaneTemplate For(AircraftConfig config, RareGroupConfig rarities)
    {
        ArgumentNullException.ThrowIfNull(config);
        return new AirplaneTemplate
        {
            Id = config.Id,
            Color = RareColors.Get(rarities, config.RareType),
            Look = AircraftLooks.ForIcon(config.Icon) ?? AircraftLooks.DefaultAirplane,
        };
    }

    /// <summary>Builds the airplane under <paramref name="parent"/> at a world position and yaw.</summary>
    public AirplaneEntity Create(GameObject parent, System.Numerics.Vector3 position, float yaw)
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
        entity.Look = Look;
        entity.Length = Length;

        var (look, height) = AircraftPicture.Build(airplane, Look, Length, Color, Layer);
        foreach (var place in Look.Rotors)
        {
            var (hub, blur) = AircraftPicture.Rotor(look, place, Length, Layer, height);
            var propeller = hub.GameObject.AddComponent<Propeller>();
            propeller.Airplane = entity;
            propeller.PropellerTransform = hub;
            propeller.Blur = blur;
        }
        airplane.SetActive(true);
        return entity;
    }

    /// <summary>Brings back a parked airplane of this type at a world position and yaw, standing as a new one would.</summary>
    public void Renew(AirplaneEntity airplane, System.Numerics.Vector3 position, float yaw)
    {
        ArgumentNullException.ThrowIfNull(airplane);
        var transform = airplane.Transform;
        transform.Position = position;
        transform.Yaw = yaw;
        var follower = airplane.PathFollower;
        // A take-off ran it faster, and it may have left on a flight profile.
        follower.Speed = Speed;
        follower.Profile = null;
        follower.IsBackwards = false;
        follower.Path = null;
        airplane.Unpark();
        airplane.GameObject.SetActive(true);
    }
}
