using System.Globalization;

namespace Engine.Rendering;

/// <summary>A colour of four bytes: red, green, blue and alpha (255 is opaque).</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(255, 0, 0);
    public static readonly Color Green = new(0, 255, 0);
    public static readonly Color Blue = new(0, 0, 255);
    public static readonly Color Yellow = new(255, 255, 0);
    public static readonly Color Gray = new(128, 128, 128);

    /// <summary>Alpha as a fraction from 0 to 1.</summary>
    public float Alpha => A / 255f;

    /// <summary>A colour from four fractions 0..1 (values outside are clamped), as configuration files store them.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r * 255f), ToByte(g * 255f), ToByte(b * 255f), ToByte(a * 255f));

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the '#' is optional, letters in either case).</summary>
    public static Color FromHex(string hex) =>
        TryParseHex(hex, out var color)
            ? color
            : throw new FormatException($"'{hex}' is not a colour: expected #RRGGBB or #RRGGBBAA.");

    public static bool TryParseHex(string? hex, out Color color)
    {
        color = default;
        if (hex is null)
            return false;
        var digits = hex.AsSpan().Trim();
        if (digits.StartsWith("#"))
            digits = digits[1..];
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>"#RRGGBB", or "#RRGGBBAA" when the colour is not opaque.</summary>
    public string ToHex() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    public Color WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>The same colour with alpha as a fraction 0..1.</summary>
    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha * 255f) };

    /// <summary>The colour a fraction <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>, t clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Like <see cref="Lerp"/> for any t (an overshooting ease); each channel is clamped to 0..255.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t) => new(
        ToByte(a.R + (b.R - a.R) * t),
        ToByte(a.G + (b.G - a.G) * t),
        ToByte(a.B + (b.B - a.B) * t),
        ToByte(a.A + (b.A - a.A) * t));

    public override string ToString() => ToHex();

    private static byte ToByte(float value) => float.IsNaN(value) ? (byte)0 : (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
}
