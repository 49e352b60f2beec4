using Engine;
using Mirt.Common;
using Mirt.ScientificNotation;

namespace Mirt.Time;

/// <summary>
/// Writes durations for the player in one of the <see cref="TimeFormatType"/> forms, with the unit letters of
/// the current language.
/// </summary>
public static class TimeConvertor
{
    private const long _secondsPerDay = 86400;
    private const long _secondsPerHour = 3600;
    private const long _secondsPerMinute = 60;

    private const string _twoValuesFormat = "{0:D2}{1} : {2:D2}{3}";
    private const string _daysTwoValuesFormat = "{0}{1} : {2:D2}{3}";
    private const string _threeValuesFormat = "{0:D2}{1} : {2:D2}{3} : {4:D2}{5}";
    private const string _daysThreeValuesFormat = "{0}{1} : {2:D2}{3} : {4:D2}{5}";

    // The clock shows a time of the day at every world minute: each one's text is made once, with the class.
    private static readonly string[] _timesOfDay = Enumerable.Range(0, (int)(_secondsPerDay / _secondsPerMinute))
        .Select(minute => $"{minute / 60:D2}:{minute % 60:D2}")
        .ToArray();

    private static TimeUnitTexts Units => Runtime.Current.GetGlobal<TimeUnitTexts>();

    /// <summary>The text of a duration; a format outside the list is written as <see cref="TimeFormatType.OnlyMinutes"/>.</summary>
    public static string Get(double seconds, TimeFormatType type) => type switch
    {
        TimeFormatType.TwoValuesWithText => TwoValues(WholeSeconds(seconds)),
        TimeFormatType.ThreeValuesWithText => ThreeValues(WholeSeconds(seconds)),
        TimeFormatType.MinutesWithText => OnlyMinutes(seconds) + Units.Minute.Value,
        TimeFormatType.UpToTwoValuesWithText => UpToTwoValues(seconds),
        TimeFormatType.OnlyHoursMinutes => HoursMinutes(WholeSeconds(seconds)),
        _ => OnlyMinutes(seconds),
    };

    /// <summary>The two-unit text of a duration counted in whole seconds of a 32-bit range.</summary>
    public static string GetStringTime(double seconds) => TwoValues(WholeSeconds32(seconds));

    /// <summary>Takes the whole cycles out of <paramref name="remainderSeconds"/>, leaving the rest in it.</summary>
    public static long GetIntegerNumberUnits(int cycle, ref long remainderSeconds)
    {
        var units = remainderSeconds / cycle;
        remainderSeconds %= cycle;
        return units;
    }

    private static string OnlyMinutes(double seconds)
    {
        // Adding 0 turns a rounded -0 into 0, so a few negative seconds do not show as "-0".
        var minutes = Math.Round(seconds / _secondsPerMinute, MidpointRounding.ToEven) + 0.0;
        return minutes.ToString();
    }

    private static string TwoValues(long s)
    {
        var (days, hours, minutes, rest) = Split(s);
        var units = Units;
        if (IsAtLeast(s, _secondsPerDay))
            return string.Format(_daysTwoValuesFormat, days, units.Day.Value, hours, units.Hour.Value);
        if (IsAtLeast(s % _secondsPerDay, _secondsPerHour))
            return string.Format(_twoValuesFormat, hours, units.Hour.Value, minutes, units.Minute.Value);
        return string.Format(_twoValuesFormat, minutes, units.Minute.Value, rest, units.Second.Value);
    }

    private static string ThreeValues(long s)
    {
        var (days, hours, minutes, rest) = Split(s);
        var units = Units;
        if (IsAtLeast(s, _secondsPerDay))
        {
            return string.Format(_daysThreeValuesFormat,
                days, units.Day.Value, hours, units.Hour.Value, minutes, units.Minute.Value);
        }
        return string.Format(_threeValuesFormat,
            hours, units.Hour.Value, minutes, units.Minute.Value, rest, units.Second.Value);
    }

    private static string UpToTwoValues(double seconds)
    {
        var s = WholeSeconds(seconds);
        if (IsAtLeast(s, _secondsPerMinute))
            return TwoValues(s);
        return seconds.ToScnString(2) + Units.Second.Value;
    }

    private static string HoursMinutes(long s)
    {
        if (s is >= 0 and < _secondsPerDay)
            return _timesOfDay[s / _secondsPerMinute];
        var (_, _, minutes, _) = Split(s);
        Span<char> text = stackalloc char[48];
        (s / _secondsPerHour).TryFormat(text, out var length, "D2");
        text[length++] = ':';
        minutes.TryFormat(text[length..], out var written, "D2");
        return TextCache.Shared.Get(text[..(length + written)]);
    }

    private static (long Days, long Hours, long Minutes, long Seconds) Split(long s)
    {
        var rest = s;
        var days = GetIntegerNumberUnits((int)_secondsPerDay, ref rest);
        var hours = GetIntegerNumberUnits((int)_secondsPerHour, ref rest);
        var minutes = GetIntegerNumberUnits((int)_secondsPerMinute, ref rest);
        return (days, hours, minutes, rest);
    }

    // Compared by magnitude without Math.Abs, which fails on the smallest long.
    private static bool IsAtLeast(long value, long unit) => value >= unit || value <= -unit;

    // Truncated toward zero; what no long can hold (an endless or undefined duration) becomes the smallest long,
    // the same on every processor.
    private static long WholeSeconds(double seconds) =>
        seconds is >= -9.2233720368547758E18 and < 9.2233720368547758E18 ? (long)seconds : long.MinValue;

    private static long WholeSeconds32(double seconds) =>
        seconds is > -2147483649.0 and < 2147483648.0 ? (int)seconds : int.MinValue;
}
