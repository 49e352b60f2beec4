using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One texture for the whole interface: the font's glyphs in the top half, exactly where the font put them, and
/// below them the shadows, icons and other small pictures packed in shelves. Text, panels, shadows and icons then
/// come from one texture, so a canvas draws in one run unless a mask cuts it. Each picture gets a border of one
/// pixel copied from its opposite edges, so that filtering at its edges blends what it blended as a texture of its
/// own (which repeats).
/// </summary>
internal sealed unsafe class UiAtlas
{
    private const int Border = 1;

    private readonly int _firstFree;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    /// <summary>Builds the atlas texture from the font's, which it replaces: the font's height doubled, so its glyphs' texture coordinates halve exactly.</summary>
    public UiAtlas(Texture2D fontTexture)
    {
        var font = Rl.LoadImageFromTexture(fontTexture);
        Rl.ImageFormat(ref font, PixelFormat.UncompressedR8G8B8A8);
        Width = font.Width;
        Height = font.Height * 2;
        var atlas = Rl.GenImageColor(Width, Height, new Color(255, 255, 255, 0));
        Buffer.MemoryCopy(font.Data, atlas.Data, (long)Width * Height * 4, (long)font.Width * font.Height * 4);
        Rl.UnloadImage(font);
        Texture = Rl.LoadTextureFromImage(atlas);
        Rl.UnloadImage(atlas);
        Rl.SetTextureFilter(Texture, TextureFilter.Bilinear);
        _firstFree = Height / 2;
        _shelfY = _firstFree;
    }

    public Texture2D Texture { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Packs a picture of RGBA pixels and gives where it lies in the atlas, or false when it is too large or the atlas is
    /// full (the picture then keeps a texture of its own).
    /// </summary>
    public bool TryAdd(int width, int height, ReadOnlySpan<byte> pixels, out Rectangle source)
    {
        source = default;
        var outerWidth = width + 2 * Border;
        var outerHeight = height + 2 * Border;
        if (width <= 0 || height <= 0 || outerWidth > Width || outerHeight > (Height - _firstFree) / 4)
            return false;
        if (_shelfX + outerWidth > Width)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + outerHeight > Height)
            return false;
        var x = _shelfX;
        var y = _shelfY;
        _shelfX += outerWidth;
        _shelfHeight = Math.Max(_shelfHeight, outerHeight);

        var bordered = new byte[outerWidth * outerHeight * 4];
        for (var row = 0; row < outerHeight; row++)
        {
            var from = (row - Border + height) % height;
            for (var column = 0; column < outerWidth; column++)
            {
                var fromColumn = (column - Border + width) % width;
                var at = (row * outerWidth + column) * 4;
                var source4 = (from * width + fromColumn) * 4;
                bordered[at] = pixels[source4];
                bordered[at + 1] = pixels[source4 + 1];
                bordered[at + 2] = pixels[source4 + 2];
                bordered[at + 3] = pixels[source4 + 3];
            }
        }
        fixed (byte* data = bordered)
            Rl.UpdateTextureRec(Texture, new Rectangle(x, y, outerWidth, outerHeight), data);
        source = new Rectangle(x + Border, y + Border, width, height);
        return true;
    }
}
