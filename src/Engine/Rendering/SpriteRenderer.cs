using System.Numerics;

namespace Engine.Rendering;

/// <summary>A picture lying on the floor at its object: a texture from assets/Textures, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    /// <summary>The texture's path relative to assets/Textures, such as "Aircraft/Jet.png"; null draws nothing.</summary>
    public string? TexturePath { get; set; }

    /// <summary>The tint multiplied into the texture; white shows it as it is.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and depth in the object's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector3 Offset { get; set; }
}
