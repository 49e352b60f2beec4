/*
 * Pins down the daylight curves, which are computed from seconds of world time without any host or
 * scene. The table fixes values at chosen hours, and the other tests check the tint's colour and
 * that darkness never turns back during dusk or dawn.
 */
using Game.Lighting;

namespace Game.Tests.Lighting;

public sealed class DaylightCycleTests
{
    [Theory]
    // Hours of the day: how dark, how strong the tint, how strong the lamps.
    [InlineData(0.0, 1f, 0.5f, 1f)]
    [InlineData(4.9, 1f, 0.5f, 1f)]
    [InlineData(6.0, 0.5f, 0.33f, 0.7f)]
    [InlineData(7.0, 0f, 0f, 0f)]
    [InlineData(13.5, 0f, 0f, 0f)]
    [InlineData(18.0, 0f, 0f, 0f)]
    [InlineData(19.5, 0.5f, 0.33f, 0.7f)]
    [InlineData(21.0, 1f, 0.5f, 1f)]
    [InlineData(23.99, 1f, 0.5f, 1f)]
    [InlineData(24.0 + 13.5, 0f, 0f, 0f)]
    public void Day_and_night_follow_the_hour_with_dawn_and_dusk_between(double hour, float darkness, float tint, float lamps)
    {
        // The table is in hours and the cycle takes seconds, so 19.5 becomes 70,200. The row for
        // 24 + 13.5 goes past one day and must give the same as 13.5.
        var seconds = hour * 3600.0;

        Assert.Equal(darkness, DaylightCycle.Darkness(seconds), 2);
        Assert.Equal(tint, DaylightCycle.Tint(seconds).Alpha, 2);
        Assert.Equal(lamps, DaylightCycle.Lamps(seconds), 2);
    }

    [Fact]
    public void Twilight_is_warm_and_night_is_blue()
    {
        var dusk = DaylightCycle.Tint(19.2 * 3600.0);
        var night = DaylightCycle.Tint(23 * 3600.0);

        Assert.True(dusk.R > dusk.B, $"dusk tint {dusk}");
        Assert.True(night.B > night.R, $"night tint {night}");
    }

    [Fact]
    public void The_light_only_grows_through_dusk_and_only_fades_through_dawn()
    {
        // Each minute is compared with the next, so the last pair is 20:59 and 21:00. Equal
        // neighbours pass.
        for (var minute = 18 * 60; minute < 21 * 60; minute++)
            Assert.True(DaylightCycle.Darkness((minute + 1) * 60.0) >= DaylightCycle.Darkness(minute * 60.0));
        for (var minute = 5 * 60; minute < 7 * 60; minute++)
            Assert.True(DaylightCycle.Darkness((minute + 1) * 60.0) <= DaylightCycle.Darkness(minute * 60.0));
    }
}
