using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Rounded panels and their outlines as nine-patch masks in the interface's atlas, one per corner radius and outline
/// width in quarter pixels: a panel is then nine quads instead of a fan of slices at every corner, and its corners
/// come out smooth. Straight edges stay as sharp as drawn shapes: the mask is fully covered up to its edge there.
/// </summary>
internal sealed unsafe class PanelMasks : IDisposable
{
    private const int Steps = 4;

    private readonly Dictionary<(int Radius, int Width), (UiPicture Picture, int Border)> _masks = new();
    private readonly UiAtlas _atlas;

    public PanelMasks(UiAtlas atlas) => _atlas = atlas;

    /// <summary>
    /// The mask of a panel with this corner radius (window pixels), or with a width of that panel's outline only
    /// (an outline of <paramref name="width"/> inside the edge), and how many pixels its corners take.
    /// </summary>
    public (UiPicture Picture, int Border) Get(float radius, float width)
    {
        var key = ((int)MathF.Round(MathF.Max(0f, radius) * Steps), (int)MathF.Round(MathF.Max(0f, width) * Steps));
        if (!_masks.TryGetValue(key, out var mask))
        {
            mask = Make(key.Item1 / (float)Steps, key.Item2 / (float)Steps);
            _masks.Add(key, mask);
        }
        return mask;
    }

    public void Dispose()
    {
        foreach (var (picture, _) in _masks.Values)
        {
            if (picture.OwnsTexture)
                Rl.UnloadTexture(picture.Texture);
        }
        _masks.Clear();
    }

    // White with the coverage as alpha, each pixel covered by how much of it lies inside the shape.
    private (UiPicture, int) Make(float radius, float width)
    {
        var border = Math.Max(1, (int)MathF.Ceiling(MathF.Max(radius, width)));
        var size = 2 * border + 1;
        var innerRadius = MathF.Max(0f, radius - width);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var coverage = Coverage(x + 0.5f, y + 0.5f, size, 0f, radius);
                if (width > 0f)
                    coverage -= Coverage(x + 0.5f, y + 0.5f, size, width, innerRadius);
                var at = (y * size + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(Math.Clamp(coverage, 0f, 1f) * 255f);
            }
        }
        if (_atlas.TryAdd(size, size, pixels, out var source))
            return (new UiPicture(_atlas.Texture, source, OwnsTexture: false), border);
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            return (new UiPicture(texture, new Rectangle(0, 0, size, size), OwnsTexture: true), border);
        }
    }

    /// <summary>How much of the pixel at a point lies inside the square of the mask inset by <paramref name="inset"/>, its corners rounded.</summary>
    private static float Coverage(float x, float y, int size, float inset, float radius)
    {
        var half = size / 2f - inset;
        var qx = MathF.Abs(x - size / 2f) - (half - radius);
        var qy = MathF.Abs(y - size / 2f) - (half - radius);
        var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        var distance = outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        return Math.Clamp(0.5f - distance, 0f, 1f);
    }
}
