/*
 * Checks how TextLayout turns a string into placed and coloured glyphs: line breaking, alignment,
 * rich-text tags and cutting with an ellipsis. Each test calls Build, which lays out text at size
 * 20 in one shared layout, and then reads the glyphs, line count, size or fit flag of the latest
 * build. Expected widths are measured with the same font through Width, so no numbers depend on
 * the shapes of its letters. Spaces yield no glyphs, which is why the expected strings have none.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using Engine.Ui.Text;

namespace Engine.Tests.Ui;

public sealed class TextLayoutTests
{
    private static readonly Font Font = Font.Load(Path.Combine(AppContext.BaseDirectory, "assets", Font.BundledPath));
    private readonly TextLayout _layout = new();

    /// <summary>
    /// The default height of 1000 keeps tests that say nothing of height from running out of it. A
    /// second call replaces the result of the first.
    /// </summary>
    private void Build(string text, float width, float height = 1000f, TextAlignment alignment = TextAlignment.TopLeft,
        bool wrap = true, TextOverflow overflow = TextOverflow.Overflow, Color? color = null, bool rich = true) =>
        _layout.Build(Font, text, 20f, new Vector2(width, height), alignment, wrap, overflow, rich, color ?? Color.White);

    private string Line(int index) => string.Concat(_layout.Glyphs
        .Where(g => g.Position.Y == index * 20f)
        .Select(g => char.ConvertFromUtf32(g.Codepoint)));

    private float Width(string text) => Font.MeasureWidth(text, 20f);

    [Fact]
    public void Lines_break_at_spaces_and_a_word_longer_than_the_box_breaks_where_it_must()
    {
        // One unit of slack keeps rounding from pushing "two" down, yet is too little for a third
        // word.
        Build("one two three", Width("one two") + 1f);

        Assert.Equal(2, _layout.LineCount);
        Assert.Equal("onetwo", Line(0));
        Assert.Equal("three", Line(1));
        // The space at which the line broke adds nothing to the width.
        Assert.Equal(Width("one two"), _layout.Size.X, 3);
        Assert.True(_layout.Fits);

        Build("unbreakable", Width("unbre") + 1f);
        Assert.Equal(["unbre", "akabl", "e"], [Line(0), Line(1), Line(2)]);
        // Three lines take 60 of the 1000 units of height, so it is the split word that makes this
        // false, not a lack of height.
        Assert.False(_layout.Fits);
    }

    [Fact]
    public void Line_breaks_in_the_text_start_new_lines_with_or_without_wrapping_and_no_text_takes_no_room()
    {
        Build("first\nsecond line", 10_000f, wrap: false);

        Assert.Equal(2, _layout.LineCount);
        Assert.Equal("secondline", Line(1));

        // The layout still holds two lines from the build above, so this also shows that empty
        // text clears them.
        Build("", 100f);
        Assert.Equal(0, _layout.LineCount);
        Assert.Equal(System.Numerics.Vector2.Zero, _layout.Size);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Centre, 0.5f, 0.5f)]
    [InlineData(TextAlignment.BottomRight, 1f, 1f)]
    [InlineData(TextAlignment.Bottom, 0.5f, 1f)]
    public void Each_line_and_the_block_sit_where_the_alignment_says(TextAlignment alignment, float across, float down)
    {
        Build("wide line\nab", 300f, 100f, alignment);

        var first = _layout.Glyphs[0];
        // The text ends in "ab", so the second glyph from the end is the first of its line.
        var last = _layout.Glyphs[^2];
        // Each line is shifted by its own free width, so the short line moves further than the
        // wide one.
        Assert.Equal((300f - Width("wide line")) * across, first.Position.X, 3);
        Assert.Equal((300f - Width("ab")) * across, last.Position.X, 3);
        // Two lines of 20 leave 60 of the 100 units free, which puts the first line at 0, 30 or
        // 60.
        Assert.Equal((100f - 40f) * down, first.Position.Y, 3);
    }

    [Fact]
    public void Colour_tags_nest_and_alpha_tags_fade_what_follows()
    {
        Build("<color=#FF0000>r<color=#00FF00>g</color>r</color>w<alpha=#00>h<alpha=#80>f", 1000f,
            color: new Color(255, 255, 255, 128));

        var glyphs = _layout.Glyphs;
        // The letter under alpha 00 yields no glyph at all, so five glyphs remain of six letters.
        Assert.Equal("rgrwf", string.Concat(glyphs.Select(g => (char)g.Codepoint)));
        // A colour tag replaces red, green and blue but keeps the alpha of 128 passed to Build.
        Assert.Equal(new Color(255, 0, 0, 128), glyphs[0].Color);
        Assert.Equal(new Color(0, 255, 0, 128), glyphs[1].Color);
        Assert.Equal(new Color(255, 0, 0, 128), glyphs[2].Color);
        Assert.Equal(new Color(255, 255, 255, 128), glyphs[3].Color);
        // The tag's alpha multiplies the one passed to Build: hexadecimal 80 is 128, and 128 * 128
        // / 255 is about 64. It replaces the earlier alpha of 00, or this letter would be hidden
        // too.
        Assert.Equal(new Color(255, 255, 255, 64), glyphs[4].Color);
        // The hidden letter still takes its room.
        Assert.Equal(Width("rgrwh"), glyphs[4].Position.X, 3);
    }

    /// <summary>
    /// A closing colour tag is swallowed even when none is open, while bold, a named colour and a
    /// five-digit code are shown as text. In "a &lt; b" only the spaces go, as they yield no
    /// glyphs.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<color=red>x</color>", "<color=red>x")]
    [InlineData("a < b", "a<b")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("</color>unopened", "unopened")]
    public void Unknown_or_broken_tags_stay_as_written(string text, string shown)
    {
        Build(text, 10_000f);

        Assert.Equal(shown, string.Concat(_layout.Glyphs.Select(g => (char)g.Codepoint)));
    }

    [Fact]
    public void Rich_text_off_shows_tags_as_written()
    {
        Build("<color=#FF0000>x</color>", 10_000f, rich: false);

        // The opening tag has 15 characters, the letter 1 and the closing tag 8.
        Assert.Equal(24, _layout.Glyphs.Count);
        Assert.All(_layout.Glyphs, g => Assert.Equal(Color.White, g.Color));
    }

    [Fact]
    public void Cyrillic_measures_with_its_own_glyphs_and_wraps_like_latin()
    {
        Build("Привет мир", Width("Привет") + 1f);

        Assert.Equal("Привет", Line(0));
        Assert.Equal("мир", Line(1));
        Assert.True(Font.Metrics.HasGlyph('Ж'));
        // A width different from that of the question mark shows that the letter is not measured
        // as a replacement character.
        Assert.NotEqual(Font.Advance('?', 20f), Font.Advance('Ж', 20f));
    }

    [Fact]
    public void Ellipsis_cuts_what_does_not_fit_and_ends_the_last_line_shown_with_dots()
    {
        // A height of 30 holds one line of 20 but not two, and the dots have to fit within the
        // width as well, as the size check demands.
        Build("alpha beta gamma delta", Width("alpha beta") + 1f, 30f, overflow: TextOverflow.Ellipsis);

        Assert.Equal(1, _layout.LineCount);
        Assert.Equal('…', _layout.Glyphs[^1].Codepoint);
        Assert.True(_layout.Size.X <= Width("alpha beta") + 1f);
        Assert.False(_layout.Fits);

        // Here the width is the limit: without wrapping the line cannot continue below, so it is
        // cut.
        Build("a much longer single line", Width("a much"), wrap: false, overflow: TextOverflow.Ellipsis);
        Assert.Equal('…', _layout.Glyphs[^1].Codepoint);
        Assert.True(_layout.Size.X <= Width("a much"));
    }
}
