/*
 * Checks the countdown that runs on game time, from start through ticks to its stop and
 * completion. Tests create a timer inside a headless host, step frames to drive the ticker it
 * listens to, and compare the time left, the progress and a log of events. The log order matters,
 * because a countdown that runs out must report stopped before completed, while one stopped from
 * outside reports only stopped.
 */
using Engine.Hosting;
using Mirt.Time.Timer;

namespace Mirt.Tests.Time.Timer;

[Collection("Runtime")]
public sealed class ProgressTimerTests : IDisposable
{
    /// <summary>
    /// At 0.05 s a frame, one second of game time is 20 frames.
    /// </summary>
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);
    private readonly List<string> _events = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Handlers are attached before the caller starts the timer, so the started event is logged
    /// too.
    /// </summary>
    private ProgressTimer Watched()
    {
        var timer = new ProgressTimer();
        timer.Started += () => _events.Add("started");
        timer.Stopped += () => _events.Add("stopped");
        timer.Completed += () => _events.Add("completed");
        return timer;
    }

    /// <summary>
    /// Progress is time left over target, so 4 of 10 gives 0.4; a target of 0 cannot be divided by
    /// and counts as 1.
    /// </summary>
    [Theory]
    [InlineData(10.0, 0.0, 10.0, 1.0)]   // no time given: the whole target
    [InlineData(10.0, 4.0, 4.0, 0.4)]
    [InlineData(0.0, 3.0, 3.0, 1.0)]     // a target of 0 shows as full
    public void Starting_sets_the_time_left_and_the_progress(double target, double left, double expectLeft, double expectProgress)
    {
        var timer = Watched();

        timer.Start(target, left);

        Assert.True(timer.IsActive);
        Assert.Equal(target, timer.TargetTime);
        Assert.Equal(expectLeft, timer.LeftTime);
        Assert.Equal(expectProgress, timer.GetProgress(), 9);
        Assert.Equal(["started"], _events);
    }

    [Theory]
    [InlineData(10.0, 0.0, 200)]
    [InlineData(10.0, 4.0, 80)]
    public void A_countdown_runs_for_its_game_time_then_stops_and_completes(double target, double left, int expectFrames)
    {
        var timer = Watched();
        var progress = new List<double>();
        timer.Tick += _ => progress.Add(timer.GetProgress());
        timer.Start(target, left);

        // 10 s takes 200 frames and 4 s takes 80. Stopping one frame short shows that the timer
        // ends on the last frame and not before.
        _host.StepFrames(expectFrames - 1);
        Assert.True(timer.IsActive);
        _host.Step();

        Assert.False(timer.IsActive);
        Assert.Equal(0, timer.LeftTime);
        Assert.Equal(["started", "stopped", "completed"], _events);
        // Comparing the list with its own descending sort shows that progress never rises from one
        // tick to the next.
        Assert.Equal(progress.OrderByDescending(p => p), progress);
    }

    [Fact]
    public void Reducing_by_more_than_is_left_completes_it()
    {
        var timer = Watched();
        timer.Start(10, 0.5);

        // No frame is stepped afterwards, so Reduce itself must stop and complete the timer when
        // 0.5 - 1 falls below zero.
        timer.Reduce(1);

        Assert.False(timer.IsActive);
        Assert.Equal(["started", "stopped", "completed"], _events);
    }

    [Fact]
    public void Reducing_by_less_reports_the_time_left()
    {
        var timer = Watched();
        var ticks = new List<double>();
        timer.Tick += ticks.Add;
        timer.Start(10, 0);

        // Reduce raises Tick with the new time left, 10 - 2.5 = 7.5, without waiting for a frame.
        timer.Reduce(2.5);

        Assert.Equal([7.5], ticks);
        Assert.Equal(0.75, timer.GetProgress(), 9);
    }

    [Fact]
    public void Stopping_from_outside_does_not_complete_and_an_idle_timer_ignores_stop_and_reduce()
    {
        var timer = Watched();
        // Both calls come before the first start and must leave the log empty, as must the second
        // Stop further down.
        timer.Reduce(1);
        timer.Stop();
        timer.Start(10, 0);

        timer.Stop();
        timer.Stop();

        Assert.Equal(["started", "stopped"], _events);
    }

    [Fact]
    public void Starting_a_running_timer_again_restarts_it_at_the_normal_pace()
    {
        var timer = Watched();
        timer.Start(10, 0);
        _host.StepSeconds(1);

        // If the restart listened to the ticker a second time, each frame would count twice and
        // one second would leave 8 instead of 9.
        timer.Start(10, 0);
        _host.StepSeconds(1);

        Assert.Equal(9, timer.LeftTime, 3);
    }

    [Fact]
    public void Game_time_countdowns_stand_still_while_the_game_is_in_the_background()
    {
        var timer = Watched();
        timer.Start(60, 0);
        _host.StepSeconds(10);

        // Only the 10 s before and the 10 s after this gap count, so 60 - 20 = 40 remain; neither
        // the two hours nor the 100 suspended frames are charged.
        _host.Runtime.Suspend();
        _host.AdvanceWallClock(TimeSpan.FromHours(2));
        _host.StepFrames(100);
        _host.Runtime.Resume();
        _host.StepSeconds(10);

        Assert.True(timer.IsActive);
        Assert.Equal(40, timer.LeftTime, 3);
    }

    [Fact]
    public void The_saved_form_holds_what_is_left()
    {
        var timer = new ProgressTimer();
        timer.Start(30, 0);
        _host.StepSeconds(5);

        var data = timer.GetData();

        Assert.True(data.IsActive);
        Assert.Equal(25, data.LeftTime, 3);
        Assert.False(new ProgressTimer().GetData().IsActive);
    }

    [Fact]
    public void A_discarded_timer_stops_listening_to_the_ticker()
    {
        var timer = Watched();
        var ticks = 0;
        timer.Tick += _ => ticks++;
        timer.Start(1, 0);

        // The one-second countdown would have run out within the next two seconds. Disposing ends
        // it silently, with neither a stopped nor a completed event.
        timer.Dispose();
        _host.StepSeconds(2);

        Assert.Equal(0, ticks);
        Assert.Equal(["started"], _events);
    }
}
