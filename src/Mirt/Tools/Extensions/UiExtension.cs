using Engine.Rendering;
using Engine.Ui;

namespace Mirt.Tools.Extensions;

/// <summary>Small changes to interface elements and sprites, one value at a time.</summary>
public static class UiExtension
{
    /// <summary>Moves an element to another height in its parent, keeping its x (y grows downwards on screen).</summary>
    public static void SetAnchoredY(this RectTransform rect, float y)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }

    /// <summary>Replaces the alpha of a graphic's colour (0 clear, 1 opaque), keeping its hue.</summary>
    public static void SetAlpha(this Graphic graphic, float alpha)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    /// <summary>Replaces the alpha of a sprite's (or any coloured renderer's) colour, keeping its hue.</summary>
    public static void SetAlpha(this IColored colored, float alpha)
    {
        ArgumentNullException.ThrowIfNull(colored);
        colored.Color = colored.Color.WithAlpha(alpha);
    }
}
