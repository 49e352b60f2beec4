using Engine.Scenes;
using Engine.Ui;

namespace Game.Ads;

/// <summary>A ring that fills and empties while something is awaited; it moves on real time, so a paused game still shows it.</summary>
public sealed class Spinner : Component
{
    private const float _turnSeconds = 1.2f;

    private float _phase;

    public Image? Ring { get; set; }

    protected override void Update()
    {
        if (Ring is null)
            return;
        _phase = (_phase + Runtime.Time.UnscaledDeltaTime / _turnSeconds) % 2f;
        // The first turn fills the ring clockwise, the second empties it.
        Ring.FillClockwise = _phase < 1f;
        Ring.FillAmount = _phase < 1f ? _phase : 2f - _phase;
    }
}
