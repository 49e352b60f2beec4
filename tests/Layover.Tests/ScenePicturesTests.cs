using Engine.Raylib;
using Engine.Ui.Vector;

namespace Layover.Tests;

/// <summary>Clear pixels beside a seen one take its colour, so a filtered edge fades instead of darkening.</summary>
public sealed class ScenePicturesTests
{
    [Fact]
    public void ClearPixelsNextToSeenOnesTakeTheirColourAndStayClear()
    {
        // A red pixel, a clear one beside it, a clear one beyond; a half-seen green pixel on the second row.
        byte[] pixels =
        [
            200, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0,
            0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
            0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        ];
        var raster = new RasterImage(3, 3, pixels);

        ScenePictures.BleedIntoClearPixels(raster);

        Assert.Equal([200, 0, 0, 255], pixels[0..4]);
        // Beside the red pixel: its colour, still clear.
        Assert.Equal([200, 0, 0, 0], pixels[4..8]);
        Assert.Equal([200, 0, 0, 0], pixels[12..16]);
        // Two steps away: untouched, the bleed does not spread from pixels it coloured itself.
        Assert.Equal([0, 0, 0, 0], pixels[8..12]);
        Assert.Equal([0, 0, 0, 0], pixels[32..36]);
    }

    [Theory]
    [InlineData("Scene/Rooms/desk.svg", true)]
    [InlineData("Scene/Rooms/DESK.SVG", true)]
    [InlineData("Aircraft/Jet.png", false)]
    public void VectorPicturesAreKnownByTheirExtension(string path, bool vector) =>
        Assert.Equal(vector, ScenePictures.IsVector(path));
}
