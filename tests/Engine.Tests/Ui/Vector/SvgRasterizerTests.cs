/*
 * Checks the drawing of SVG pictures into pixels and the start-up check of interface textures.
 * File tests work in a temporary assets folder, which the constructor creates with an Icons folder
 * inside and Dispose removes with its contents. Write puts a picture there; a test then rasterizes
 * it or runs UiAssetCheck over the folder, and failures are read from the ResourceException.
 */
using Engine.Stores;
using Engine.Ui;
using Engine.Ui.Vector;

namespace Engine.Tests.Ui.Vector;

public sealed class SvgRasterizerTests : IDisposable
{
    /// <summary>
    /// The left half is an opaque red square, the right half a half-transparent blue disc with
    /// empty corners. The pixel checks rely on this layout.
    /// </summary>
    private const string TwoShapes = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10">
          <rect x="0" y="0" width="10" height="10" fill="#FF0000"/>
          <circle cx="15" cy="5" r="5" fill="#0000FF" fill-opacity="0.5"/>
        </svg>
        """;

    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives each its own folder.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "layover-svg-" + Guid.NewGuid().ToString("N"));

    public SvgRasterizerTests() => Directory.CreateDirectory(Path.Combine(_assets, UiAssetCheck.TexturesFolder, "Icons"));

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    /// <summary>
    /// Takes a name relative to the textures folder, as UiAssetCheck does, and returns the full
    /// path, which SvgRasterizer needs. The sprite's folder must exist already.
    /// </summary>
    private string Write(string sprite, string text)
    {
        var path = Path.Combine(_assets, UiAssetCheck.TexturesFolder, sprite);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_picture_is_drawn_at_the_asked_size_keeping_its_aspect_in_straight_colours()
    {
        var path = Write("Icons/shapes.svg", TwoShapes);

        // Asking for 40 scales the 20 by 10 view box by two, to 40 by 20 pixels of four bytes
        // each.
        var image = SvgRasterizer.Rasterize(path, 40);

        Assert.Equal((40, 20), (image.Width, image.Height));
        Assert.Equal(40 * 20 * 4, image.Pixels.Length);
        // Pixel (5, 10) is (2.5, 5) in the picture, inside the red square.
        Assert.Equal([255, 0, 0, 255], Pixel(image, 5, 10));
        // Half-transparent blue comes out as full blue at half alpha, not darkened by premultiplication.
        var blue = Pixel(image, 30, 10);
        Assert.Equal(255, blue[2]);
        // Half of 255 is 127.5; the range leaves room for rounding.
        Assert.InRange(blue[3], 126, 130);
        // A corner of the right half lies outside the disc, so nothing is drawn there.
        Assert.Equal(0, Pixel(image, 39, 0)[3]);
        Assert.Equal(new System.Numerics.Vector2(20f, 10f), SvgRasterizer.NaturalSize(path));
    }

    /// <summary>
    /// A size that is already a step keeps it, and one just above goes to the next: 16 stays, 17
    /// becomes 24. The ends are clamped, so 1 is raised to 16 and 5000 is lowered to 2048.
    /// </summary>
    [Theory]
    [InlineData(1f, 16)]
    [InlineData(16f, 16)]
    [InlineData(17f, 24)]
    [InlineData(100f, 128)]
    [InlineData(5000f, 2048)]
    public void Sizes_round_up_to_a_few_steps_so_one_icon_makes_few_textures(float wanted, int step)
    {
        Assert.Equal(step, SvgRasterizer.StepFor(wanted));
    }

    [Fact]
    public void A_missing_or_broken_picture_is_named_with_its_problem()
    {
        // The text stops inside a tag, so it is not well-formed XML.
        var broken = Write("Icons/broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect");

        var missing = Assert.Throws<ResourceException>(() => SvgRasterizer.Rasterize(broken + ".gone", 16));
        Assert.Contains("does not exist", missing.Message);
        var unreadable = Assert.Throws<ResourceException>(() => SvgRasterizer.Rasterize(broken, 16));
        Assert.Equal(broken, unreadable.ResourcePath);
        Assert.Contains("is not an SVG picture", unreadable.Problem);
    }

    [Fact]
    public void The_start_up_check_names_every_bad_sprite_in_one_message_and_passes_good_ones()
    {
        Write("Icons/good.svg", TwoShapes);
        // Must not throw, which shows that the good sprite plays no part in the failure below.
        UiAssetCheck.CheckTextures(_assets, ["Icons/good.svg"]);

        Write("Icons/bad.svg", "not a picture");
        Write("Icons/fake.png", "not a png either");
        // The four problems come from two sources: bad.svg and fake.png are found in the folder
        // without being listed, while the other two are listed but cannot be used.
        var all = Assert.Throws<ResourceException>(() => UiAssetCheck.CheckTextures(_assets, ["Icons/money.svg", "../secret.svg"]));

        Assert.Contains("4 pictures", all.Message);
        Assert.Contains("'Icons/bad.svg' is not an SVG picture", all.Message);
        Assert.Contains("'Icons/fake.png' is not a PNG image", all.Message);
        Assert.Contains("'Icons/money.svg' does not exist", all.Message);
        Assert.Contains("'../secret.svg' lies outside the textures folder", all.Message);
        Assert.DoesNotContain("good.svg", all.Message);

        var one = Assert.Throws<ResourceException>(() => UiAssetCheck.Check(_assets, ["Icons/good.svg", "Icons/bad.svg"]));
        // Path.Combine gives the separator of the platform the test runs on.
        Assert.EndsWith(Path.Combine("Icons", "bad.svg"), one.ResourcePath);
    }

    /// <summary>
    /// Rows follow one another with four bytes a pixel, in the order red, green, blue, alpha. In an
    /// image 40 wide, pixel (5, 10) starts at (10 * 40 + 5) * 4 = 1620.
    /// </summary>
    private static byte[] Pixel(RasterImage image, int x, int y) => image.Pixels.AsSpan((y * image.Width + x) * 4, 4).ToArray();
}
