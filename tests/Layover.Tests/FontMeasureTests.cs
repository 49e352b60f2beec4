using Engine.Raylib;
using Engine.Ui.Text;
using Raylib_cs;
using Font = Engine.Ui.Text.Font;
using Rl = Raylib_cs.Raylib;

namespace Layover.Tests;

/// <summary>The interface lays text out without a window; the window must then draw it exactly where it was laid out.</summary>
public sealed unsafe class FontMeasureTests
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "assets", Font.BundledPath);

    [Fact]
    public void EveryGlyphAdvancesAsFarInTheEngineAsRaylibRasterisesIt()
    {
        var font = Font.Load(FontPath);
        var data = File.ReadAllBytes(FontPath);
        var codepoints = FontCodepoints.All.ToArray();
        var mismatches = new List<string>();
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            // The loader's glyph data is made on the CPU: no window is needed.
            var glyphs = Rl.LoadFontData(file, data.Length, Font.RasterSize, points, codepoints.Length, FontType.Default);
            Assert.True(glyphs != null);
            try
            {
                for (var i = 0; i < codepoints.Length; i++)
                {
                    // Raylib gives the no-break space no advance; the engine keeps the font's, since ru-RU
                    // numbers group their digits with it and must not run together.
                    if (codepoints[i] == 0xA0)
                    {
                        Assert.Equal(0, glyphs[i].AdvanceX);
                        Assert.Equal(font.Advance(' ', Font.RasterSize), font.Advance(0xA0, Font.RasterSize));
                        continue;
                    }
                    var engine = font.Advance(codepoints[i], Font.RasterSize);
                    if (engine != glyphs[i].AdvanceX)
                        mismatches.Add($"U+{codepoints[i]:X4}: engine {engine}, Raylib {glyphs[i].AdvanceX}");
                }
            }
            finally
            {
                Rl.UnloadFontData(glyphs, codepoints.Length);
            }
        }
        Assert.Empty(mismatches);
    }

    [Theory]
    [InlineData(24f)]
    [InlineData(13.5f)]
    public void AdvancesScaleWithTheSizeFromTheRasterSize(float size)
    {
        var font = Font.Load(FontPath);

        Assert.Equal(font.Advance('W', Font.RasterSize) * size / Font.RasterSize, font.Advance('W', size), 4);
        Assert.Equal(font.Advance('?', size), font.Advance(0x4E2D, size));
    }
}
