using Engine;
using Engine.Timing;
using Mirt.Time.Timer.Data;

namespace Mirt.Time.Timer;

/// <summary>
/// A countdown to a fixed moment of wall-clock time, so it keeps running while the game is closed. It checks
/// the clock on every ticker firing and stops once the moment has come.
/// </summary>
public sealed class TimeTimer : ITimer, IDisposable
{
    private static readonly long _maxFileTime = DateTime.MaxValue.ToFileTimeUtc();

    private readonly IClock _clock = Runtime.Current.Clock;
    private readonly TimerTicker? _ticker = TimerTicker.Instance;

    // Kept in UTC: a countdown must not gain or lose an hour when the local clock changes for summer time.
    private DateTime _endUtc;

    public TimeTimer()
    {
    }

    /// <summary>Resumes a saved countdown; one whose end passed while the game was closed stays idle.</summary>
    public TimeTimer(TimerData data)
    {
        Add(data);
    }

    public event Action? Started;

    public event Action? Stopped;

    public event Action<double>? Tick;

    public bool IsActive { get; private set; }

    /// <summary>The local moment at which the countdown ends.</summary>
    public DateTime EndTime => _endUtc.ToLocalTime();

    public double LeftTime { get; private set; }

    /// <summary>Adds the time a saved countdown still had to run, if it is still running now.</summary>
    public void Add(TimerData data)
    {
        var now = _clock.UtcNow;
        var end = EndOf(data, now);
        if (data.IsActive && now < end)
            Add((end - now).TotalSeconds);
    }

    /// <summary>Starts a countdown of this many seconds, or moves the end of a running one later.</summary>
    public void Add(double seconds)
    {
        if (IsActive)
        {
            _endUtc = _endUtc.AddSeconds(seconds);
        }
        else
        {
            IsActive = true;
            _endUtc = _clock.UtcNow.AddSeconds(seconds);
            if (_ticker is not null)
                _ticker.Tick += OnTick;
            Started?.Invoke();
        }
        OnTick();
    }

    public void Reduce(double seconds)
    {
        if (!IsActive)
            return;
        _endUtc = _endUtc.AddSeconds(-seconds);
        OnTick();
    }

    /// <summary>Makes the timer idle; raises <see cref="Stopped"/> even when it already was.</summary>
    public void Stop()
    {
        IsActive = false;
        LeftTime = 0;
        Unsubscribe();
        Stopped?.Invoke();
    }

    public double GetProgress() => 0;

    /// <summary>The saved form: a running countdown keeps its exact end, an idle one the moment of saving.</summary>
    public TimerData GetData() => new()
    {
        IsActive = IsActive,
        EndDate = (IsActive ? _endUtc : _clock.UtcNow).ToFileTimeUtc(),
    };

    /// <summary>Lets go of the ticker without raising anything, for an owner that discards a running timer.</summary>
    public void Dispose()
    {
        Unsubscribe();
        IsActive = false;
        LeftTime = 0;
    }

    private void OnTick()
    {
        // A listener earlier in the same firing may have stopped this timer.
        if (!IsActive)
            return;
        var now = _clock.UtcNow;
        if (now >= _endUtc)
        {
            Stop();
            return;
        }
        LeftTime = (_endUtc - now).TotalSeconds;
        Tick?.Invoke(LeftTime);
    }

    private void Unsubscribe()
    {
        if (_ticker is not null)
            _ticker.Tick -= OnTick;
    }

    // An end of 0 means "now"; so does one no clock can show, which only a damaged save holds.
    private static DateTime EndOf(TimerData data, DateTime now) =>
        data.EndDate > 0 && data.EndDate <= _maxFileTime ? DateTime.FromFileTimeUtc(data.EndDate) : now;
}
