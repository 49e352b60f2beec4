using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui.Text;

/// <summary>
/// Lays text out in a box: reads the tags, breaks lines at spaces (a word longer than the box breaks where it must),
/// aligns each line and the block, and cuts what does not fit when asked to. The result is a list of glyphs at pen
/// positions relative to the box's top-left. Its lists are kept between layouts, so laying out again allocates
/// nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    private const int Ellipsis = '…';
    private const int Space = ' ';

    private readonly List<StyledRune> _runes = new();
    private readonly List<Color> _colorStack = new();
    private readonly List<Line> _lines = new();
    private readonly List<TextGlyph> _glyphs = new();

    /// <summary>The glyphs of the last layout.</summary>
    public IReadOnlyList<TextGlyph> Glyphs => _glyphs;

    /// <summary>The width of the widest line and the height of all lines shown.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>Whether the last layout fitted its box without breaking a word or cutting text.</summary>
    public bool Fits { get; private set; }

    /// <summary>
    /// Lays out <paramref name="text"/> at <paramref name="fontSize"/> in a box of <paramref name="box"/> size. With
    /// <paramref name="wrap"/> lines break to fit the box's width, else only at line breaks in the text;
    /// <paramref name="lineSpacing"/> is the line height as a share of the font size.
    /// </summary>
    public void Build(Font font, string text, float fontSize, Vector2 box, TextAlignment alignment, bool wrap,
        TextOverflow overflow, bool richText, Color color, float lineSpacing = 1f, float characterSpacing = 0f)
    {
        ArgumentNullException.ThrowIfNull(font);
        _runes.Clear();
        _glyphs.Clear();
        RichText.Parse(text ?? "", color, richText, _runes, _colorStack);
        var lineHeight = fontSize * lineSpacing;
        var brokeWord = BreakLines(font, fontSize, wrap ? box.X : float.PositiveInfinity, characterSpacing);

        var shownLines = _lines.Count;
        var cut = false;
        if (overflow == TextOverflow.Ellipsis && lineHeight > 0f)
        {
            var room = Math.Max(1, (int)MathF.Floor((box.Y + 0.01f) / lineHeight));
            if (room < shownLines)
            {
                shownLines = room;
                cut = true;
            }
        }

        var widest = 0f;
        for (var l = 0; l < shownLines; l++)
        {
            var line = _lines[l];
            var last = l == shownLines - 1;
            if (overflow == TextOverflow.Ellipsis && last && (cut || line.Width > box.X + 0.01f))
            {
                line = CutWithEllipsis(font, fontSize, line, box.X, characterSpacing);
                _lines[l] = line;
                cut = true;
            }
            widest = MathF.Max(widest, line.Width);
        }

        var height = shownLines * lineHeight;
        var top = Row(alignment) switch
        {
            0 => 0f,
            1 => (box.Y - height) / 2f,
            _ => box.Y - height,
        };
        for (var l = 0; l < shownLines; l++)
        {
            var line = _lines[l];
            var x = Column(alignment) switch
            {
                0 => 0f,
                1 => (box.X - line.Width) / 2f,
                _ => box.X - line.Width,
            };
            var y = top + l * lineHeight;
            for (var r = line.Start; r < line.End; r++)
            {
                var rune = _runes[r];
                if (rune.Codepoint != Space && rune.Color.A > 0)
                    _glyphs.Add(new TextGlyph(rune.Codepoint, new Vector2(x, y), rune.Color));
                x += font.Advance(rune.Codepoint, fontSize) + characterSpacing;
            }
            if (line.Ellipsis)
                _glyphs.Add(new TextGlyph(Ellipsis, new Vector2(x, y), line.EllipsisColor));
        }
        if (shownLines < _lines.Count)
            _lines.RemoveRange(shownLines, _lines.Count - shownLines);
        Size = new Vector2(widest, height);
        Fits = !brokeWord && !cut && widest <= box.X + 0.01f && height <= box.Y + 0.01f;
    }

    /// <summary>Splits the runes into lines no wider than <paramref name="maxWidth"/>; true when a word had to break.</summary>
    private bool BreakLines(Font font, float size, float maxWidth, float spacing)
    {
        _lines.Clear();
        var brokeWord = false;
        var start = 0;
        var width = 0f;
        var breakAt = -1;
        var widthAtBreak = 0f;
        var count = 0;
        for (var i = 0; i < _runes.Count; i++)
        {
            var c = _runes[i].Codepoint;
            if (c == '\n')
            {
                _lines.Add(new Line(start, TrimEnd(start, i), LineWidth(font, size, start, TrimEnd(start, i), spacing)));
                start = i + 1;
                width = 0f;
                breakAt = -1;
                count = 0;
                continue;
            }
            var advance = font.Advance(c, size);
            var added = width + (count > 0 ? spacing : 0f) + advance;
            if (c != Space && added > maxWidth + 0.01f && count > 0)
            {
                if (breakAt > start)
                {
                    _lines.Add(new Line(start, TrimEnd(start, breakAt), widthAtBreak));
                    start = breakAt;
                    while (start < i && _runes[start].Codepoint == Space)
                        start++;
                }
                else
                {
                    _lines.Add(new Line(start, i, width));
                    start = i;
                    brokeWord = true;
                }
                breakAt = -1;
                count = 0;
                width = 0f;
                for (var k = start; k < i; k++)
                {
                    width += (count > 0 ? spacing : 0f) + font.Advance(_runes[k].Codepoint, size);
                    count++;
                }
                added = width + (count > 0 ? spacing : 0f) + advance;
            }
            if (c == Space && count > 0 && _runes[i - 1].Codepoint != Space)
            {
                breakAt = i;
                widthAtBreak = width;
            }
            width = added;
            count++;
        }
        // An empty text has no line at all, so it takes no room in a layout.
        if (_runes.Count == 0)
            return false;
        var end = TrimEnd(start, _runes.Count);
        _lines.Add(new Line(start, end, LineWidth(font, size, start, end, spacing)));
        return brokeWord;
    }

    private int TrimEnd(int start, int end)
    {
        while (end > start && _runes[end - 1].Codepoint == Space)
            end--;
        return end;
    }

    private float LineWidth(Font font, float size, int start, int end, float spacing)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += font.Advance(_runes[i].Codepoint, size) + (i > start ? spacing : 0f);
        return width;
    }

    private Line CutWithEllipsis(Font font, float size, Line line, float maxWidth, float spacing)
    {
        var ellipsis = font.Advance(Ellipsis, size);
        var end = line.End;
        var color = end > line.Start ? _runes[end - 1].Color : _runes.Count > 0 ? _runes[0].Color : Color.White;
        while (end > line.Start && LineWidth(font, size, line.Start, end, spacing) + spacing + ellipsis > maxWidth + 0.01f)
            end--;
        end = TrimEnd(line.Start, end);
        var width = LineWidth(font, size, line.Start, end, spacing) + (end > line.Start ? spacing : 0f) + ellipsis;
        return new Line(line.Start, end, width, true, color);
    }

    private static int Column(TextAlignment alignment) => (int)alignment % 3;

    private static int Row(TextAlignment alignment) => (int)alignment / 3;

    private readonly record struct Line(int Start, int End, float Width, bool Ellipsis = false, Color EllipsisColor = default);
}
