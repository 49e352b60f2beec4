namespace Mirt.UI.Look;

/// <summary>The four text sizes in canvas units at the 1280x800 reference (the canvas scaler grows them with the window).</summary>
public static class TypeScale
{
    /// <summary>Hints, small counters, the text under an icon.</summary>
    public const float Caption = 14f;

    /// <summary>Descriptions, button labels, values in the top bar.</summary>
    public const float Body = 18f;

    /// <summary>Card titles, tab labels.</summary>
    public const float Title = 24f;

    /// <summary>A window's title, a big reward.</summary>
    public const float Headline = 32f;
}
