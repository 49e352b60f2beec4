/*
 * Holds the scene's shared palette, parsed from hex strings once when the type is initialised and
 * read-only afterwards.
 */
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>The fixed colours of the airport that the layout does not choose.</summary>
internal static class AirportColors
{
    public static readonly Color Wall = Color.FromHex("#3E4A56");
    public static readonly Color Sign = Color.FromHex("#2E3440");
    /// <summary>
    /// Has the same value as RunwayPaint but is a separate field, so changing one leaves the other
    /// alone; Tape and StandPaint are paired likewise.
    /// </summary>
    public static readonly Color RunwaySign = Color.FromHex("#F4F1E8");

    public static readonly Color Concrete = Color.FromHex("#B9B3A6");
    /// <summary>
    /// Darker than Concrete in each channel, which keeps it visible on top; ConeEdge, RunwayEdge
    /// and BoardingEdge relate to their base colours the same way.
    /// </summary>
    public static readonly Color ConcreteCrack = Color.FromHex("#9C968A");
    public static readonly Color Tape = Color.FromHex("#F2C14E");
    public static readonly Color Cone = Color.FromHex("#F08A4B");
    public static readonly Color ConeEdge = Color.FromHex("#B5552A");

    public static readonly Color RunwayPaint = Color.FromHex("#F4F1E8");
    public static readonly Color RunwayEdge = Color.FromHex("#5C6470");
    public static readonly Color StandPaint = Color.FromHex("#F2C14E");
    public static readonly Color BoardingZone = Color.FromHex("#C9D6DF");
    public static readonly Color BoardingEdge = Color.FromHex("#8FA7B8");
    public static readonly Color Pad = Color.FromHex("#50596A");

    public static readonly Color Glow = Color.FromHex("#FFD166");
}
