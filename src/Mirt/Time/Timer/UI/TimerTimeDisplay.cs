using Engine.Scenes;
using Engine.Ui;

namespace Mirt.Time.Timer.UI;

/// <summary>Writes the time left on the held timer, in one of the duration forms, on every tick while it is shown.</summary>
public sealed class TimerTimeDisplay : Component
{
    private TimerDisplay? _timerDisplay;
    private IDisposable? _following;

    /// <summary>The holder of the timer shown; the one on this object when not set.</summary>
    public TimerDisplay TimerDisplay
    {
        get => _timerDisplay ??= GetComponent<TimerDisplay>()
            ?? throw new InvalidOperationException($"The timer text '{Name}' has no timer display.");
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _timerDisplay = value;
            if (_following is not null)
                Follow();
        }
    }

    /// <summary>The text written; the one on this object when not set.</summary>
    public Label? TimerRenderer { get; set; }

    public TimeFormatType TimeFormatType { get; set; } = TimeFormatType.TwoValuesWithText;

    protected override void Awake() => Follow();

    private void Follow()
    {
        _following?.Dispose();
        _following = TimerDisplay.Follow(this, timer => Listen(
            () =>
            {
                timer.Tick += Render;
                Render(timer.LeftTime);
            },
            () => timer.Tick -= Render));
    }

    private void Render(double leftTime)
    {
        TimerRenderer ??= GetComponent<Label>();
        if (TimerRenderer is not null)
            TimerRenderer.Text = TimeConvertor.Get(leftTime, TimeFormatType);
    }
}
