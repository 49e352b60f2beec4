using System.Numerics;
using Engine.Stores;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The one bundled font, rasterised once for Latin, Cyrillic and the game's symbols.</summary>
internal sealed class GameFont : IDisposable
{
    /// <summary>Where the font lives inside the assets folder.</summary>
    public const string RelativePath = "Fonts/DejaVuSans.ttf";

    // Rasterised large and filtered, so that labels drawn smaller stay sharp when the camera zooms.
    private const int RasterSize = 48;
    private const int FullBlock = 0x2588;

    private readonly Font _font;
    private bool _loaded;

    private GameFont(Font font, UiAtlas atlas)
    {
        _font = font;
        Atlas = atlas;
        _loaded = true;
    }

    /// <summary>
    /// Checks, before any window opens, that the font file is there and starts as a TrueType or OpenType font does,
    /// so that a broken install is told without opening a window only to close it at once.
    /// </summary>
    public static void Check(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, RelativePath);
        if (!File.Exists(path))
            throw new ResourceException(path, "does not exist.");
        Span<byte> tag = stackalloc byte[4];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(tag, tag.Length, throwOnEndOfStream: false) == tag.Length && IsFontTag(tag))
                return;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ResourceException(path, $"cannot be read: {exception.Message}");
        }
        throw new ResourceException(path, "is not a TrueType font that can be read.");
    }

    /// <summary>Loads the font; it needs an open window, since the glyphs go into a texture.</summary>
    public static GameFont Load(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, RelativePath);
        if (!File.Exists(path))
            throw new ResourceException(path, "does not exist.");
        var codepoints = FontCodepoints.All.ToArray();
        var defaultTexture = Rl.GetFontDefault().Texture.Id;
        var font = Rl.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
        // Raylib answers an unreadable font with its own built-in one instead of failing.
        if (font.Texture.Id == 0 || font.Texture.Id == defaultTexture || font.GlyphCount != codepoints.Length)
        {
            if (font.Texture.Id != 0 && font.Texture.Id != defaultTexture)
                Rl.UnloadFont(font);
            throw new ResourceException(path, "is not a TrueType font that can be read.");
        }
        // The interface's pictures join the glyphs in one texture, which takes the place of the font's own.
        var atlas = new UiAtlas(font.Texture);
        Rl.UnloadTexture(font.Texture);
        font.Texture = atlas.Texture;
        return new GameFont(font, atlas);
    }

    /// <summary>The texture the glyphs live in, with room for the interface's shadows and icons.</summary>
    public UiAtlas Atlas { get; }

    /// <summary>The loaded font, for drawing glyphs one by one at positions the interface laid out.</summary>
    public Font Handle => _font;

    /// <summary>
    /// One fully covered texel of the font's texture (the middle of the full block): shapes drawn with it come from
    /// the same texture as the text, so a run of panels and labels goes to the graphics card as one batch.
    /// </summary>
    public unsafe Rectangle SolidTexel
    {
        get
        {
            var glyph = _font.Recs[Rl.GetGlyphIndex(_font, FullBlock)];
            return new Rectangle(MathF.Floor(glyph.X + glyph.Width / 2f), MathF.Floor(glyph.Y + glyph.Height / 2f), 1f, 1f);
        }
    }

    public Vector2 Measure(string text, float size) => Rl.MeasureTextEx(_font, text, size, Spacing(size));

    public void Draw(string text, Vector2 topLeft, float size, Color color) =>
        Rl.DrawTextEx(_font, text, topLeft, size, Spacing(size), color);

    public void Dispose()
    {
        if (!_loaded)
            return;
        _loaded = false;
        Rl.UnloadFont(_font);
    }

    private static float Spacing(float size) => size / 24f;

    // The first four bytes of a font file: TrueType outlines (0x00010000 or "true") or OpenType's "OTTO".
    private static bool IsFontTag(ReadOnlySpan<byte> tag) =>
        tag.SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0]) || tag.SequenceEqual("true"u8) || tag.SequenceEqual("OTTO"u8);
}
