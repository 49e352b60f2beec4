using System.Numerics;

namespace Engine.Rendering;

/// <summary>Text in the world, centred on its object and facing the camera; it grows and shrinks with the zoom.</summary>
public sealed class WorldLabel : Renderer, IColored
{
    public string Text { get; set; } = string.Empty;

    /// <summary>The height of a line of text in world units.</summary>
    public float FontSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public Vector3 Offset { get; set; }
}
