namespace Mirt.UI.Look;

/// <summary>Corner radii in canvas units: one for panels, cards and buttons, a small one for chips.</summary>
public static class Corners
{
    public const float Radius = 12f;
    public const float Small = 6f;
}
