/*
 * Checks that a label, a progress bar and an on/off state keep in step with the timer they are
 * given. A test builds the objects with TimeText or TimerBar, or by hand, passes the timer in
 * through Init, and then moves time by stepping the host, by advancing its wall clock or by
 * calling the timer itself. Several tests hide an object while its timer changes, to prove that
 * showing it again is enough to refresh it.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Progress.UI;
using Mirt.Switches.States;
using Mirt.Time;
using Mirt.Time.Timer;
using Mirt.Time.Timer.UI;

namespace Mirt.Tests.Time.Timer.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, so their hosts are not live at the
/// same time.
/// </summary>
[Collection("Runtime")]
public sealed class TimerDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Countdown keeps the concrete type so that a test can start the timer, while Timer hands the
    /// same object to the display.
    /// </summary>
    private sealed class Desk : ITemporary
    {
        public ProgressTimer Countdown { get; } = new();

        public Mirt.Time.Timer.ITimer Timer => Countdown;
    }

    private static (TimerDisplay Holder, Label Text) TimeText(TimeFormatType format)
    {
        var gameObject = new GameObject("Timer");
        var text = gameObject.AddComponent<Label>();
        var holder = gameObject.AddComponent<TimerDisplay>();
        gameObject.AddComponent<TimerTimeDisplay>().TimeFormatType = format;
        return (holder, text);
    }

    [Fact]
    public void The_time_text_follows_the_held_timer_from_the_moment_it_is_given_one()
    {
        var (holder, text) = TimeText(TimeFormatType.OnlyHoursMinutes);
        var timer = new ProgressTimer();
        // The second argument is the time left, and 0 starts the timer at its full length, hence
        // 01:00 below.
        timer.Start(3600, 0);

        holder.Init(timer);
        Assert.Equal("01:00", text.Text);
        // 3600 - 870 = 2730 seconds, which is 45:30 and reads 00:45. The spare half minute keeps
        // small stepping errors away from a change of minute.
        _host.StepSeconds(14.5 * 60);

        Assert.Equal("00:45", text.Text);
    }

    [Fact]
    public void A_hidden_time_text_stands_still_and_catches_up_when_shown()
    {
        var (holder, text) = TimeText(TimeFormatType.OnlyHoursMinutes);
        var timer = new ProgressTimer();
        timer.Start(3600, 0);
        holder.Init(timer);
        holder.GameObject.SetActive(false);

        // The timer runs on while its text is hidden: 3600 - 1770 = 1830 seconds, or 30:30. The
        // text shows this on activation, with no further step.
        _host.StepSeconds(29.5 * 60);
        Assert.Equal("01:00", text.Text);
        holder.GameObject.SetActive(true);

        Assert.Equal("00:30", text.Text);
    }

    [Fact]
    public void A_time_text_pointed_at_another_timer_no_longer_follows_the_first()
    {
        var (holder, text) = TimeText(TimeFormatType.OnlyHoursMinutes);
        var first = new ProgressTimer();
        first.Start(3600, 0);
        var second = new ProgressTimer();
        second.Start(7200, 0);
        holder.Init(first);

        holder.Init(second);
        // Had the text still followed the first timer, this would have turned it to 00:30.
        first.Reduce(60 * 30);

        Assert.Equal("02:00", text.Text);
    }

    /// <summary>
    /// The bar sits on a child object, so hiding it leaves the owner, and the display on it,
    /// active.
    /// </summary>
    private static (ProgressTimerDisplay Display, ImageFillProgressBarDisplay Bar) TimerBar(bool isActiveWait)
    {
        var owner = new GameObject("Desk timer");
        var barObject = new GameObject("Bar", owner);
        barObject.AddComponent<Image>().FillMethod = FillMethod.Horizontal;
        var bar = barObject.AddComponent<ImageFillProgressBarDisplay>();
        var display = owner.AddComponent<ProgressTimerDisplay>();
        display.ProgressBar = bar;
        display.IsActiveWait = isActiveWait;
        return (display, bar);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_idle_timer_hides_its_bar_unless_the_bar_waits(bool isActiveWait, bool shown)
    {
        var (display, bar) = TimerBar(isActiveWait);

        display.Init(new Desk());

        Assert.Equal(shown, bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_timer_bar_shows_on_start_runs_down_with_the_timer_and_hides_when_it_ends()
    {
        var (display, bar) = TimerBar(isActiveWait: false);
        var desk = new Desk();
        display.Init(desk);

        desk.Countdown.Start(10, 4);
        Assert.True(bar.GameObject.ActiveSelf);
        Assert.Equal(0.4f, bar.Shown, 3);
        _host.StepSeconds(2);
        Assert.Equal(0.2f, bar.Shown, 2);
        // 4.5 seconds have now passed against the 4 that were left, so the timer is surely over.
        _host.StepSeconds(2.5);

        Assert.False(desk.Countdown.IsActive);
        Assert.False(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_timer_bar_made_for_a_running_timer_shows_its_progress_at_once()
    {
        var (display, bar) = TimerBar(isActiveWait: false);
        var desk = new Desk();
        // The timer starts before Init, so the display can't rely on hearing the start and has to
        // read the timer's current state.
        desk.Countdown.Start(10, 4);

        display.Init(desk);

        Assert.True(bar.GameObject.ActiveSelf);
        Assert.Equal(0.4f, bar.Shown, 3);
    }

    [Fact]
    public void The_timer_state_is_on_exactly_while_the_held_timer_runs()
    {
        var gameObject = new GameObject("Upgrade");
        var holder = gameObject.AddComponent<TimerDisplay>();
        var state = gameObject.AddComponent<TimerState>();
        var timer = new TimeTimer();
        // With no timer held the state is on; being given an idle timer is what turns it off.
        Assert.True(state.IsOn);

        holder.Init(timer);
        Assert.False(state.IsOn);
        timer.Add(60);
        Assert.True(state.IsOn);
        // This timer ends by the wall clock. One step after the jump lets the end be noticed.
        _host.AdvanceWallClock(TimeSpan.FromSeconds(61));
        _host.Step();

        Assert.False(state.IsOn);
        timer.Dispose();
    }

    [Fact]
    public void A_hidden_timer_state_catches_up_when_shown()
    {
        var gameObject = new GameObject("Chest");
        var holder = gameObject.AddComponent<TimerDisplay>();
        var state = gameObject.AddComponent<TimerState>();
        var timer = new ProgressTimer();
        holder.Init(timer);
        gameObject.SetActive(false);

        // The start happens while the state is hidden, so it stays off until activation makes it
        // look at the timer again.
        timer.Start(30, 0);
        Assert.False(state.IsOn);
        gameObject.SetActive(true);

        Assert.True(state.IsOn);
    }
}
