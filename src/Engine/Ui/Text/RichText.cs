using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.Ui.Text;

/// <summary>
/// Reads the tags the game's texts use: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA) and <c>&lt;/color&gt;</c>, which
/// nest, and <c>&lt;alpha=#AA&gt;</c>, which sets the opacity of what follows until the next alpha tag. A tag it does
/// not know, or a broken one, stays in the text as written. The label's own alpha scales every colour.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Appends the styled characters of <paramref name="text"/> to <paramref name="output"/>; <paramref name="colorStack"/>
    /// is a scratch list reused between calls, so parsing allocates nothing.
    /// </summary>
    public static void Parse(string text, Color baseColor, bool rich, List<StyledRune> output, List<Color> colorStack)
    {
        colorStack.Clear();
        var current = baseColor.WithAlpha((byte)255);
        byte? alpha = null;
        var span = text.AsSpan();
        var i = 0;
        while (i < span.Length)
        {
            if (rich && span[i] == '<' && TryReadTag(span[i..], out var length, out var tag, out var value))
            {
                switch (tag)
                {
                    case TagKind.Color:
                        colorStack.Add(current);
                        current = value;
                        break;
                    case TagKind.EndColor:
                        if (colorStack.Count > 0)
                        {
                            current = colorStack[^1];
                            colorStack.RemoveAt(colorStack.Count - 1);
                        }
                        break;
                    case TagKind.Alpha:
                        alpha = value.A;
                        break;
                }
                i += length;
                continue;
            }
            Rune.DecodeFromUtf16(span[i..], out var rune, out var consumed);
            i += consumed;
            var a = (alpha ?? current.A) * baseColor.A / 255;
            output.Add(new StyledRune(rune.Value, current.WithAlpha((byte)a)));
        }
    }

    private enum TagKind
    {
        Color,
        EndColor,
        Alpha,
    }

    private static bool TryReadTag(ReadOnlySpan<char> text, out int length, out TagKind tag, out Color value)
    {
        length = 0;
        tag = default;
        value = default;
        var close = text.IndexOf('>');
        if (close < 0)
            return false;
        var body = text[1..close];
        length = close + 1;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = TagKind.EndColor;
            return true;
        }
        if (body.StartsWith("color=#", StringComparison.OrdinalIgnoreCase))
        {
            tag = TagKind.Color;
            return TryParseHex(body[7..], out value);
        }
        if (body.StartsWith("alpha=#", StringComparison.OrdinalIgnoreCase) && body.Length == 9
            && byte.TryParse(body[7..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var a))
        {
            tag = TagKind.Alpha;
            value = new Color(0, 0, 0, a);
            return true;
        }
        return false;
    }

    private static bool TryParseHex(ReadOnlySpan<char> digits, out Color color)
    {
        color = default;
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        if (digits.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
