using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Data.Configs;
using Game.Data.Configs.Aircrafts;

namespace Game.GameWorld.Runways.Helipads.Helicopters;

/// <summary>
/// How a helicopter of one aircraft type is made: its picture from above (the cabin and tail of its type, its livery
/// in the colour of its rarity, its rotors and its shadow).
/// </summary>
public sealed class HelicopterTemplate
{
    // The tail rotor turns this many times to one turn of the main rotor.
    private const float _tailTurns = 4f;

    /// <summary>The aircraft type this template makes.</summary>
    public int Id { get; set; }

    /// <summary>The livery's colour: that of the rarity.</summary>
    public Color Color { get; set; } = RareColors.Unlisted;

    public AircraftLook Look { get; set; } = AircraftLooks.DefaultHelicopter;

    /// <summary>Nose to the end of the tail boom.</summary>
    public float Length { get; set; } = 6f;

    /// <summary>The draw layer of aircraft: above the figures.</summary>
    public int Layer { get; set; } = 4;

    /// <summary>A template for an aircraft type: the look of its icon's name, painted after its rarity in the table.</summary>
    public static HelicopterTemplate For(AircraftConfig config, RareGroupConfig rarities)
    {
        ArgumentNullException.ThrowIfNull(config);
        return new HelicopterTemplate
        {
            Id = config.Id,
            Color = RareColors.Get(rarities, config.RareType),
            Look = AircraftLooks.ForIcon(config.Icon) ?? AircraftLooks.DefaultHelicopter,
        };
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

        var (look, height) = AircraftPicture.Build(root, Look, Length, Color, Layer);
        var rotors = Look.Rotors.Select(place => (place, AircraftPicture.Rotor(look, place, Length, Layer, height))).ToArray();
        var main = rotors[0].Item2.Hub;
        var helicopter = root.AddComponent<Helicopter>();
        helicopter.Id = Id;
        helicopter.Propeller = main;
        // A second rotor as large as the first turns with it; a small one is a tail rotor and turns faster.
        helicopter.OtherRotors = rotors.Skip(1)
            .Select(rotor => (rotor.Item2.Hub, rotor.place.Diameter >= rotors[0].place.Diameter ? 1f : _tailTurns))
            .ToArray();
        helicopter.Blurs = rotors.Select(rotor => rotor.Item2.Blur).ToArray();
        root.SetActive(true);
        return helicopter;
    }
}
