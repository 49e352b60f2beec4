using Engine.Scenes;

namespace Mirt.Time.Timer.UI;

/// <summary>
/// Holds the countdown a window shows, for the parts that draw it (its time text, its bar, its running state). The
/// window gives it the timer of the item it shows.
/// </summary>
public sealed class TimerDisplay : Component
{
    public ITimer? Timer { get; private set; }

    /// <summary>Raised with the new timer when the display is pointed at another one.</summary>
    public event Action<ITimer>? TimerChanged;

    public void Init(ITimer timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        if (ReferenceEquals(Timer, timer))
            return;
        Timer = timer;
        TimerChanged?.Invoke(timer);
    }
}
