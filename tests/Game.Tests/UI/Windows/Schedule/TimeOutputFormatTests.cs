/*
 * Checks the slot labels of both aircraft kinds for slots counted from 1 to 24: the last reads
 * 24:00 for airplanes, but wraps to 00:30 for helicopters.
 */
using Game.UI.Windows.Schedule;

namespace Game.Tests.UI.Windows.Schedule;

public sealed class TimeOutputFormatTests
{
    [Theory]
    [InlineData(1, "01:00", "01:30")]
    [InlineData(7, "07:00", "07:30")]
    [InlineData(12, "12:00", "12:30")]
    [InlineData(23, "23:00", "23:30")]
    [InlineData(24, "24:00", "00:30")]
    public void Airplane_slots_read_on_the_hour_and_helicopter_slots_at_half_past(int hour, string airplane, string helicopter)
    {
        Assert.Equal(airplane, new AirplaneTimeOutputFormat().Get(hour));
        Assert.Equal(helicopter, new HelicopterTimeOutputFormat().Get(hour));
    }
}
