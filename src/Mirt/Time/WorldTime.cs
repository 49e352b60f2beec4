using Engine;
using Engine.Timing;
using Mirt.Common;
using Mirt.Time.Timer;

namespace Mirt.Time;

/// <summary>
/// The airport's own day: thirty world seconds pass for every second of game time, so a day lasts 48 minutes
/// of play. It stands still until <see cref="Start"/> and, like game time, while the game is in the background.
/// </summary>
public sealed class WorldTime
{
    /// <summary>World minutes per second of game time.</summary>
    public const double SpeedMultiplier = 0.5;

    private const double _secondsInMinute = 60;

    private readonly GameTime _time = Runtime.Current.Time;
    private readonly TimerTicker? _ticker;
    private DateTime _value;
    private double _stamp;

    /// <summary>A clock at the saved seconds after midnight of today's date; the first one built is the instance.</summary>
    public WorldTime(double savedSeconds)
    {
        SingletonInstance<WorldTime>.Instance = this;
        Value = Runtime.Current.Clock.Now.Date.AddSeconds(savedSeconds);
        _ticker = TimerTicker.Instance;
    }

    /// <summary>The first clock built in this game.</summary>
    public static WorldTime? Instance => SingletonInstance<WorldTime>.Instance;

    public event Action<DateTime>? ValueChanged;

    /// <summary>Raised when the hour changes, before the <see cref="MinuteChanged"/> of the same step.</summary>
    public event Action<int>? HourChanged;

    /// <summary>Raised once per step that changes the minute, with the new minute only.</summary>
    public event Action<int>? MinuteChanged;

    /// <summary>The world moment; its date started as the real date the game was loaded on.</summary>
    public DateTime Value
    {
        get => _value;
        private set
        {
            _value = value;
            ValueChanged?.Invoke(value);
            UpdateComponents();
        }
    }

    public int Hour { get; private set; }

    public int Minute { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Sets the clock running on the ticker from the game time now.</summary>
    public void Start()
    {
        // Starting twice must not subscribe twice, which would run the clock at double speed.
        if (!IsRunning && _ticker is not null)
            _ticker.Tick += OnTick;
        IsRunning = true;
        _stamp = _time.Time;
    }

    public void Stop()
    {
        if (_ticker is not null)
            _ticker.Tick -= OnTick;
        IsRunning = false;
    }

    /// <summary>Moves the clock on by this many world seconds.</summary>
    public void AddTime(double seconds) => Value = _value.AddSeconds(seconds);

    /// <summary>The saved form: seconds since the world day's midnight.</summary>
    public double GetStateData() => _value.TimeOfDay.TotalSeconds;

    private void OnTick()
    {
        var now = _time.Time;
        var delta = now - _stamp;
        _stamp = now;
        AddTime(delta * _secondsInMinute * SpeedMultiplier);
    }

    private void UpdateComponents()
    {
        var hour = _value.Hour;
        if (hour != Hour)
        {
            Hour = hour;
            HourChanged?.Invoke(hour);
        }
        var minute = _value.Minute;
        if (minute != Minute)
        {
            Minute = minute;
            MinuteChanged?.Invoke(minute);
        }
    }
}
