using Engine.Stores;

namespace Engine.Ui.Text;

/// <summary>
/// A font as the interface measures it. Advances follow the window's rasteriser exactly: the font is rasterised at
/// <see cref="RasterSize"/> pixels of height (ascender − descender), each advance is truncated to whole pixels at
/// that size, and text of another size scales by size / <see cref="RasterSize"/>. Characters the font lacks
/// measure (and draw) as '?'.
/// </summary>
public sealed class Font
{
    /// <summary>Where the bundled font lives inside the assets folder.</summary>
    public const string BundledPath = "Fonts/DejaVuSans.ttf";

    /// <summary>The pixel height the window rasterises the font at.</summary>
    public const int RasterSize = 48;

    private const int Fallback = '?';

    private readonly Dictionary<int, int> _rasterAdvances = new();
    private readonly int _fallbackAdvance;

    public Font(FontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(metrics);
        Metrics = metrics;
        var height = metrics.Ascender - metrics.Descender;
        _fallbackAdvance = RasterAdvance(metrics.AdvanceUnits(Fallback) ?? metrics.UnitsPerEm / 2, height);
        for (var c = 0x20; c < 0x2800; c++)
        {
            if (metrics.AdvanceUnits(c) is { } units)
                _rasterAdvances[c] = RasterAdvance(units, height);
        }
    }

    public FontMetrics Metrics { get; }

    /// <summary>Reads a font file; a missing or broken file is a <see cref="ResourceException"/> naming it.</summary>
    public static Font Load(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            throw new ResourceException(path, "does not exist.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ResourceException(path, $"cannot be read: {exception.Message}", exception);
        }
        try
        {
            return new Font(FontMetrics.Read(data));
        }
        catch (InvalidDataException exception)
        {
            throw new ResourceException(path, $"is not a TrueType font that can be read: {exception.Message}", exception);
        }
    }

    /// <summary>The horizontal advance of one character at a font size, in the same units as the size.</summary>
    public float Advance(int codepoint, float size) =>
        (_rasterAdvances.TryGetValue(codepoint, out var advance) ? advance : _fallbackAdvance) * size / RasterSize;

    /// <summary>The width of one line of plain text (no tags, no line breaks) at a font size.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size, float spacing = 0f)
    {
        var width = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(rune.Value, size);
            count++;
        }
        return count == 0 ? 0f : width + (count - 1) * spacing;
    }

    // The rasteriser's own arithmetic: one float scale for the pixel height, then truncation.
    private static int RasterAdvance(int units, int height) => (int)(units * ((float)RasterSize / height));
}
