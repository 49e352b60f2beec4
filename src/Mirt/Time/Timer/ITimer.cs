namespace Mirt.Time.Timer;

/// <summary>A countdown driven by the <see cref="TimerTicker"/>.</summary>
public interface ITimer
{
    event Action? Started;

    event Action? Stopped;

    /// <summary>Raised with the seconds left on every update while the timer runs.</summary>
    event Action<double>? Tick;

    bool IsActive { get; }

    /// <summary>Seconds left, as of the last update; 0 when idle.</summary>
    double LeftTime { get; }

    /// <summary>The share of the countdown still to run, from 1 down to 0.</summary>
    double GetProgress();

    void Stop();

    void Reduce(double seconds);
}
