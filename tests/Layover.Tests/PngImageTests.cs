/*
 * Reads back a checkerboard that Raylib exported to a temporary folder and compares chosen pixels,
 * then checks that bytes which are no PNG are refused.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Layover.Tests;

/// <summary>The screenshot check is only as good as its reader: it must read what Raylib writes, pixel for pixel.</summary>
public sealed class PngImageTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ReadsACheckerboardWrittenByRaylib()
    {
        var path = _folder.Combine("checked.png");
        var image = Rl.GenImageChecked(64, 48, 16, 16, new Color(200, 30, 40, 255), new Color(10, 220, 90, 255));
        // A third colour in the last corner shows that the final row and column are read in the
        // right place.
        Rl.ImageDrawPixel(ref image, 63, 47, new Color(1, 2, 3, 255));
        Assert.True(Rl.ExportImage(image, path));
        Rl.UnloadImage(image);

        var png = PngImage.Read(path);

        Assert.Equal((64, 48), (png.Width, png.Height));
        Assert.Equal(0xC81E28FFu, png[0, 0]);
        // Squares are 16 pixels wide, so one step across or down changes the colour, and (17, 17),
        // one step in both, is back at the first.
        Assert.Equal(0x0ADC5AFFu, png[16, 0]);
        Assert.Equal(0x0ADC5AFFu, png[0, 16]);
        Assert.Equal(0xC81E28FFu, png[17, 17]);
        Assert.Equal(0x010203FFu, png[63, 47]);
        Assert.Equal(3, png.ColourCounts().Count);
    }

    [Fact]
    public void RefusesAFileThatIsNotPng()
    {
        // These 16 bytes are longer than the signature, so it is the comparison that refuses them,
        // not the length check.
        Assert.Throws<InvalidDataException>(() => PngImage.Read("not a png at all"u8.ToArray()));
    }
}
