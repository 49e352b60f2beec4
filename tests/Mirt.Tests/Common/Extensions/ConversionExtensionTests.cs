/*
 * Pins the conversions between int seconds, minutes and hours, and the parsing of a text such as
 * "3;4" into a Vector2. Each inline row is a complete case passed straight to the extension
 * method, with no state shared between rows.
 */
using System.Numerics;
using Mirt.Common.Extensions;

namespace Mirt.Tests.Common.Extensions;

public class ConversionExtensionTests
{
    [Theory]
    [InlineData(90, 1.5, 0.025)]
    [InlineData(5400, 90, 1.5)]
    [InlineData(0, 0, 0)]
    [InlineData(-30, -0.5, -1.0 / 120)]
    public void Seconds_to_minutes_and_hours(int seconds, double minutes, double hours)
    {
        // The tolerance is there because quotients such as 90 / 3600 = 0.025 have no exact binary
        // form.
        Assert.Equal(minutes, seconds.FromSecondsToMinutes(), 1e-12);
        Assert.Equal(hours, seconds.FromSecondsToHours(), 1e-12);
    }

    [Theory]
    [InlineData(2, 120, 7200)]
    [InlineData(1_000_000, 60_000_000, 3_600_000_000)]
    public void Minutes_and_hours_to_seconds(int amount, double fromMinutes, double fromHours)
    {
        // Exact comparison works for whole products, and 1,000,000 hours gives 3,600,000,000,
        // which an int multiplication would wrap.
        Assert.Equal(fromMinutes, amount.FromMinutesToSeconds());
        Assert.Equal(fromHours, amount.FromHoursToSeconds());
    }

    [Theory]
    [InlineData("3;4", 3, 4)]
    [InlineData("-2;10;99", -2, 10)]
    [InlineData(" 5 ; 6 ", 5, 6)]
    public void Two_integers_separated_by_a_semicolon_make_a_vector(string text, float x, float y)
    {
        // Parts after the second are ignored, and spaces around a number are accepted.
        Assert.Equal(new Vector2(x, y), text.ToVector2());
    }

    [Theory]
    [InlineData("3")]
    [InlineData("3,4")]
    [InlineData("1.5;2")]
    [InlineData("a;b")]
    [InlineData("")]
    public void Text_without_two_integers_is_an_error(string text)
    {
        var error = Assert.Throws<FormatException>(() => text.ToVector2());

        Assert.Contains($"\"{text}\"", error.Message);
    }
}
