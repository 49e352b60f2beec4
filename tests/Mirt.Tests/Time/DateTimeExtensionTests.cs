using System.Globalization;
using Mirt.Common.Extensions;

namespace Mirt.Tests.Time;

public sealed class DateTimeExtensionTests
{
    [Theory]
    // date (weekday)                next day      next Monday   next month
    [InlineData("2026-03-01 15:30", "2026-03-02", "2026-03-02", "2026-04-01")] // Sunday: Monday is tomorrow
    [InlineData("2026-03-02 00:00", "2026-03-03", "2026-03-09", "2026-04-01")] // Monday: a week on
    [InlineData("2026-02-28 23:59", "2026-03-01", "2026-03-02", "2026-03-01")] // Saturday, end of February
    [InlineData("2025-12-31 12:00", "2026-01-01", "2026-01-05", "2026-01-01")] // Wednesday, end of the year
    [InlineData("2024-02-29 08:00", "2024-03-01", "2024-03-04", "2024-03-01")] // leap day, a Thursday
    public void The_next_day_week_and_month_start_at_midnight(string date, string nextDay, string nextWeek, string nextMonth)
    {
        var moment = Parse(date, DateTimeKind.Local);

        Assert.Equal(Parse(nextDay, DateTimeKind.Local), moment.NextDay());
        Assert.Equal(Parse(nextWeek, DateTimeKind.Local), moment.NextWeek());
        Assert.Equal(Parse(nextMonth, DateTimeKind.Local), moment.NextMonth());
    }

    [Fact]
    public void The_kind_of_the_date_is_kept()
    {
        var utc = Parse("2026-03-01 15:30", DateTimeKind.Utc);

        Assert.All([utc.NextDay(), utc.NextWeek(), utc.NextMonth()], d => Assert.Equal(DateTimeKind.Utc, d.Kind));
    }

    private static DateTime Parse(string text, DateTimeKind kind) =>
        DateTime.SpecifyKind(DateTime.Parse(text, CultureInfo.InvariantCulture), kind);
}
