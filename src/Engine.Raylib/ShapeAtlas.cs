using System.Numerics;
using Engine.Ui.Vector;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One texture holding every rounded rectangle, ring and disc the world draws, each rasterised once as white
/// coverage with a soft edge at the size it shows on screen (rounded up to a power of two), the world's SVG pictures
/// at their size steps, and a solid patch for sharp rectangles and lines. Everything drawn from it shares one texture, so Raylib sends it in one batch.
/// When the texture is full, it is emptied at the start of the next frame and filled again as shapes are drawn.
/// </summary>
internal sealed class ShapeAtlas : IDisposable
{
    private const int Side = 2048;
    // Transparent pixels around each picture, so that filtering never borrows from a neighbour.
    private const int Padding = 2;
    private const int SolidSize = 4;
    private const int SmallestMask = 8;
    /// <summary>The longest side of a picture; bigger shapes are drawn from it stretched.</summary>
    public const int LargestMask = 256;

    private readonly Dictionary<ShapeMask, Rectangle> _masks = new();
    private readonly Dictionary<(string Path, int Step), Rectangle> _pictures = new();
    private readonly Color[] _pixels = new Color[(LargestMask + 2 * Padding) * (LargestMask + 2 * Padding)];
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;
    private bool _full;

    public ShapeAtlas()
    {
        var blank = Rl.GenImageColor(Side, Side, new Color(255, 255, 255, 0));
        Texture = Rl.LoadTextureFromImage(blank);
        Rl.UnloadImage(blank);
        Rl.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Reset();
    }

    public Texture2D Texture { get; }

    /// <summary>The middle of the solid patch: sampling inside it gives white everywhere.</summary>
    public Rectangle Solid { get; private set; }

    /// <summary>How many times the atlas has started again empty: places handed out before a change are gone.</summary>
    public int Generation { get; private set; }

    /// <summary>Called before a frame draws anything: a full atlas starts again empty.</summary>
    public void BeginFrame()
    {
        if (_full)
            Reset();
    }

    /// <summary>
    /// The white picture of a rounded rectangle that shows <paramref name="pixels"/> big on screen, with corners and
    /// ring (0 for the whole shape) given in the same pixels; false when it would not fit until the atlas starts again.
    /// </summary>
    public bool TryGet(Vector2 pixels, float radius, float ring, out Rectangle source) =>
        TryGet(pixels, radius, ring, 0, 0, out source);

    /// <summary>
    /// The coloured picture of an outlined rounded rectangle: an edge <paramref name="edge"/> pixels wide in
    /// <paramref name="edgeColor"/> round a fill of <paramref name="fillColor"/>, both opaque, drawn untinted.
    /// </summary>
    public bool TryGetOutlined(Vector2 pixels, float radius, float edge, Color edgeColor, Color fillColor, out Rectangle source) =>
        TryGet(pixels, radius, edge, Pack(edgeColor), Pack(fillColor), out source);

    private bool TryGet(Vector2 pixels, float radius, float edge, uint edgeColor, uint fillColor, out Rectangle source)
    {
        var longest = MathF.Max(pixels.X, pixels.Y);
        var side = SmallestMask;
        while (side < longest && side < LargestMask)
            side *= 2;
        var scale = side / MathF.Max(longest, 1e-3f);
        var width = Math.Max(1, (int)MathF.Round(pixels.X * scale));
        var height = Math.Max(1, (int)MathF.Round(pixels.Y * scale));
        var mask = new ShapeMask(width, height,
            Math.Min((int)MathF.Round(radius * scale), Math.Min(width, height) / 2),
            edge > 0f ? Math.Max(1, (int)MathF.Round(edge * scale * 4f)) : 0, edgeColor, fillColor);
        if (_masks.TryGetValue(mask, out source))
            return true;
        if (!TryPlace(width + 2 * Padding, height + 2 * Padding, out var x, out var y))
            return false;
        Rasterise(mask, x, y);
        source = new Rectangle(x + Padding, y + Padding, width, height);
        _masks.Add(mask, source);
        return true;
    }

    /// <summary>
    /// The place of a rasterised picture in the atlas, copied in the first time it is asked for; false when it is
    /// bigger than <see cref="LargestMask"/> or would not fit until the atlas starts again.
    /// </summary>
    public bool TryGetPicture(string path, int step, RasterImage raster, out Rectangle source)
    {
        if (_pictures.TryGetValue((path, step), out source))
            return true;
        if (raster.Width > LargestMask || raster.Height > LargestMask ||
            !TryPlace(raster.Width + 2 * Padding, raster.Height + 2 * Padding, out var x, out var y))
            return false;
        CopyPadded(raster, x, y);
        source = new Rectangle(x + Padding, y + Padding, raster.Width, raster.Height);
        _pictures.Add((path, step), source);
        return true;
    }

    public void Dispose() => Rl.UnloadTexture(Texture);

    /// <summary>The picture with a clear border whose colour is that of the nearest edge pixel, so filtering adds no fringe.</summary>
    private void CopyPadded(RasterImage raster, int atX, int atY)
    {
        var width = raster.Width + 2 * Padding;
        var height = raster.Height + 2 * Padding;
        var pixels = raster.Pixels;
        for (var row = 0; row < height; row++)
        {
            var sourceRow = Math.Clamp(row - Padding, 0, raster.Height - 1);
            for (var column = 0; column < width; column++)
            {
                var sourceColumn = Math.Clamp(column - Padding, 0, raster.Width - 1);
                var at = (sourceRow * raster.Width + sourceColumn) * 4;
                var inside = row - Padding == sourceRow && column - Padding == sourceColumn;
                _pixels[row * width + column] = new Color(pixels[at], pixels[at + 1], pixels[at + 2], inside ? pixels[at + 3] : (byte)0);
            }
        }
        unsafe
        {
            fixed (Color* copied = _pixels)
                Rl.UpdateTextureRec(Texture, new Rectangle(atX, atY, width, height), copied);
        }
    }

    private void Reset()
    {
        Generation++;
        _masks.Clear();
        _pictures.Clear();
        _full = false;
        _shelfX = _shelfY = _shelfHeight = 0;
        var size = SolidSize + 2 * Padding;
        TryPlace(size, size, out var x, out var y);
        Array.Fill(_pixels, new Color(255, 255, 255, 255), 0, size * size);
        unsafe
        {
            fixed (Color* pixels = _pixels)
                Rl.UpdateTextureRec(Texture, new Rectangle(x, y, size, size), pixels);
        }
        Solid = new Rectangle(x + size / 2f - 0.5f, y + size / 2f - 0.5f, 1f, 1f);
    }

    private bool TryPlace(int width, int height, out int x, out int y)
    {
        if (_shelfX + width > Side)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + height > Side)
        {
            _full = true;
            x = y = 0;
            return false;
        }
        x = _shelfX;
        y = _shelfY;
        _shelfX += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }

    /// <summary>
    /// The shape's coverage as alpha (a pixel half inside the edge is half seen), white or in the mask's colours;
    /// pixels outside keep the edge's colour, so that filtering never darkens the rim.
    /// </summary>
    private void Rasterise(ShapeMask mask, int atX, int atY)
    {
        var width = mask.Width + 2 * Padding;
        var height = mask.Height + 2 * Padding;
        var half = new Vector2(mask.Width, mask.Height) / 2f;
        var edge = mask.Edge / 4f;
        var inner = half - new Vector2(edge);
        var innerRadius = MathF.Max(mask.Radius - edge, 0f);
        var edgeColor = Unpack(mask.EdgeColor);
        var fillColor = Unpack(mask.FillColor);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var point = new Vector2(column - Padding + 0.5f, row - Padding + 0.5f) - half;
                var coverage = Coverage(point, half, mask.Radius);
                var inside = mask.Edge > 0 ? Coverage(point, inner, innerRadius) : 0f;
                Color pixel;
                if (mask.IsColored)
                {
                    var colour = Vector4.Lerp(edgeColor, fillColor, inside);
                    pixel = new Color((int)MathF.Round(colour.X), (int)MathF.Round(colour.Y), (int)MathF.Round(colour.Z),
                        (int)MathF.Round(coverage * 255f));
                }
                else
                {
                    var alpha = mask.Edge > 0 ? coverage - inside : coverage;
                    pixel = new Color(255, 255, 255, (int)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
                }
                _pixels[row * width + column] = pixel;
            }
        }
        unsafe
        {
            fixed (Color* pixels = _pixels)
                Rl.UpdateTextureRec(Texture, new Rectangle(atX, atY, width, height), pixels);
        }
    }

    private static uint Pack(Color color) => (uint)(color.R << 24 | color.G << 16 | color.B << 8 | color.A);

    private static Vector4 Unpack(uint color) =>
        new(color >> 24 & 0xFF, color >> 16 & 0xFF, color >> 8 & 0xFF, color & 0xFF);

    private static float Coverage(Vector2 point, Vector2 half, float radius)
    {
        if (half.X <= 0f || half.Y <= 0f)
            return 0f;
        var inner = Vector2.Abs(point) - (half - new Vector2(radius));
        var distance = Vector2.Max(inner, Vector2.Zero).Length() + MathF.Min(MathF.Max(inner.X, inner.Y), 0f) - radius;
        return Math.Clamp(0.5f - distance, 0f, 1f);
    }
}
