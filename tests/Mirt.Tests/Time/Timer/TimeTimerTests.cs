/*
 * Checks the countdown that is tied to an end moment on the wall clock, so it keeps running while
 * the game is closed or suspended. Time moves in two ways here: stepping the host runs frames,
 * which fire the ticker, while AdvanceWallClock moves only the clock. A timer notices that its end
 * has passed when a tick or a return from the background makes it look, and several tests check
 * the state between those two moments. Saved data carries the end as a UTC file time, which lets a
 * later host resume the countdown.
 */
using Engine.Hosting;
using Mirt.Time.Timer;
using Mirt.Time.Timer.Data;
using Mirt.Tools;

namespace Mirt.Tests.Time.Timer;

[Collection("Runtime")]
public sealed class TimeTimerTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);
    private readonly List<string> _events = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Read afresh from the host's clock on each use, so a test that needs the starting moment must
    /// store it first.
    /// </summary>
    private DateTime Now => _host.Clock.UtcNow;

    private TimeTimer Watched(TimeTimer timer)
    {
        timer.Started += () => _events.Add("started");
        timer.Stopped += () => _events.Add("stopped");
        return timer;
    }

    [Theory]
    [InlineData(true, 600.0, true, 600.0)]      // still running: resumes with what is left
    [InlineData(true, -60.0, false, 0.0)]       // ended while the game was closed
    [InlineData(false, 600.0, false, 0.0)]      // saved idle
    public void A_saved_countdown_resumes_only_if_its_end_is_still_ahead(
        bool isActive, double endFromNow, bool expectActive, double expectLeft)
    {
        // The end is stored as an absolute moment, so -60 means that it passed a minute before
        // loading.
        var data = new TimerData { IsActive = isActive, EndDate = Now.AddSeconds(endFromNow).ToFileTimeUtc() };

        var timer = Watched(new TimeTimer());
        // Loading through Add, after the handlers are attached, lets the log catch the started
        // event; the constructor that takes data is compared separately below.
        timer.Add(data);

        Assert.Equal(expectActive, timer.IsActive);
        Assert.Equal(expectLeft, timer.LeftTime, 6);
        Assert.Equal(expectActive ? new[] { "started" } : [], _events);
        Assert.Equal(expectActive, new TimeTimer(data).IsActive);
    }

    /// <summary>
    /// File times count from the year 1601. A negative count, or one as large as long.MaxValue, has
    /// no DateTime, so such a record must be turned down before conversion can throw.
    /// </summary>
    [Theory]
    [InlineData(0L)]                 // the "no end" of a fresh record
    [InlineData(-5L)]                // what only a damaged save holds
    [InlineData(long.MaxValue)]
    public void A_saved_end_that_names_no_moment_gives_an_idle_timer(long endDate)
    {
        var timer = Watched(new TimeTimer());
        timer.Add(new TimerData { IsActive = true, EndDate = endDate });

        Assert.False(timer.IsActive);
        Assert.Empty(_events);
    }

    [Fact]
    public void Adding_to_a_running_timer_moves_its_end_without_starting_it_again()
    {
        var start = Now;
        var timer = Watched(new TimeTimer());

        timer.Add(60);
        _host.AdvanceWallClock(TimeSpan.FromSeconds(10));
        timer.Add(60);

        Assert.Equal(["started"], _events);
        // DateTime equality ignores the kind, so the end is converted to UTC before it is compared
        // with the UTC start.
        Assert.Equal(start.AddSeconds(120), timer.EndTime.ToUniversalTime());
        // The second Add extends the old end, not the present moment: 60 + 60 - 10 already elapsed
        // leaves 110.
        Assert.Equal(110, timer.LeftTime, 6);
    }

    [Fact]
    public void A_running_timer_counts_down_on_ticks_and_stops_once_at_its_end()
    {
        var timer = Watched(new TimeTimer());
        var left = new List<double>();
        timer.Tick += left.Add;
        timer.Add(1);

        // Running for twice the countdown shows that no second stopped event follows the first.
        _host.StepSeconds(2);

        Assert.False(timer.IsActive);
        Assert.Equal(0, timer.LeftTime);
        Assert.Equal(["started", "stopped"], _events);
        Assert.Equal(left.OrderByDescending(l => l), left);
        // One second at 0.05 s a step is 20 ticks, with one either way allowed at the ends.
        Assert.InRange(left.Count, 19, 21);
    }

    /// <summary>
    /// Taking 500 from 100 leaves 0, not -400: the time left does not go negative once the end has
    /// passed.
    /// </summary>
    [Theory]
    [InlineData(30.0, true, 70.0)]
    [InlineData(100.0, false, 0.0)]   // the new end has come: it stops
    [InlineData(500.0, false, 0.0)]
    public void Reducing_a_running_timer_brings_its_end_closer(double reduce, bool expectActive, double expectLeft)
    {
        var timer = Watched(new TimeTimer());
        timer.Add(100);

        timer.Reduce(reduce);

        Assert.Equal(expectActive, timer.IsActive);
        Assert.Equal(expectLeft, timer.LeftTime, 6);
        Assert.Equal(expectActive ? new[] { "started" } : ["started", "stopped"], _events);
    }

    [Fact]
    public void Reducing_an_idle_timer_does_nothing_while_stopping_one_still_reports_it()
    {
        var timer = Watched(new TimeTimer());

        timer.Reduce(10);
        // Unlike ProgressTimer, this timer raises stopped even when it was already idle, so
        // listeners must cope with a stop that had no start.
        timer.Stop();

        Assert.False(timer.IsActive);
        Assert.Equal(["stopped"], _events);
    }

    [Fact]
    public void A_countdown_saved_and_loaded_after_the_game_was_closed_goes_on_from_the_wall_clock()
    {
        var timer = new TimeTimer();
        timer.Add(100);
        _host.StepSeconds(10);
        var data = timer.GetData();
        var closedAt = Now;
        // The first host closes before the second opens. The class disposes it again after the
        // test, so its Dispose has to tolerate a second call.
        _host.Dispose();

        using var later = new HeadlessHost(startUtc: closedAt.AddSeconds(40));
        // The data must be loaded after the new host exists, since the time left is measured on
        // that host's clock: 100 - 10 - 40 = 50.
        var loaded = new TimeTimer(data);

        Assert.True(data.IsActive);
        Assert.True(loaded.IsActive);
        Assert.Equal(50, loaded.LeftTime, 3);
    }

    [Fact]
    public void An_idle_timer_saves_the_moment_of_saving()
    {
        var data = new TimeTimer().GetData();

        Assert.False(data.IsActive);
        Assert.Equal(Now.ToFileTimeUtc(), data.EndDate);
    }

    [Fact]
    public void The_saved_end_is_the_true_end_even_when_no_tick_came_for_a_while()
    {
        // With game time held at zero the ticker is silent while the wall clock goes on.
        var start = Now;
        var timer = new TimeTimer();
        timer.Add(100);
        _host.Runtime.Time.TimeScale = 0;
        _host.StepSeconds(30);

        // An end worked out as now plus the time left at the last tick would come out 30 s late.
        Assert.Equal(start.AddSeconds(100).ToFileTimeUtc(), timer.GetData().EndDate);
    }

    [Fact]
    public void A_countdown_whose_end_passed_in_the_background_finishes_at_the_first_tick_after_resume()
    {
        var timer = Watched(new TimeTimer());
        timer.Add(600);
        _host.Step();

        _host.Runtime.Suspend();
        _host.AdvanceWallClock(TimeSpan.FromMinutes(30));
        _host.StepFrames(10);
        // The end passed 20 minutes ago, yet the timer still counts as active because no tick has
        // reached it.
        Assert.True(timer.IsActive);

        _host.Runtime.Resume();
        _host.Step();

        Assert.False(timer.IsActive);
        Assert.Equal(["started", "stopped"], _events);
    }

    [Fact]
    public void On_return_from_the_background_the_pause_detector_reports_the_time_away_and_ends_passed_countdowns_at_once()
    {
        // The detector is fetched before the suspension so that it can record the departure.
        var pause = PauseGame.Instance!;
        var away = new List<double>();
        pause.PauseEnded += away.Add;
        var wallClock = Watched(new TimeTimer());
        wallClock.Add(600);
        var gameTime = new ProgressTimer();
        gameTime.Start(600, 0);
        _host.StepSeconds(1);

        _host.Runtime.Suspend();
        _host.AdvanceWallClock(TimeSpan.FromMinutes(30));
        // No frame is stepped after this, so the passed countdown has to end during Resume itself.
        _host.Runtime.Resume();

        Assert.Equal([1800.0], away);
        Assert.False(wallClock.IsActive);
        Assert.Equal(["started", "stopped"], _events);
        Assert.True(gameTime.IsActive);
        // The game-time timer loses only the one second stepped earlier, not the 1800 s away.
        Assert.Equal(599, gameTime.LeftTime, 3);
    }

    [Fact]
    public void A_return_without_a_recorded_departure_reports_nothing()
    {
        _host.Runtime.Suspend();
        // Here the detector is first asked for after the suspension, so it has no departure to
        // measure from.
        var pause = PauseGame.Instance!;
        var away = new List<double>();
        pause.PauseEnded += away.Add;

        _host.Runtime.Resume();

        Assert.Empty(away);
    }

    [Fact]
    public void A_timer_stopped_by_an_earlier_listener_of_the_same_tick_stays_stopped()
    {
        var first = new TimeTimer();
        var second = new TimeTimer();
        first.Add(1);
        second.Add(10);
        // The first timer stops the second from inside a tick. A delegate call already under way
        // still reaches handlers removed during it, so the second must ignore that late call.
        first.Stopped += second.Stop;
        var secondTicksAfterStop = 0;
        // The counter is attached only when the second timer stops, so ticks before that moment
        // are left out.
        second.Stopped += () => second.Tick += _ => secondTicksAfterStop++;

        _host.StepSeconds(2);

        Assert.False(second.IsActive);
        Assert.Equal(0, second.LeftTime);
        Assert.Equal(0, secondTicksAfterStop);
    }

    [Fact]
    public void A_discarded_timer_stops_listening_to_the_ticker()
    {
        var timer = Watched(new TimeTimer());
        var ticks = 0;
        timer.Tick += _ => ticks++;
        timer.Add(1);
        // Drops any tick raised by Add, so that only those after Dispose are counted.
        ticks = 0;

        timer.Dispose();
        _host.StepSeconds(2);

        Assert.Equal(0, ticks);
        Assert.Equal(["started"], _events);
    }

    [SkippableFact]
    public void A_countdown_across_a_change_of_summer_time_lasts_its_real_length()
    {
        var change = NextOffsetChange(Now);
        Skip.If(change is null, "The local time zone of this machine has no summer time.");
        // Starting an hour before the change places the two-hour countdown across it. Arithmetic
        // on plain local times would be wrong by the size of the shift.
        _host.Clock.Set(change!.Value.AddHours(-1));
        var timer = Watched(new TimeTimer());
        timer.Add(7200);

        _host.AdvanceWallClock(TimeSpan.FromSeconds(7199));
        // Advancing the wall clock runs no frames, so the ticker is fired by hand to make the
        // timer look at the time.
        TimerTicker.Instance!.OnTick();
        Assert.True(timer.IsActive);
        Assert.Equal(1, timer.LeftTime, 3);

        _host.AdvanceWallClock(TimeSpan.FromSeconds(1));
        TimerTicker.Instance!.OnTick();
        Assert.False(timer.IsActive);
    }

    /// <summary>
    /// Walks forward hour by hour for up to 366 days and returns the first step whose offset
    /// differs from the starting one, or null if none does. The result may lie up to an hour after
    /// the real change, but the hour before it still has the old offset.
    /// </summary>
    private static DateTime? NextOffsetChange(DateTime fromUtc)
    {
        var zone = TimeZoneInfo.Local;
        var offset = zone.GetUtcOffset(fromUtc);
        for (var hour = 1; hour <= 366 * 24; hour++)
        {
            var moment = fromUtc.AddHours(hour);
            if (zone.GetUtcOffset(moment) != offset)
                return moment;
        }
        return null;
    }
}
