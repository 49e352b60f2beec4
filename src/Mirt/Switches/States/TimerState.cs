using Mirt.Switches.Common;
using ITimer = Mirt.Time.Timer.ITimer;
using Mirt.Time.Timer.UI;

namespace Mirt.Switches.States;

/// <summary>On exactly while the countdown of a timer display runs (an upgrade in progress, a chest opening).</summary>
public sealed class TimerState : State
{
    private TimerDisplay? _timerDisplay;
    private IDisposable? _holderBinding;
    private IDisposable? _timerBinding;

    /// <summary>The display whose timer is followed; the one on this object when not set.</summary>
    public TimerDisplay TimerDisplay
    {
        get => _timerDisplay ??= GetComponent<TimerDisplay>()
            ?? throw new InvalidOperationException($"The timer state '{Name}' has no timer display.");
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _timerDisplay = value;
            if (_holderBinding is not null)
                BindHolder();
        }
    }

    protected override void Awake() => BindHolder();

    private void BindHolder()
    {
        _holderBinding?.Dispose();
        var holder = TimerDisplay;
        // The window may give the display its timer after this state is made: follow the one it holds.
        _holderBinding = Listen(() => holder.TimerChanged += BindTimer, () => holder.TimerChanged -= BindTimer);
        if (holder.Timer is { } timer)
            BindTimer(timer);
    }

    private void BindTimer(ITimer timer)
    {
        _timerBinding?.Dispose();
        void Refresh() => IsOn = timer.IsActive;
        _timerBinding = Listen(
            () =>
            {
                timer.Started += Refresh;
                timer.Stopped += Refresh;
                Refresh();
            },
            () =>
            {
                timer.Started -= Refresh;
                timer.Stopped -= Refresh;
            });
    }
}
