using Engine.Timing;

namespace Game.Purchasing.Bonuses;

/// <summary>
/// When an advertisement offer is next available: a pause after it was watched and a shorter one after it was
/// declined or the game started.
/// </summary>
public sealed class OfferCooldown
{
    private readonly IClock _clock;
    private readonly double _pauseTimeSeconds;
    private readonly double _canceledPauseTimeSeconds;
    private DateTime _nextSentenceTime;

    public OfferCooldown(IClock clock, double pauseTimeSeconds, double canceledPauseTimeSeconds)
    {
        _clock = clock;
        _pauseTimeSeconds = pauseTimeSeconds;
        _canceledPauseTimeSeconds = canceledPauseTimeSeconds;
        _nextSentenceTime = clock.UtcNow.AddSeconds(canceledPauseTimeSeconds);
    }

    public bool IsReady() => _clock.UtcNow >= _nextSentenceTime;

    public void OnWatched() => _nextSentenceTime = _clock.UtcNow.AddSeconds(_pauseTimeSeconds);

    /// <summary>Counts a decline, which only an offer that is on offer can be; answers whether it counted.</summary>
    public bool TryCancel()
    {
        if (!IsReady())
            return false;
        _nextSentenceTime = _clock.UtcNow.AddSeconds(_canceledPauseTimeSeconds);
        return true;
    }
}
