using System.Globalization;
using Mirt.Common;

namespace Mirt.ScientificNotation;

/// <summary>
/// Display texts of amounts: plain numbers below one thousand, and above it three significant places
/// with a letter suffix (1.23M, 45.60aa). The texts are built on the stack and kept in <see cref="TextCache.Shared"/>, so
/// an amount shown again (a price, the money while only its last digits change) allocates nothing.
/// </summary>
public static class ScientificNotationExtension
{
    private const int MaxRoundingDigits = 15;

    private static readonly string[] _standartAbbr = ["K", "M", "B", "T"];

    private static readonly string[] _largeAbbr =
    [
        "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m",
        "n", "o", "p", "q", "r", "s", "t", "u", "v", "w", "x", "y", "z",
    ];

    // Every two-letter suffix built once, so that looking one up never allocates.
    private static readonly string[] _largePairs = BuildLargePairs();

    private static readonly string[] _fixedFormats =
        Enumerable.Range(0, MaxRoundingDigits + 1).Select(d => "F" + d.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// The display text of an amount. Below one thousand in magnitude it is the amount rounded half to even to
    /// <paramref name="digits"/> decimal places (clamped to 0..15), without trailing zeros, with the current
    /// culture's decimal separator; from one thousand on it is the suffix text of <see cref="ToScnString(double)"/>.
    /// </summary>
    public static string ToScnString(this double value, int digits)
    {
        if (!(Math.Abs(value) < 1000))
            return ToScnString(value);

        digits = Math.Clamp(digits, 0, MaxRoundingDigits);
        var rounded = Math.Round(value, digits, MidpointRounding.ToEven);
        if (rounded == 0)
            rounded = 0; // a rounded-away minus shows as "-0" otherwise

        Span<char> invariant = stackalloc char[32];
        rounded.TryFormat(invariant, out var length, _fixedFormats[digits], CultureInfo.InvariantCulture);
        var text = TrimFraction(invariant[..length]);

        var point = text.IndexOf('.');
        if (point < 0)
            return TextCache.Shared.Get(text);

        var separator = NumberFormatInfo.CurrentInfo.NumberDecimalSeparator;
        Span<char> local = stackalloc char[text.Length - 1 + separator.Length];
        text[..point].CopyTo(local);
        separator.CopyTo(local[point..]);
        text[(point + 1)..].CopyTo(local[(point + separator.Length)..]);
        return TextCache.Shared.Get(local);
    }

    /// <summary>
    /// The suffix text of an amount: below one thousand in magnitude the whole part (rounded down in magnitude);
    /// from one thousand on the leading one to three digits, a point, the next two digits cut (not rounded)
    /// and the suffix of the amount's group of three orders. The same text in every culture.
    /// </summary>
    public static string ToScnString(this double value)
    {
        if (double.IsNaN(value))
            return "NaN";
        if (double.IsInfinity(value))
            return value > 0 ? "Infinity" : "-Infinity";

        var magnitude = Math.Abs(value);
        Span<char> text = stackalloc char[16];
        var length = 0;

        if (magnitude < 1000)
        {
            var whole = (int)Math.Floor(magnitude);
            if (value < 0 && whole != 0)
                text[length++] = '-';
            whole.TryFormat(text[length..], out var written, default, CultureInfo.InvariantCulture);
            return TextCache.Shared.Get(text[..(length + written)]);
        }

        // Fifteen significant digits of the amount rounded to a whole number; the exponent then counts the
        // digits after any carry, so 999 999.6 becomes 1.00M and not 100.00K.
        var rounded = Math.Round(magnitude, MidpointRounding.AwayFromZero);
        Span<char> scientific = stackalloc char[32];
        rounded.TryFormat(scientific, out var scientificLength, "E14", CultureInfo.InvariantCulture);
        var exponent = int.Parse(scientific[17..scientificLength], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

        if (value < 0)
            text[length++] = '-';
        var leading = exponent % 3 + 1;
        for (var i = 0; i < leading; i++)
            text[length++] = SignificantDigit(scientific, i);
        text[length++] = '.';
        text[length++] = SignificantDigit(scientific, leading);
        text[length++] = SignificantDigit(scientific, leading + 1);
        if (TryGetAbbrByIndex(exponent / 3 - 1, out var suffix))
        {
            suffix.CopyTo(text[length..]);
            length += suffix.Length;
        }
        return TextCache.Shared.Get(text[..length]);
    }

    public static string ToScnString(this int value) => ToScnString((double)value);

    public static string ToScnString(this long value) => ToScnString((double)value);

    /// <summary>
    /// The suffix of a group of three orders: 0 to 3 are K, M, B and T; from 4 on two letters, aa (10^15),
    /// ab, ..., az, ba, ... zz. False and an empty text for an index without a suffix.
    /// </summary>
    public static bool TryGetAbbrByIndex(int index, out string prefix)
    {
        if (index >= 0 && index < _standartAbbr.Length)
        {
            prefix = _standartAbbr[index];
            return true;
        }
        var pair = index - _standartAbbr.Length;
        if (pair >= 0 && pair < _largePairs.Length)
        {
            prefix = _largePairs[pair];
            return true;
        }
        prefix = string.Empty;
        return false;
    }

    // The digits of "d.ddddddddddddddE+xxx" without the point.
    private static char SignificantDigit(ReadOnlySpan<char> scientific, int index) =>
        index == 0 ? scientific[0] : scientific[index + 1];

    private static ReadOnlySpan<char> TrimFraction(ReadOnlySpan<char> text)
    {
        if (text.IndexOf('.') < 0)
            return text;
        text = text.TrimEnd('0');
        return text[^1] == '.' ? text[..^1] : text;
    }

    private static string[] BuildLargePairs()
    {
        var pairs = new string[_largeAbbr.Length * _largeAbbr.Length];
        for (var first = 0; first < _largeAbbr.Length; first++)
        for (var second = 0; second < _largeAbbr.Length; second++)
            pairs[first * _largeAbbr.Length + second] = _largeAbbr[first] + _largeAbbr[second];
        return pairs;
    }
}
