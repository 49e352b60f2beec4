/*
 * Checks the ticker that gathers game time over frames and fires its two events once at least 0.05
 * s has built up. Tests create their own host because the frame length varies, take the ticker
 * from its static instance, subscribe, and then step frames or fire it by hand. The instance is
 * shared state, so the collection keeps these tests from running beside others that use the
 * runtime.
 */
using Engine.Hosting;
using Mirt.Time.Timer;

namespace Mirt.Tests.Time.Timer;

[Collection("Runtime")]
public sealed class TimerTickerTests
{
    /// <summary>
    /// With 0.02 s frames the third reaches 0.06 s, which is handed over whole and the count
    /// restarts at zero. Were the extra 0.01 s carried over, the second firing would come at frame
    /// 5, not 6.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 4, new[] { 1, 2, 3, 4 }, 0.05f)]  // a frame of a full interval fires at once
    [InlineData(0.02f, 9, new[] { 3, 6, 9 }, 0.06f)]     // short frames are gathered until 0.05 s
    [InlineData(0.5f, 2, new[] { 1, 2 }, 0.5f)]          // a long frame fires once with all of it
    public void The_ticker_fires_once_enough_game_time_has_gathered_and_hands_over_all_of_it(
        float step, int frames, int[] expectedFrames, float expectedElapsed)
    {
        using var host = new HeadlessHost(stepSeconds: step);
        var ticker = TimerTicker.Instance!;
        var ticks = new List<int>();
        var elapsed = new List<float>();
        ticker.Tick += () => ticks.Add((int)host.Runtime.Time.FrameCount);
        ticker.TimeTick += elapsed.Add;

        host.StepFrames(frames);

        Assert.Equal(expectedFrames, ticks);
        Assert.All(elapsed, e => Assert.Equal(expectedElapsed, e, 1e-5f));
        Assert.Equal(ticks.Count, elapsed.Count);
    }

    [Fact]
    public void Tick_comes_before_time_tick_within_a_firing()
    {
        using var host = new HeadlessHost(stepSeconds: 0.05f);
        var ticker = TimerTicker.Instance!;
        var order = new List<string>();
        // Subscribing in the opposite order shows that the sequence comes from the ticker and not
        // from who subscribed first.
        ticker.TimeTick += _ => order.Add("time tick");
        ticker.Tick += () => order.Add("tick");

        host.Step();

        Assert.Equal(["tick", "time tick"], order);
    }

    [Fact]
    public void Nothing_fires_while_the_application_is_suspended()
    {
        using var host = new HeadlessHost(stepSeconds: 0.05f);
        var ticker = TimerTicker.Instance!;
        var ticks = 0;
        ticker.Tick += () => ticks++;

        host.Runtime.Suspend();
        host.StepFrames(20);
        host.AdvanceWallClock(TimeSpan.FromHours(1));
        Assert.Equal(0, ticks);

        host.Runtime.Resume();
        host.Step();
        // One frame gives one tick: neither the 20 suspended frames nor the hour away is made up
        // for.
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void Firing_by_hand_raises_at_once_and_leaves_the_gathered_time_alone()
    {
        using var host = new HeadlessHost(stepSeconds: 0.03f);
        var ticker = TimerTicker.Instance!;
        var ticks = 0;
        var elapsed = new List<float>();
        ticker.Tick += () => ticks++;
        ticker.TimeTick += elapsed.Add;
        // 0.03 s is below the threshold, so nothing fires yet and the time stays gathered.
        host.Step();

        ticker.OnTick();
        ticker.OnTimeTick(2.5f);
        // 0.03 + 0.03 = 0.06 s fires now. Had the calls by hand cleared the gathered time, this
        // frame would stay silent.
        host.Step();

        Assert.Equal(2, ticks);
        Assert.Equal([2.5f, 0.06f], elapsed, new ToleranceComparer(1e-5f));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
