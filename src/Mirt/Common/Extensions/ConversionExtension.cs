using System.Globalization;
using System.Numerics;

namespace Mirt.Common.Extensions;

public static class ConversionExtension
{
    public static double FromSecondsToMinutes(this int seconds) => seconds / 60.0;

    public static double FromSecondsToHours(this int seconds) => seconds / 3600.0;

    public static double FromMinutesToSeconds(this int minutes) => minutes * 60.0;

    public static double FromHoursToSeconds(this int hours) => hours * 3600.0;

    /// <summary>Two integers written as "x;y" (further parts are ignored) as a vector.</summary>
    /// <exception cref="FormatException">The text does not start with two integers separated by ";".</exception>
    public static Vector2 ToVector2(this string text)
    {
        var parts = text.Split(';');
        if (parts.Length < 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y))
            throw new FormatException($"Expected two integers separated by ';', got \"{text}\".");
        return new Vector2(x, y);
    }
}
