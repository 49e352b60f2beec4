using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Soft shadows of rounded rectangles as nine-patch textures, one per corner radius and blur in whole pixels: a
/// shadow is then one stretched picture instead of many stacked fills, which a software rasteriser pays for by area.
/// They live in the interface's atlas while it has room.
/// </summary>
internal sealed unsafe class ShadowTextures : IDisposable
{
    private readonly Dictionary<(int Radius, int Blur), UiPicture> _textures = new();
    private readonly UiAtlas _atlas;

    public ShadowTextures(UiAtlas atlas) => _atlas = atlas;

    /// <summary>The picture for a corner radius and blur; its corners are <c>radius + blur</c> pixels square.</summary>
    public UiPicture Get(int radius, int blur)
    {
        var key = (Math.Max(0, radius), Math.Max(1, blur));
        if (!_textures.TryGetValue(key, out var texture))
        {
            texture = Make(key.Item1, key.Item2);
            _textures.Add(key, texture);
        }
        return texture;
    }

    public void Dispose()
    {
        foreach (var picture in _textures.Values)
        {
            if (picture.OwnsTexture)
                Rl.UnloadTexture(picture.Texture);
        }
        _textures.Clear();
    }

    // White with the shadow's coverage as alpha: full well inside the rectangle, fading out to nothing one blur outside.
    private UiPicture Make(int radius, int blur)
    {
        var corner = radius + blur;
        var size = 2 * corner + 1;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = RoundedDistance(x + 0.5f, y + 0.5f, corner, radius, size);
                var coverage = 1f - SmoothStep(-blur / 2f, blur, distance);
                var at = (y * size + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(Math.Clamp(coverage, 0f, 1f) * 255f);
            }
        }
        if (_atlas.TryAdd(size, size, pixels, out var source))
            return new UiPicture(_atlas.Texture, source, OwnsTexture: false);
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new UiPicture(texture, new Rectangle(0, 0, size, size), OwnsTexture: true);
        }
    }

    /// <summary>Signed distance to a rounded square inset by the blur, negative inside.</summary>
    private static float RoundedDistance(float x, float y, int corner, int radius, int size)
    {
        var half = size / 2f;
        var inner = half - corner + radius;
        var qx = MathF.Abs(x - half) - (inner - radius);
        var qy = MathF.Abs(y - half) - (inner - radius);
        var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
