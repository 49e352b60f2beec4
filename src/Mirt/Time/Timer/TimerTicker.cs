using Mirt.Common;

namespace Mirt.Time.Timer;

/// <summary>
/// The one clock every countdown listens to. It gathers frames until 0.05 s of game time has passed, so timers
/// update at most twenty times a second and a game-time countdown takes the gathered time in one step.
/// </summary>
public sealed class TimerTicker : Singleton<TimerTicker>
{
    private const float _interval = 0.05f;

    private readonly ListenerList<float> _timeTick = new();
    private float _deltaTime;

    /// <summary>Raised on every firing; wall-clock timers read the clock then.</summary>
    public event Action? Tick;

    /// <summary>
    /// Raised after <see cref="Tick"/> with the game seconds gathered since the previous firing. Every running countdown
    /// joins it when it starts and leaves when it stops, so its handlers are kept where that allocates nothing.
    /// </summary>
    public event Action<float>? TimeTick
    {
        add => _timeTick.Add(value);
        remove => _timeTick.Remove(value);
    }

    /// <summary>Raises <see cref="Tick"/> at once, so that wall-clock timers catch up with the clock.</summary>
    public void OnTick() => Tick?.Invoke();

    /// <summary>Raises <see cref="TimeTick"/> at once with the given game seconds.</summary>
    public void OnTimeTick(float time) => _timeTick.Raise(time);

    protected override void Update()
    {
        _deltaTime += Runtime.Time.DeltaTime;
        if (_deltaTime < _interval)
            return;
        // Cleared before raising, so a failing listener does not make the same time count twice.
        var elapsed = _deltaTime;
        _deltaTime = 0;
        Tick?.Invoke();
        _timeTick.Raise(elapsed);
    }
}
