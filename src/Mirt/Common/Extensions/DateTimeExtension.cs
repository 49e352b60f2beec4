namespace Mirt.Common.Extensions;

/// <summary>Calendar boundaries for daily, weekly and monthly resets; each keeps the kind of the date given.</summary>
public static class DateTimeExtension
{
    /// <summary>Midnight at the start of the following day.</summary>
    public static DateTime NextDay(this DateTime date) => date.Date.AddDays(1);

    /// <summary>Midnight at the start of the next Monday: from a Sunday the following day, from a Monday a week on.</summary>
    public static DateTime NextWeek(this DateTime date)
    {
        var days = ((int)DayOfWeek.Monday - (int)date.DayOfWeek + 7) % 7;
        return date.Date.AddDays(days == 0 ? 7 : days);
    }

    /// <summary>Midnight of the first day of the following month.</summary>
    public static DateTime NextMonth(this DateTime date) =>
        new DateTime(date.Year, date.Month, 1, 0, 0, 0, date.Kind).AddMonths(1);
}
