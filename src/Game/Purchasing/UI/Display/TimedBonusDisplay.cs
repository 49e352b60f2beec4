using Mirt.Time.Timer;

namespace Game.Purchasing.UI.Display;

/// <summary>
/// A running bonus as a display shows it: whether it runs (the display's on look) and the time left. While active
/// it follows the timer's start and stop.
/// </summary>
public sealed class TimedBonusDisplay
{
    private readonly TimeTimer _timer;
    private bool _isActive;

    public TimedBonusDisplay(TimeTimer timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        _timer = timer;
        IsRunning = timer.IsActive;
    }

    /// <summary>Raised with <see cref="IsRunning"/> whenever it is refreshed.</summary>
    public event Action<bool>? Switched;

    public bool IsRunning { get; private set; }

    public double LeftTime => _timer.LeftTime;

    /// <summary>Shown or hidden with its display: only a shown display follows the timer.</summary>
    public void SetActive(bool isActive)
    {
        if (_isActive == isActive)
            return;
        _isActive = isActive;
        if (isActive)
        {
            _timer.Started += Refresh;
            _timer.Stopped += Refresh;
            Refresh();
        }
        else
        {
            _timer.Started -= Refresh;
            _timer.Stopped -= Refresh;
        }
    }

    private void Refresh()
    {
        IsRunning = _timer.IsActive;
        Switched?.Invoke(IsRunning);
    }
}
