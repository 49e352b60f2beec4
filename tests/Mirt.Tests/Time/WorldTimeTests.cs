/*
 * Checks the world clock, which runs thirty world seconds for each second of play and reports
 * changes of moment, hour and minute. Watched builds a clock from seconds since midnight and logs
 * its hour and minute events in one list, so their order can be compared. Tests then start the
 * clock and step the host, or call AddTime directly. The edge cases are midnight, long frames,
 * suspension and repeated starts.
 */
using System.Globalization;
using Engine.Hosting;
using Mirt.Time;

namespace Mirt.Tests.Time;

[Collection("Runtime")]
public sealed class WorldTimeTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);
    private readonly List<string> _events = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The handlers are attached after construction, so the log holds only what happens from then
    /// on.
    /// </summary>
    private WorldTime Watched(double savedSeconds)
    {
        var clock = new WorldTime(savedSeconds);
        clock.HourChanged += h => _events.Add("hour " + h);
        clock.MinuteChanged += m => _events.Add("minute " + m);
        return clock;
    }

    [Fact]
    public void A_starting_game_shows_half_past_seven_and_reaches_eight_after_a_minute_of_play()
    {
        var clock = Watched(27000);

        Assert.Equal((7, 30), (clock.Hour, clock.Minute));
        Assert.Equal("07:30", TimeConvertor.Get(clock.GetStateData(), TimeFormatType.OnlyHoursMinutes));

        clock.Start();
        // 60 × 30 = 1800 world seconds, from 07:30 to 08:00. That gives thirty minute events, 31
        // to 59 and then 0, with the hour reported before the last of them.
        _host.StepSeconds(60);

        Assert.Equal((8, 0), (clock.Hour, clock.Minute));
        Assert.Equal("hour 8", _events[^2]);
        Assert.Equal("minute 0", _events[^1]);
        Assert.Equal(30, _events.Count(e => e.StartsWith("minute")));
    }

    [Fact]
    public void The_clock_stands_still_until_it_is_started()
    {
        var clock = Watched(27000);

        _host.StepSeconds(60);

        Assert.Equal(27000, clock.GetStateData());
        Assert.Empty(_events);
    }

    [Fact]
    public void One_second_of_play_moves_the_clock_thirty_world_seconds()
    {
        var clock = Watched(27000);
        clock.Start();

        _host.StepSeconds(1);

        Assert.Equal(27030, clock.GetStateData(), 3);
    }

    [Fact]
    public void A_long_frame_moves_the_clock_by_all_of_it_and_reports_only_the_new_minute()
    {
        var clock = Watched(27050); // 07:30:50
        clock.Start();

        // A single frame of 3 seconds adds 90, so 07:30:50 becomes 07:32:20. Minute 31 is passed
        // inside the frame and is not reported.
        _host.Runtime.Step(3f);

        Assert.Equal(27140, clock.GetStateData(), 3);
        Assert.Equal(["minute 32"], _events);
    }

    [Fact]
    public void Passing_midnight_turns_to_hour_zero_on_the_next_day_and_the_saved_value_starts_again()
    {
        var clock = Watched(86340); // 23:59
        var day = clock.Value.Date;
        clock.Start();

        // 2.5 × 30 = 75 world seconds, which is 15 past midnight. The saved value counts from the
        // new midnight, while Value moves on to the next date.
        _host.StepSeconds(2.5);

        Assert.Equal(["hour 0", "minute 0"], _events);
        Assert.Equal(day.AddDays(1), clock.Value.Date);
        Assert.InRange(clock.GetStateData(), 0, 30);
    }

    [Fact]
    public void A_clock_saved_at_midnight_raises_no_hour_change_until_an_hour_passes()
    {
        var clock = Watched(0);
        clock.Start();

        // The clock reaches 00:01:15. The hour is 0 before and after, so only the minute is
        // reported.
        _host.StepSeconds(2.5);

        Assert.Equal((0, 1), (clock.Hour, clock.Minute));
        Assert.Equal(["minute 1"], _events);
    }

    [Fact]
    public void The_world_day_starts_on_the_local_date_of_loading()
    {
        var clock = new WorldTime(3600);

        Assert.Equal(_host.Clock.UtcNow.ToLocalTime().Date.AddHours(1), clock.Value);
    }

    [Fact]
    public void Every_change_of_the_moment_is_reported_before_its_hour_and_minute()
    {
        var clock = new WorldTime(3599);
        var order = new List<string>();
        // The colon in a format string stands for the culture's time separator, so the invariant
        // culture keeps the text the same on every machine.
        clock.ValueChanged += v => order.Add("value " + v.ToString("HH:mm:ss", CultureInfo.InvariantCulture));
        clock.HourChanged += h => order.Add("hour " + h);
        clock.MinuteChanged += m => order.Add("minute " + m);

        clock.AddTime(1);
        // Adding nothing still raises ValueChanged, but the hour and minute events need a real
        // change.
        clock.AddTime(0);

        Assert.Equal(["value 01:00:00", "hour 1", "minute 0", "value 01:00:00"], order);
    }

    [Fact]
    public void The_clock_stands_still_while_the_game_is_in_the_background()
    {
        var clock = Watched(27000);
        clock.Start();
        _host.StepSeconds(1);

        _host.Runtime.Suspend();
        // Neither the hour on the wall clock nor the hundred frames count while suspended. Only
        // the two seconds of play do: 2 × 30 = 60.
        _host.AdvanceWallClock(TimeSpan.FromHours(1));
        _host.StepFrames(100);
        _host.Runtime.Resume();
        _host.StepSeconds(1);

        Assert.Equal(27060, clock.GetStateData(), 3);
    }

    [Fact]
    public void Starting_twice_keeps_the_pace_and_a_stopped_clock_stays_where_it_is()
    {
        var clock = Watched(27000);
        clock.Start();
        // If a second start added a second source of ticks, one second would give 27060 instead of
        // 27030.
        clock.Start();
        _host.StepSeconds(1);
        Assert.Equal(27030, clock.GetStateData(), 3);

        clock.Stop();
        _host.StepSeconds(1);
        Assert.Equal(27030, clock.GetStateData(), 3);
    }

    [Fact]
    public void The_first_clock_built_is_the_instance()
    {
        // Instance is static, so this holds only if no clock from an earlier test still occupies
        // it.
        var first = new WorldTime(0);
        _ = new WorldTime(100);

        Assert.Same(first, WorldTime.Instance);
    }
}
