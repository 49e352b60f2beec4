using Engine.Rendering;
using Game.Layout;
using Mirt.UI.Look;

namespace Game.Scenes;

/// <summary>
/// How the names of rooms, runways and the helipad read over the scene: on a pill that contrasts with the text (a
/// light one behind dark text, a dark one behind light text), at a size that stays readable however far the camera
/// zooms out and does not swamp the scene when it zooms in, and by a room's top wall, out of the way its passengers walk.
/// </summary>
internal static class SignLook
{
    /// <summary>The smallest and largest height of a sign's text on screen, in pixels.</summary>
    public const float SmallestPixels = 11f;

    public const float LargestPixels = 24f;

    // How far inside its top wall a room's sign sits, in world units.
    private const float _wallInset = 1.3f;

    private static readonly Color LightPlate = Palette.RaisedSurface;
    private static readonly Color LightPlateEdge = Color.FromHex("#CDBDA5");
    private static readonly Color DarkPlate = Color.FromHex("#2E3440");
    private static readonly Color DarkPlateEdge = Color.FromHex("#151920");

    /// <summary>Gives a sign its plate and its bounds on screen, after the colour of its text.</summary>
    public static void Dress(WorldLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        var isTextDark = Lightness(label.Color) < 0.5f;
        label.PlateColor = isTextDark ? LightPlate.WithAlpha((byte)235) : DarkPlate.WithAlpha((byte)225);
        label.PlateOutlineColor = isTextDark ? LightPlateEdge : DarkPlateEdge;
        label.SmallestPixels = SmallestPixels;
        label.LargestPixels = LargestPixels;
    }

    /// <summary>Where a room's sign goes when the layout places none: centred by its top wall, where few walk.</summary>
    public static LayoutPoint PlaceIn(AreaLayout area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var inset = MathF.Min(_wallInset, area.Depth / 2f);
        return new LayoutPoint(area.Centre.X, area.Top - inset);
    }

    // Perceived lightness from 0 (black) to 1 (white).
    private static float Lightness(Color color) => (0.299f * color.R + 0.587f * color.G + 0.114f * color.B) / 255f;
}
