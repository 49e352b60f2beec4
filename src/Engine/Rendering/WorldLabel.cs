using System.Numerics;

namespace Engine.Rendering;

/// <summary>Text in the world, centred on its object and facing the camera; it grows and shrinks with the zoom.</summary>
public sealed class WorldLabel : Renderer, IColored
{
    private string _text = string.Empty;
    private float _fontSize = 1f;
    private Color _color = Color.White;
    private Vector3 _offset;

    public string Text { get => _text; set => Set(ref _text, value); }

    /// <summary>The height of a line of text in world units.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }

    public Color Color { get => _color; set => Set(ref _color, value); }

    public Vector3 Offset { get => _offset; set => Set(ref _offset, value); }
}
