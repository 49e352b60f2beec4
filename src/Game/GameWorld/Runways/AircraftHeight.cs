using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.GameWorld.Runways;

/// <summary>
/// Shows how high an aircraft flies, which a camera looking straight down cannot: the higher it is, the larger it is
/// drawn and the further its shadow falls from it towards the lower right, fading as it goes. In the air it is drawn
/// over the aircraft standing on the ground.
/// </summary>
public sealed class AircraftHeight : Component
{
    // The most an aircraft grows, as a share of its size, and the height at which it has grown half of that.
    private const float _growth = 0.5f;
    private const float _halfGrowthHeight = 8f;
    private const float _airborne = 0.3f;
    // Aircraft in the air draw this many orders above those on the ground.
    private const int _airborneOrders = 20;

    // Where the sun leaves the shadow: a little to the lower right on the ground, further for each unit of height.
    private static readonly Vector3 GroundShadow = new(0.12f, 0f, -0.18f);
    private static readonly Vector3 ShadowFall = new(0.4f, 0f, -0.55f);

    private bool _isAirborne;

    /// <summary>The airframe, scaled with the height.</summary>
    public Transform? Look { get; set; }

    /// <summary>The shadow on the floor.</summary>
    public SpriteRenderer? Shadow { get; set; }

    /// <summary>The shadow's colour on the ground; it fades as the aircraft climbs.</summary>
    public Color ShadowColor { get; set; } = new(22, 30, 44, 90);

    /// <summary>Every renderer of the aircraft, lifted above the ground's aircraft while it flies.</summary>
    public List<Renderer> Renderers { get; } = new();

    /// <summary>How much larger the aircraft is drawn at a height.</summary>
    public static float ScaleAt(float height) => 1f + _growth * MathF.Max(height, 0f) / (MathF.Max(height, 0f) + _halfGrowthHeight);

    /// <summary>Where the shadow lies from the aircraft at a height, in world units on the floor.</summary>
    public static Vector3 ShadowOffsetAt(float height) => GroundShadow + ShadowFall * MathF.Max(height, 0f);

    /// <summary>How strong the shadow is at a height, 1 on the ground.</summary>
    public static float ShadowStrengthAt(float height) => 1f - 0.6f * MathF.Max(height, 0f) / (MathF.Max(height, 0f) + 10f);

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var height = Transform.Position.Y;
        if (Look is { } look)
        {
            var scale = ScaleAt(height);
            look.LocalScale = new Vector3(scale, 1f, scale);
        }
        if (Shadow is { } shadow)
        {
            // The shadow's object is a child: turn the fall, which is in world directions, into the aircraft's own.
            var offset = ShadowOffsetAt(height);
            shadow.Transform.LocalPosition = Transform.Rotate(offset, -Transform.Yaw) - new Vector3(0f, height, 0f);
            shadow.Color = ShadowColor.WithAlpha(ShadowColor.Alpha * ShadowStrengthAt(height));
        }
        var airborne = height > _airborne;
        if (airborne == _isAirborne)
            return;
        _isAirborne = airborne;
        foreach (var renderer in Renderers)
            renderer.Order += airborne ? _airborneOrders : -_airborneOrders;
    }
}
