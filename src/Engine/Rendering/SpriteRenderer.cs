using System.Numerics;

namespace Engine.Rendering;

/// <summary>A picture lying on the floor at its object: a texture from assets/Textures, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    private string? _texturePath;
    private Color _color = Color.White;
    private Vector2 _size = Vector2.One;
    private Vector3 _offset;

    /// <summary>
    /// The picture's path relative to assets/Textures, such as "Scene/Aircraft/jet.svg" or "Photos/runway.png"; an .svg
    /// is rasterised at the size it shows on screen; null draws nothing.
    /// </summary>
    public string? TexturePath { get => _texturePath; set => Set(ref _texturePath, value); }

    /// <summary>The tint multiplied into the texture; white shows it as it is.</summary>
    public Color Color { get => _color; set => Set(ref _color, value); }

    /// <summary>Width and depth in the object's units.</summary>
    public Vector2 Size { get => _size; set => Set(ref _size, value); }

    public Vector3 Offset { get => _offset; set => Set(ref _offset, value); }
}
