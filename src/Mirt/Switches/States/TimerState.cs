using Mirt.Switches.Common;
using Mirt.Time.Timer.UI;

namespace Mirt.Switches.States;

/// <summary>On exactly while the countdown of a timer display runs (an upgrade in progress, a chest opening).</summary>
public sealed class TimerState : State
{
    private TimerDisplay? _timerDisplay;
    private IDisposable? _following;

    /// <summary>The display whose timer is followed; the one on this object when not set.</summary>
    public TimerDisplay TimerDisplay
    {
        get => _timerDisplay ??= GetComponent<TimerDisplay>()
            ?? throw new InvalidOperationException($"The timer state '{Name}' has no timer display.");
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _timerDisplay = value;
            if (_following is not null)
                Follow();
        }
    }

    protected override void Awake() => Follow();

    // The window may give the display its timer after this state is made: follow the one it holds.
    private void Follow()
    {
        _following?.Dispose();
        _following = TimerDisplay.Follow(this, timer =>
        {
            void Refresh() => IsOn = timer.IsActive;
            return Listen(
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
        });
    }
}
