/*
 * Checks how SignLook dresses a world label and where it puts a room's sign. The first test
 * compares the lightness of text and plate through the Lightness helper; the second checks the
 * position computed from a room's rectangle.
 */
using Engine.Rendering;
using Game.Layout;
using Game.Scenes;

namespace Game.Tests.Scene;

public sealed class SignLookTests
{
    [Theory]
    [InlineData("#2E3440", true)]
    [InlineData("#F4F1E8", false)]
    [InlineData("#FFD166", false)]
    public void A_sign_stands_on_a_plate_that_contrasts_with_its_text_and_keeps_a_readable_size(string text, bool lightPlate)
    {
        var label = new WorldLabel { Color = Color.FromHex(text) };

        SignLook.Dress(label);

        Assert.True(label.PlateColor.A > 0);
        Assert.Equal(lightPlate, Lightness(label.PlateColor) > 0.5f);
        // The first text colour has a lightness of about 0.20, so its plate must lie above 0.60;
        // the third has about 0.83, so its plate must lie below 0.43.
        Assert.True(Math.Abs(Lightness(label.PlateColor) - Lightness(label.Color)) > 0.4f, "The text does not stand out of its plate.");
        Assert.True(label.SmallestPixels > 0f && label.SmallestPixels < label.LargestPixels);
    }

    [Theory]
    [InlineData(-10f, -5f, 10f, 5f)]
    [InlineData(0f, 0f, 6f, 1.5f)]
    public void A_room_sign_without_a_place_sits_by_the_top_wall_inside_the_room(float left, float bottom, float right, float top)
    {
        var area = new AreaLayout { Min = new LayoutPoint(left, bottom), Max = new LayoutPoint(right, top) };

        var at = SignLook.PlaceIn(area);

        Assert.Equal(area.Centre.X, at.X);
        // In the second room, only 1.5 deep, the sign may sit no higher than 1.49, so a fixed
        // distance from the top wall must not push it below the centre.
        Assert.InRange(at.Z, area.Centre.Z, top - 0.01f);
        Assert.True(at.Z > bottom);
    }

    private static float Lightness(Color color) => (0.299f * color.R + 0.587f * color.G + 0.114f * color.B) / 255f;
}
