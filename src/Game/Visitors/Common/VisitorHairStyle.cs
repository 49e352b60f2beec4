using System.Numerics;

namespace Game.Visitors.Common;

/// <summary>A picture of a head seen from above, and its size in world units for a grown-up.</summary>
public sealed record VisitorHairStyle(string Picture, Vector2 Size)
{
    /// <summary>Short hair: what a look that names no style wears.</summary>
    public static VisitorHairStyle Short { get; } = new("Scene/Figures/head-short.svg", new Vector2(0.48f, 0.48f));
}
