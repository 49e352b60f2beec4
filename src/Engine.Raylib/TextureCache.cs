using Engine.Diagnostics;
using Engine.Ui.Vector;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Textures from assets/Textures, each loaded from disk once. A texture that is missing or unreadable is logged
/// once with its path and the problem, and then drawn as a placeholder, so one bad file never stops the game.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly string _root;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, int Step), Texture2D> _pictures = new();

    public TextureCache(string assetsFolder)
    {
        _root = Path.GetFullPath(Path.Combine(assetsFolder, "Textures"));
    }

    /// <summary>The texture at a path under assets/Textures, or null when it cannot be had.</summary>
    public Texture2D? Get(string relativePath)
    {
        if (!_textures.TryGetValue(relativePath, out var texture))
        {
            texture = Load(relativePath);
            _textures.Add(relativePath, texture);
        }
        return texture;
    }

    /// <summary>A texture of its own for a rasterised picture too big for the shape atlas, made once per size step.</summary>
    public Texture2D Picture(string path, int step, RasterImage raster)
    {
        if (_pictures.TryGetValue((path, step), out var texture))
            return texture;
        texture = RasterTextures.Load(raster);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        _pictures.Add((path, step), texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } loaded)
                Rl.UnloadTexture(loaded);
        }
        foreach (var texture in _pictures.Values)
            Rl.UnloadTexture(texture);
        _textures.Clear();
        _pictures.Clear();
    }

    private Texture2D? Load(string relativePath)
    {
        var path = Path.GetFullPath(Path.Combine(_root, relativePath));
        if (!path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return Refuse(relativePath, "lies outside the textures folder");
        if (!File.Exists(path))
            return Refuse(path, "does not exist");
        var texture = Rl.LoadTexture(path);
        if (texture.Id == 0)
            return Refuse(path, "is not an image that can be read");
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static Texture2D? Refuse(string path, string problem)
    {
        Log.Error($"Texture '{path}' {problem}; a placeholder is drawn instead.");
        return null;
    }
}
