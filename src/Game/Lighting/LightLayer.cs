namespace Game.Lighting;

/// <summary>
/// Where the light lies in the draw order: the night's tint over the ground, rooms, figures and aircraft but under
/// the money pop-ups and signs (which stay readable), and the lamps over the tint, so that they glow in the dark.
/// </summary>
public static class LightLayer
{
    public const int Layer = 5;

    public const int TintOrder = -1000;

    public const int LampOrder = -900;
}
