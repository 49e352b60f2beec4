using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class LabelPlateTests
{
    [Theory]
    // Within the bounds the text follows the zoom.
    [InlineData(1.1f, 15f, 11f, 24f, 16.5f)]
    // Zoomed far out it stays readable; zoomed far in it stays modest.
    [InlineData(1.1f, 3f, 11f, 24f, 11f)]
    [InlineData(1.1f, 60f, 11f, 24f, 24f)]
    // No bounds: the zoom alone.
    [InlineData(1.1f, 3f, 0f, 0f, 3.3f)]
    [InlineData(1.1f, 60f, 0f, 0f, 66f)]
    public void Text_follows_the_zoom_between_its_smallest_and_largest_size(float fontSize, float pixelsPerUnit,
        float smallest, float largest, float expected)
    {
        Assert.Equal(expected, LabelPlate.TextSizeAt(fontSize, pixelsPerUnit, smallest, largest), 3);
    }

    [Theory]
    [InlineData(80f, 16f, false)]
    [InlineData(80f, 16f, true)]
    [InlineData(240f, 24f, true)]
    [InlineData(4f, 12f, false)]
    public void The_plate_holds_the_text_and_icon_inside_its_margins_centred_on_the_label(float textWidth, float textSize, bool hasIcon)
    {
        var extent = new Vector2(textWidth, textSize);

        var plate = LabelPlate.Around(extent, textSize, hasIcon);

        var half = plate.Size / 2f;
        // The text's box lies inside the plate with room on every side.
        Assert.True(plate.TextCentre.X - textWidth / 2f > -half.X && plate.TextCentre.X + textWidth / 2f < half.X);
        Assert.True(textSize / 2f < half.Y);
        Assert.Equal(plate.Size.Y / 2f, plate.CornerRadius);
        // Never narrower than it is tall: a short "+1" still gets a round pill, not a sliver.
        Assert.True(plate.Size.X >= plate.Size.Y);
        if (hasIcon)
        {
            Assert.True(plate.IconSize > 0f);
            Assert.True(plate.IconCentre.X - plate.IconSize / 2f > -half.X, "The icon sticks out of the plate.");
            Assert.True(plate.IconCentre.X + plate.IconSize / 2f <= plate.TextCentre.X - textWidth / 2f, "The icon overlaps the text.");
        }
        else
        {
            Assert.Equal(0f, plate.IconSize);
            Assert.Equal(0f, plate.TextCentre.X, 3);
        }
    }

    [Fact]
    public void A_longer_text_gets_a_plate_as_much_wider_and_no_taller()
    {
        var shortPlate = LabelPlate.Around(new Vector2(60f, 16f), 16f, hasIcon: false);
        var longPlate = LabelPlate.Around(new Vector2(140f, 16f), 16f, hasIcon: false);

        Assert.Equal(80f, longPlate.Size.X - shortPlate.Size.X, 3);
        Assert.Equal(shortPlate.Size.Y, longPlate.Size.Y);
    }
}
