using Mirt.Common;
using Mirt.Time.Timer;

namespace Mirt.Tools;

/// <summary>
/// Measures how long the application was in the background. On its return it reports the time away and fires
/// the ticker once, so that wall-clock countdowns whose end passed meanwhile finish at once.
/// </summary>
public sealed class PauseGame : Singleton<PauseGame>
{
    private bool _isPause;
    private DateTime _pauseTimeUtc;
    private TimerTicker? _ticker;

    /// <summary>Raised on return from the background with the wall-clock seconds the application was away.</summary>
    public event Action<double>? PauseEnded;

    protected override void OnAwake() => _ticker = TimerTicker.Instance;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _isPause = true;
            _pauseTimeUtc = Runtime.Clock.UtcNow;
            return;
        }
        if (!_isPause)
            return;
        _isPause = false;
        PauseEnded?.Invoke((Runtime.Clock.UtcNow - _pauseTimeUtc).TotalSeconds);
        _ticker?.OnTick();
    }
}
