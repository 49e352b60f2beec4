using Mirt.Time.Timer.Data;

namespace Mirt.Time.Timer;

/// <summary>
/// A countdown of game time: it consumes the time the ticker gathers, so it stands still while the game is
/// closed or in the background. Running out raises <see cref="Stopped"/> and then <see cref="Completed"/>.
/// </summary>
public sealed class ProgressTimer : ITimer, IDisposable
{
    private readonly TimerTicker? _ticker = TimerTicker.Instance;
    // Made once: a method group turned into a delegate at every start and stop would allocate each time.
    private readonly Action<float> _onTimeTick;

    public ProgressTimer()
    {
        _onTimeTick = OnTimeTick;
    }

    public event Action? Started;

    public event Action? Stopped;

    /// <summary>Raised when the countdown runs out, after <see cref="Stopped"/>; not when stopped from outside.</summary>
    public event Action? Completed;

    public event Action<double>? Tick;

    public bool IsActive { get; private set; }

    /// <summary>The full duration of the current countdown, in seconds.</summary>
    public double TargetTime { get; private set; }

    public double LeftTime { get; private set; }

    /// <summary>Starts a countdown of <paramref name="targetSeconds"/>, with <paramref name="leftSeconds"/> of it
    /// still to run, or all of it when that is 0. Starting a running timer restarts it.</summary>
    public void Start(double targetSeconds, double leftSeconds)
    {
        // Only an idle timer subscribes: a second subscription would count every tick twice.
        if (!IsActive && _ticker is not null)
            _ticker.TimeTick += _onTimeTick;
        IsActive = true;
        TargetTime = targetSeconds;
        LeftTime = leftSeconds == 0 ? targetSeconds : leftSeconds;
        Started?.Invoke();
    }

    public void Reduce(double seconds)
    {
        if (IsActive)
            Consume(seconds);
    }

    public void Stop()
    {
        if (!IsActive)
            return;
        Unsubscribe();
        IsActive = false;
        LeftTime = 0;
        Stopped?.Invoke();
    }

    public double GetProgress() => TargetTime == 0 ? 1 : LeftTime / TargetTime;

    public ProgressTimerData GetData() => new() { IsActive = IsActive, LeftTime = LeftTime };

    /// <summary>Lets go of the ticker without raising anything, for an owner that discards a running timer.</summary>
    public void Dispose()
    {
        Unsubscribe();
        IsActive = false;
        LeftTime = 0;
    }

    private void OnTimeTick(float elapsed)
    {
        // A listener earlier in the same firing may have stopped this timer.
        if (IsActive)
            Consume(elapsed);
    }

    private void Consume(double seconds)
    {
        LeftTime -= seconds;
        if (LeftTime <= 0)
        {
            Stop();
            Completed?.Invoke();
            return;
        }
        Tick?.Invoke(LeftTime);
    }

    private void Unsubscribe()
    {
        if (_ticker is not null)
            _ticker.TimeTick -= _onTimeTick;
    }
}
