using System.Numerics;
using Engine.Diagnostics;
using Engine.Ui.Vector;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Textures of the interface's sprites. An .svg is rasterised at the size step its drawn size needs (so one icon
/// drawn at many sizes makes only a few textures, each sharp); a .png is loaded once. A sprite that cannot be had is
/// logged once and drawn as a placeholder. Pictures small enough go into the interface's atlas.
/// </summary>
internal sealed unsafe class UiTextureCache : IDisposable
{
    private readonly string _root;
    private readonly Dictionary<(string Path, int Step), UiPicture?> _textures = new();
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    private readonly UiAtlas _atlas;

    public UiTextureCache(string assetsFolder, UiAtlas atlas)
    {
        _atlas = atlas;
        _root = Path.GetFullPath(Path.Combine(assetsFolder, Ui.UiAssetCheck.TexturesFolder));
    }

    /// <summary>The picture of a sprite for drawing at a size in window pixels, or null when it cannot be had.</summary>
    public UiPicture? Get(string sprite, Vector2 pixels)
    {
        if (!_files.TryGetValue(sprite, out var file))
        {
            file = Ui.UiAssetCheck.Resolve(_root, sprite);
            _files.Add(sprite, file);
        }
        sprite = file;
        var vector = sprite.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);
        var key = (sprite, vector ? SvgRasterizer.StepFor(MathF.Max(pixels.X, pixels.Y)) : 0);
        if (!_textures.TryGetValue(key, out var texture))
        {
            texture = Load(sprite, key.Item2);
            _textures.Add(key, texture);
        }
        return texture;
    }

    public void Dispose()
    {
        foreach (var picture in _textures.Values)
        {
            if (picture is { OwnsTexture: true } loaded)
                Rl.UnloadTexture(loaded.Texture);
        }
        _textures.Clear();
    }

    private UiPicture? Load(string sprite, int step)
    {
        if (Ui.UiAssetCheck.Problem(_root, sprite) is { } problem)
            return Refuse(sprite, problem);
        var path = Path.GetFullPath(Path.Combine(_root, sprite));
        Texture2D texture;
        if (step > 0)
        {
            RasterImage raster;
            try
            {
                raster = SvgRasterizer.Rasterize(path, step);
            }
            catch (Stores.ResourceException exception)
            {
                return Refuse(sprite, exception.Problem);
            }
            if (_atlas.TryAdd(raster.Width, raster.Height, raster.Pixels, out var source))
                return new UiPicture(_atlas.Texture, source, OwnsTexture: false);
            texture = RasterTextures.Load(raster);
        }
        else
            texture = Rl.LoadTexture(path);
        if (texture.Id == 0)
            return Refuse(sprite, "is not an image that can be read");
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new UiPicture(texture, new Rectangle(0, 0, texture.Width, texture.Height), OwnsTexture: true);
    }

    private static UiPicture? Refuse(string sprite, string problem)
    {
        Log.Error($"Sprite '{sprite}' {problem.TrimEnd('.')}; a placeholder is drawn instead.");
        return null;
    }
}
