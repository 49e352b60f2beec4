using System.Numerics;

namespace Engine.Rendering;

/// <summary>A filled rectangle over the world, in screen pixels; the whole screen when <see cref="FillsScreen"/>.</summary>
public sealed class ScreenRect : ScreenRenderer, IColored
{
    public Vector2 Size { get; set; } = new(100f, 30f);

    public Color Color { get; set; } = Color.Black;

    /// <summary>The radius of the corners in pixels; 0 for sharp ones.</summary>
    public float CornerRadius { get; set; }

    public bool FillsScreen { get; set; }
}
