using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// How a world label is laid out on screen: the height its text is drawn at (its font size through the zoom, kept
/// between the label's smallest and largest readable sizes), and the pill behind it, sized to the text with a
/// margin, with room for an icon on the left. Sizes and offsets are in pixels, from the label's centre.
/// </summary>
public readonly record struct LabelPlate(float TextSize, Vector2 Size, Vector2 TextCentre, Vector2 IconCentre, float IconSize)
{
    // Margins and gap as shares of the text's height.
    private const float MarginAcross = 0.45f;
    private const float MarginUp = 0.12f;
    private const float IconShare = 0.95f;
    private const float IconGap = 0.2f;

    /// <summary>The radius of the pill's ends: half its height.</summary>
    public float CornerRadius => Size.Y / 2f;

    /// <summary>
    /// The height text of <paramref name="fontSize"/> world units shows at, <paramref name="pixelsPerUnit"/> pixels
    /// a unit, held between <paramref name="smallest"/> and <paramref name="largest"/> pixels (0 for no bound).
    /// </summary>
    public static float TextSizeAt(float fontSize, float pixelsPerUnit, float smallest, float largest)
    {
        var size = fontSize * pixelsPerUnit;
        if (largest > 0f)
            size = MathF.Min(size, largest);
        if (smallest > 0f)
            size = MathF.Max(size, smallest);
        return size;
    }

    /// <summary>The plate around text that measures <paramref name="textExtent"/> pixels drawn at <paramref name="textSize"/>.</summary>
    public static LabelPlate Around(Vector2 textExtent, float textSize, bool hasIcon)
    {
        var iconSize = hasIcon ? textSize * IconShare : 0f;
        var iconRoom = hasIcon ? iconSize + textSize * IconGap : 0f;
        var height = MathF.Max(textExtent.Y, iconSize) + 2f * textSize * MarginUp;
        var width = MathF.Max(textExtent.X + iconRoom + 2f * textSize * MarginAcross, height);
        // The text and icon together are centred; the icon leads.
        var left = -(textExtent.X + iconRoom) / 2f;
        var textCentre = new Vector2(left + iconRoom + textExtent.X / 2f, 0f);
        var iconCentre = new Vector2(left + iconSize / 2f, 0f);
        return new LabelPlate(textSize, new Vector2(width, height), textCentre, iconCentre, iconSize);
    }
}
