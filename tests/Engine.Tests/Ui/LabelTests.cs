/*
 * Checks how a label chooses its font size and when it lays out its glyphs again. The Label helper
 * places text in a box of a given size, and the tests then change one property at a time and read
 * the results straight away, with no frame step in between.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

[Collection("Runtime")]
public sealed class LabelTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private Label Label(string text, float width, float height)
    {
        var rect = _ui.Root.AddLabel("Label", text, 24f, TextAlignment.TopLeft);
        rect.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(width, height));
        return rect.GetComponent<Label>()!;
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits_between_the_two_sizes()
    {
        var label = Label("Short", 400f, 60f);
        label.AutoSize = true;
        label.MinFontSize = 10f;
        label.MaxFontSize = 40f;

        Assert.Equal(40f, label.FontSizeUsed);

        // This text must shrink, so the range ends below the maximum of 40. The size alone would
        // not prove a fit, so the measured text is compared with the box as well.
        label.Text = "A much longer text that has to shrink to fit into two lines of this box";
        var size = label.FontSizeUsed;
        Assert.InRange(size, 10f, 39.5f);
        Assert.True(label.TextSize.X <= 400f && label.TextSize.Y <= 60f);

        label.Text = string.Join(' ', Enumerable.Repeat("overflowing", 60));
        // With far too much text the search ends at MinFontSize and goes no lower.
        Assert.Equal(10f, label.FontSizeUsed);
    }

    [Fact]
    public void The_laid_out_glyphs_are_kept_until_something_that_shapes_them_changes()
    {
        var label = Label("Kept glyphs", 300f, 100f);
        // This first read does the layout before the measuring starts, so the loop below sees only
        // repeated reads.
        var first = label.Glyphs;
        // Kept as a number, so the comparison below holds even if the list is filled again in
        // place.
        var firstX = first[^1].Position.X;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            _ = label.Glyphs.Count;
        // Equal byte counts mean that a hundred reads allocated nothing on this thread; a new
        // layout list per read would show up here.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        label.Alignment = TextAlignment.TopRight;
        Assert.NotEqual(firstX, label.Glyphs[^1].Position.X);

        // The width drops from 300 to 80, which forces the same text to wrap.
        label.RectTransform.SizeDelta = new Vector2(80f, 100f);
        Assert.True(label.LineCount > 1);
    }
}
