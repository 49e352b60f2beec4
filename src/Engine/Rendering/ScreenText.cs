namespace Engine.Rendering;

/// <summary>A line of text over the world, in screen pixels.</summary>
public sealed class ScreenText : ScreenRenderer, IColored
{
    public string Text { get; set; } = string.Empty;

    /// <summary>The height of the line in pixels.</summary>
    public float FontSize { get; set; } = 20f;

    public Color Color { get; set; } = Color.White;
}
