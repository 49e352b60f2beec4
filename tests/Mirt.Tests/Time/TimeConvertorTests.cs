/*
 * Checks how durations in seconds become text: the formats, rounding, out-of-range input and the
 * language of the unit letters. The constructor builds a language folder whose units appear in
 * brackets, starts a headless host on it and selects English, so expected texts such as 59[second]
 * show exactly where a unit was inserted. Tests then call the static TimeConvertor, which takes
 * its unit letters from the current localization.
 */
using System.Globalization;
using Engine.Hosting;
using Mirt.LocalizationSpace;
using Mirt.Tests.LocalizationSpace;
using Mirt.Tests.ScientificNotation;
using Mirt.Time;

namespace Mirt.Tests.Time;

[Collection("Runtime")]
public sealed class TimeConvertorTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists by the time the
    /// host is given its path.
    /// </summary>
    private readonly LanguageFolder _languages = LanguageFolder.WithBracketedUnits();
    private readonly HeadlessHost _host;

    public TimeConvertorTests()
    {
        _host = new HeadlessHost(assetsFolder: _languages.AssetsFolder);
        _host.Runtime.Prefs.SetInt("Language", (int)SystemLanguage.English);
    }

    public void Dispose()
    {
        // Teardown reverses creation: the host goes before the folder it was pointed at.
        _host.Dispose();
        _languages.Dispose();
    }

    /// <summary>
    /// The text formats cut off what lies below their last unit: 3725 s is 1 h 2 min 5 s and loses
    /// the 5 s, and 90061 s is 1 day 1 h 1 min 1 s. OnlyHoursMinutes does not roll over into days,
    /// so 100000 s gives 27:46. Under a minute, UpToTwoValuesWithText shows a single value with at
    /// most two decimals.
    /// </summary>
    [Theory]
    [InlineData(59.0, TimeFormatType.UpToTwoValuesWithText, "59[second]")]
    [InlineData(60.0, TimeFormatType.UpToTwoValuesWithText, "01[minute] : 00[second]")]
    [InlineData(7.256, TimeFormatType.UpToTwoValuesWithText, "7.26[second]")]
    [InlineData(12.5, TimeFormatType.UpToTwoValuesWithText, "12.5[second]")]
    [InlineData(3725.0, TimeFormatType.UpToTwoValuesWithText, "01[hour] : 02[minute]")]
    [InlineData(90061.0, TimeFormatType.UpToTwoValuesWithText, "1[day] : 01[hour]")]
    [InlineData(3600.0, TimeFormatType.TwoValuesWithText, "01[hour] : 00[minute]")]
    [InlineData(3599.0, TimeFormatType.TwoValuesWithText, "59[minute] : 59[second]")]
    [InlineData(3599.99, TimeFormatType.TwoValuesWithText, "59[minute] : 59[second]")] // truncated, not rounded
    [InlineData(86400.0, TimeFormatType.TwoValuesWithText, "1[day] : 00[hour]")]
    [InlineData(1036800.0, TimeFormatType.TwoValuesWithText, "12[day] : 00[hour]")]
    [InlineData(0.0, TimeFormatType.TwoValuesWithText, "00[minute] : 00[second]")]
    [InlineData(-3600.0, TimeFormatType.TwoValuesWithText, "-01[hour] : 00[minute]")]
    [InlineData(90061.0, TimeFormatType.ThreeValuesWithText, "1[day] : 01[hour] : 01[minute]")]
    [InlineData(59.0, TimeFormatType.ThreeValuesWithText, "00[hour] : 00[minute] : 59[second]")]
    [InlineData(100000.0, TimeFormatType.OnlyHoursMinutes, "27:46")]
    [InlineData(59.0, TimeFormatType.OnlyHoursMinutes, "00:00")]
    [InlineData(90.0, TimeFormatType.OnlyMinutes, "2")]     // 1.5 rounds to the even 2
    [InlineData(150.0, TimeFormatType.OnlyMinutes, "2")]    // 2.5 rounds to the even 2
    [InlineData(170.0, TimeFormatType.OnlyMinutes, "3")]
    [InlineData(-10.0, TimeFormatType.OnlyMinutes, "0")]    // never "-0"
    [InlineData(90.0, TimeFormatType.MinutesWithText, "2[minute]")]
    [InlineData(90.0, (TimeFormatType)99, "2")]             // an unknown format writes minutes
    public void A_duration_is_written_in_the_chosen_format(double seconds, TimeFormatType type, string expected)
    {
        // Decimals such as 7.26 would carry a comma under some cultures, so the expected texts
        // need a fixed one.
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        Assert.Equal(expected, TimeConvertor.Get(seconds, type));
    }

    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.NaN)]
    [InlineData(1e300)]
    public void What_no_whole_count_of_seconds_can_hold_is_written_as_the_smallest_one(double seconds)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        // This is exactly -2 to the power 63, which a double holds without rounding.
        var smallest = (double)long.MinValue;

        foreach (var type in new[] { TimeFormatType.TwoValuesWithText, TimeFormatType.ThreeValuesWithText, TimeFormatType.OnlyHoursMinutes })
            Assert.Equal(TimeConvertor.Get(smallest, type), TimeConvertor.Get(seconds, type));
        // 9223372036854775808 / 86400 is about 106751991167300.6, and the fraction is cut off
        // toward zero.
        Assert.StartsWith("-106751991167300[day]", TimeConvertor.Get(seconds, TimeFormatType.TwoValuesWithText));
    }

    /// <summary>
    /// In the last case -2147483648 s splits into -24855 days and a rest of -11648 s, which is -3
    /// whole hours; both parts keep the minus sign.
    /// </summary>
    [Theory]
    [InlineData(90061.7, "1[day] : 01[hour]")]
    [InlineData(59.9, "00[minute] : 59[second]")]
    [InlineData(1e12, "-24855[day] : -03[hour]")] // beyond 32 bits: the smallest int
    public void The_offline_time_text_counts_whole_seconds_in_32_bits(double seconds, string expected)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        Assert.Equal(expected, TimeConvertor.GetStringTime(seconds));
    }

    /// <summary>
    /// Division truncates toward zero and the rest keeps the sign of the input: -90000 is -1 day
    /// and -3600 s. Units times cycle plus rest gives back the input.
    /// </summary>
    [Theory]
    [InlineData(3600, 7322L, 2L, 122L)]
    [InlineData(60, 59L, 0L, 59L)]
    [InlineData(86400, -90000L, -1L, -3600L)]
    public void Whole_units_are_taken_out_of_the_remainder(int cycle, long seconds, long expectUnits, long expectRest)
    {
        // The call overwrites its ref argument with the remainder, so it works on a copy of the
        // test's input.
        var rest = seconds;

        var units = TimeConvertor.GetIntegerNumberUnits(cycle, ref rest);

        Assert.Equal((expectUnits, expectRest), (units, rest));
    }

    [Fact]
    public void The_unit_letters_follow_the_language()
    {
        // Converting once before the switch matters: unit letters held over from this call would
        // show up in the second result.
        Assert.Equal("01[hour] : 00[minute]", TimeConvertor.Get(3600, TimeFormatType.TwoValuesWithText));

        Localization.Instance!.SetLanguage(SystemLanguage.Russian);

        Assert.Equal("01[ч] : 00[м]", TimeConvertor.Get(3600, TimeFormatType.TwoValuesWithText));
    }
}
