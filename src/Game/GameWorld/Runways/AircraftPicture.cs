using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Lighting;

namespace Game.GameWorld.Runways;

/// <summary>
/// Builds the picture of an aircraft under its root: a shadow on the floor, and the airframe with its livery in the
/// rarity's colour and its propellers or rotors, on a look that grows with the height (<see cref="AircraftHeight"/>).
/// </summary>
public static class AircraftPicture
{
    private const int _shadowOrder = 0;
    private const int _bodyOrder = 1;
    private const int _liveryOrder = 2;
    private const int _rotorOrder = 4;

    private static readonly Color PortLight = Color.FromHex("#FF4B4B");
    private static readonly Color StarboardLight = Color.FromHex("#4BFF7A");

    /// <summary>The look's object and the aircraft's height display; the rotors are built by the caller from <see cref="Rotor"/>.</summary>
    public static (GameObject Look, AircraftHeight Height) Build(GameObject root, AircraftLook look, float length, Color livery,
        int layer)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        var size = new Vector2(length * look.WidthRatio, length);
        var height = root.AddComponent<AircraftHeight>();

        var shadowObject = new GameObject(root.Runtime, "Shadow", root);
        var shadow = Sprite(shadowObject, look.Picture, size, height.ShadowColor, layer, _shadowOrder, height);
        height.Shadow = shadow;

        var lookObject = new GameObject(root.Runtime, "Look", root);
        Sprite(lookObject, look.Picture, size, Color.White, layer, _bodyOrder, height);
        Sprite(lookObject, look.Livery, size, livery, layer, _liveryOrder, height);
        height.Look = lookObject.Transform;
        AddLights(root, lookObject, look, length);
        return (lookObject, height);
    }

    /// <summary>
    /// A propeller or rotor of the look at its place: the object that turns, with its blades, and the blur disc shown
    /// while it turns.
    /// </summary>
    public static (Transform Hub, SpriteRenderer Blur) Rotor(GameObject look, RotorPlace place, float length, int layer,
        AircraftHeight height)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(height);
        var hub = new GameObject(look.Runtime, "Rotor", look);
        hub.Transform.LocalPosition = new Vector3(place.X * length, 0f, place.Z * length);
        // The second of a pair stands a little turned, so that the two never look like one picture.
        if (place.IsMirrored)
            hub.Transform.LocalYaw = 50f;
        var diameter = new Vector2(place.Diameter * length);
        var blur = Sprite(hub, AircraftLooks.RotorDisc, diameter, Color.White, layer, _rotorOrder - 1, height);
        blur.Enabled = false;
        Sprite(hub, place.Picture, diameter, Color.White, layer, _rotorOrder, height);
        return (hub.Transform, blur);
    }

    // Red on the left wing tip, green on the right, and a flashing beacon on the back; drawn over the night's tint.
    private static void AddLights(GameObject root, GameObject look, AircraftLook picture, float length)
    {
        if (picture.WingTips is { } tips)
        {
            var reach = (picture.WidthRatio / 2f - 0.02f) * length;
            Light(look, "Left light", new Vector3(-reach, 0f, tips * length), PortLight);
            Light(look, "Right light", new Vector3(reach, 0f, tips * length), StarboardLight);
        }
        var beacon = Light(look, "Beacon", new Vector3(0f, 0f, -0.05f * length), PortLight);
        beacon.Enabled = false;
        root.AddComponent<NavigationLights>().Beacon = beacon;
    }

    private static ShapeRenderer Light(GameObject look, string name, Vector3 at, Color colour)
    {
        var light = new GameObject(look.Runtime, name, look).AddComponent<ShapeRenderer>();
        light.Transform.LocalPosition = at;
        light.Shape = ShapeKind.Circle;
        light.Size = new Vector2(0.32f);
        light.Color = colour;
        light.Layer = LightLayer.Layer;
        light.Order = LightLayer.LampOrder + 50;
        return light;
    }

    private static SpriteRenderer Sprite(GameObject owner, string picture, Vector2 size, Color color, int layer, int order,
        AircraftHeight height)
    {
        var sprite = owner.AddComponent<SpriteRenderer>();
        sprite.TexturePath = picture;
        sprite.Size = size;
        sprite.Color = color;
        sprite.Layer = layer;
        sprite.Order = order;
        height.Renderers.Add(sprite);
        return sprite;
    }
}
