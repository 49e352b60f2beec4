/*
 * Taps a desk at its on-screen position and measures what that does to a countdown. The
 * constructor places the desk, and Accelerate hangs a TimerAcceleration on the desk's game object,
 * joins it to a countdown and a selectable, and counts its Accelerated events. A test then
 * compares that count with the state of the countdown, which separates a tap that was heard from
 * time that merely passed.
 */
using Game.Tools;
using Mirt.Common.Selectable;
using Mirt.Time.Timer;
using ITimer = Mirt.Time.Timer.ITimer;

namespace Game.Tests.Scene.Selection;

[Collection("Runtime")]
public sealed class TimerAccelerationTests : IDisposable
{
    private readonly SelectionFixture _scene = new();
    private readonly SelectableBehaviour _desk;
    /// <summary>
    /// Starts at zero for every test, because xUnit builds a new instance of the class for each
    /// case.
    /// </summary>
    private int _accelerations;

    public TimerAccelerationTests()
    {
        _desk = _scene.Target("desk", 5f, 3f);
    }

    public void Dispose() => _scene.Dispose();

    private TimerAcceleration Accelerate(ITimer timer, SelectableBehaviour? selectable = null)
    {
        var acceleration = _desk.GameObject.AddComponent<TimerAcceleration>();
        acceleration.Temporary = new TestTemporary(timer);
        // The component sits on the desk's game object in either case; only this property decides
        // whose taps it hears.
        acceleration.Selectable = selectable ?? _desk;
        acceleration.Accelerated += () => _accelerations++;
        return acceleration;
    }

    private void TapDesk() => _scene.Tap(_scene.ScreenOf(5f, 3f));

    /// <summary>A running countdown of <paramref name="seconds"/>: of game time, or of the wall clock.</summary>
    private static ITimer Countdown(bool isWallClock, double seconds)
    {
        if (isWallClock)
        {
            var timer = new TimeTimer();
            timer.Add(seconds);
            return timer;
        }
        var progress = new ProgressTimer();
        progress.Start(seconds, 0);
        return progress;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_tap_takes_a_second_off_a_running_countdown(bool isWallClock)
    {
        var hurried = Countdown(isWallClock, 10);
        var untouched = Countdown(isWallClock, 10);
        Accelerate(hurried);

        TapDesk();
        TapDesk();
        TapDesk();
        _scene.Host.StepSeconds(0.1);

        Assert.Equal(3, _accelerations);
        Assert.True(untouched.LeftTime < 10, "Time has passed for both countdowns.");
        // The untouched twin went through the same steps, so elapsed time cancels out and only the
        // three taps remain, one second each. Comparing with a fixed 7 would fail, since the
        // 0.1-second step also runs both countdowns down.
        Assert.Equal(untouched.LeftTime - 3, hurried.LeftTime, 6);
    }

    [Fact]
    public void A_tap_with_less_than_a_second_left_finishes_the_countdown()
    {
        var timer = new ProgressTimer();
        var completions = 0;
        timer.Completed += () => completions++;
        // With 0.9 seconds left, a tap worth one second overshoots the end; the countdown must
        // still complete exactly once and the tap must still count.
        timer.Start(0.9, 0);
        Accelerate(timer);

        TapDesk();

        Assert.False(timer.IsActive);
        Assert.Equal(1, completions);
        Assert.Equal(1, _accelerations);
    }

    [Fact]
    public void A_tap_on_an_idle_countdown_hurries_nothing()
    {
        var timer = new ProgressTimer();
        Accelerate(timer);

        TapDesk();

        Assert.Equal(0, _accelerations);
        Assert.False(timer.IsActive);
    }

    [Fact]
    public void Taps_on_a_selectable_it_no_longer_listens_to_hurry_nothing()
    {
        var timer = Countdown(isWallClock: false, 10);
        var counter = _scene.Target("counter", -5f, -3f);
        var acceleration = Accelerate(timer);

        // The component has already been listening to the desk, so this assignment must drop the
        // old subscription as well as add the new one.
        acceleration.Selectable = counter;
        TapDesk();
        Assert.Equal(0, _accelerations);
        _scene.Tap(_scene.ScreenOf(-5f, -3f));
        Assert.Equal(1, _accelerations);

        // The counter outlives the component, so a subscription left behind would raise the count
        // to 2 on the next tap.
        acceleration.GameObject.Destroy();
        _scene.Host.Step();
        _scene.Tap(_scene.ScreenOf(-5f, -3f));
        Assert.Equal(1, _accelerations);
    }
}
