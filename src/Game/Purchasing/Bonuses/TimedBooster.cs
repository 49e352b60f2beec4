using Mirt.Boosters;
using Mirt.Time.Timer;
using Mirt.Time.Timer.Data;

namespace Game.Purchasing.Bonuses;

/// <summary>A booster that is active exactly while its wall-clock countdown runs, resumed from the saved countdown.</summary>
public sealed class TimedBooster
{
    public TimedBooster(TimerData timerData, double value)
    {
        Booster = new Booster(value, isActive: false);
        Timer = new TimeTimer(timerData);
        Timer.Started += OnTimerStarted;
        Timer.Stopped += OnTimerStopped;
        // A countdown resumed from the save started before anyone listened.
        if (Timer.IsActive)
            Booster.SetActive(true);
    }

    public TimeTimer Timer { get; }

    public Booster Booster { get; }

    /// <summary>Starts the countdown, or moves the end of a running one later.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The time is negative.</exception>
    public void Add(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Timer.Add(seconds);
    }

    private void OnTimerStarted() => Booster.SetActive(true);

    private void OnTimerStopped() => Booster.SetActive(false);
}
