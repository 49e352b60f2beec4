/*
 * Pins down Color at its edges: hex text in and out, blending, and float or alpha input turned
 * into bytes. The tests share no state, and the expected bytes are written out by hand, so a
 * change in rounding or clamping shows up here.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#68F500", 0x68, 0xF5, 0x00, 0xFF)]
    [InlineData("68f500", 0x68, 0xF5, 0x00, 0xFF)]
    [InlineData("#FFFFFF00", 0xFF, 0xFF, 0xFF, 0x00)]
    [InlineData(" #12345678 ", 0x12, 0x34, 0x56, 0x78)]
    public void Hex_colours_are_read_with_or_without_alpha(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex));
    }

    /// <summary>
    /// "#+1234567" has eight characters after the hash, so a length check alone would let it
    /// through; the sign itself has to be refused.
    /// </summary>
    [Theory]
    [InlineData("#68F50")]
    [InlineData("#GGGGGG")]
    [InlineData("#+1234567")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_not_a_colour(string? hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
        if (hex is not null)
            Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }

    [Fact]
    public void Hex_text_round_trips_and_drops_an_opaque_alpha()
    {
        Assert.Equal("#68F500", Color.FromHex("#68f500ff").ToHex());
        Assert.Equal("#01020304", new Color(1, 2, 3, 4).ToHex());
    }

    [Fact]
    public void Lerp_blends_every_channel_and_clamps_its_fraction()
    {
        var from = new Color(0, 100, 200, 255);
        var to = new Color(100, 0, 200, 55);

        Assert.Equal(new Color(50, 50, 200, 155), Color.Lerp(from, to, 0.5f));
        Assert.Equal(to, Color.Lerp(from, to, 3f));
        Assert.Equal(from, Color.Lerp(from, to, -1f));
        // Without the clamp a fraction of 3 overshoots and the result is cut to a byte: 0 + 3 *
        // 100 = 300 gives 255, and 100 - 3 * 100 = -200 gives 0.
        Assert.Equal(new Color(255, 0, 200, 0), Color.LerpUnclamped(from, to, 3f));
    }

    [Fact]
    public void Alpha_and_float_colours_convert_with_rounding_and_clamping()
    {
        // 0.5 * 255 = 127.5 rounds up to 128, and 0.25 * 255 = 63.75 to 64.
        Assert.Equal(new Color(255, 128, 0, 64), Color.FromFloats(1.2f, 0.5f, -0.1f, 0.25f));
        Assert.Equal(128, Color.White.WithAlpha(0.5f).A);
        Assert.Equal(0.2f, new Color(0, 0, 0, 51).Alpha, 5);
        Assert.Equal(Color.Red with { A = 7 }, Color.Red.WithAlpha((byte)7));
    }
}
