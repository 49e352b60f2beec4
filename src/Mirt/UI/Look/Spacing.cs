namespace Mirt.UI.Look;

/// <summary>The spacing scale in canvas units at the 1280x800 reference: gaps, paddings and margins use only these.</summary>
public static class Spacing
{
    /// <summary>Between an icon and its label.</summary>
    public const float Xs = 4f;

    /// <summary>Between items of a row; the padding of a chip.</summary>
    public const float S = 8f;

    /// <summary>The padding of a card; between rows of a list.</summary>
    public const float M = 12f;

    /// <summary>The padding of a window panel; between cards.</summary>
    public const float L = 16f;

    /// <summary>Between groups; from a window's edge to the screen's edge.</summary>
    public const float Xl = 24f;
}
