using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Text in the world, centred on its object and facing the camera; it grows and shrinks with the zoom, within the
/// smallest and largest sizes it is given, optionally on a pill-shaped plate and led by an icon (see <see cref="LabelPlate"/>).
/// </summary>
public sealed class WorldLabel : Renderer, IColored
{
    private string _text = string.Empty;
    private float _fontSize = 1f;
    private Color _color = Color.White;
    private Vector3 _offset;
    private Color _plateColor = Color.Clear;
    private Color _plateOutlineColor = Color.Clear;
    private float _smallestPixels;
    private float _largestPixels;
    private string? _iconPath;

    public string Text { get => _text; set => Set(ref _text, value); }

    /// <summary>The height of a line of text in world units.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }

    public Color Color { get => _color; set => Set(ref _color, value); }

    public Vector3 Offset { get => _offset; set => Set(ref _offset, value); }

    /// <summary>The fill of the plate behind the text; a clear colour draws no plate. The label's alpha fades it too.</summary>
    public Color PlateColor { get => _plateColor; set => Set(ref _plateColor, value); }

    /// <summary>The thin edge of the plate; a clear colour draws none.</summary>
    public Color PlateOutlineColor { get => _plateOutlineColor; set => Set(ref _plateOutlineColor, value); }

    /// <summary>The text's height on screen never goes below this many pixels, however far the camera zooms out; 0 for no bound.</summary>
    public float SmallestPixels { get => _smallestPixels; set => Set(ref _smallestPixels, value); }

    /// <summary>The text's height on screen never goes above this many pixels, however close the camera zooms in; 0 for no bound.</summary>
    public float LargestPixels { get => _largestPixels; set => Set(ref _largestPixels, value); }

    /// <summary>A picture under assets/Textures drawn before the text, as high as the text; null for none.</summary>
    public string? IconPath { get => _iconPath; set => Set(ref _iconPath, value); }
}
