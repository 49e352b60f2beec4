using Engine.Timing;
using Game.Core.World.Rooms.Service;
using Mirt.Time.Timer;

namespace Game.Purchasing.Bonuses;

/// <summary>
/// Two minutes of instant service for a watched advertisement, offered again five minutes after watching or two
/// and a half after declining. Nothing of it is saved: every start waits the short delay before the first offer.
/// </summary>
public sealed class ServiceTimeBonus : IOfferedBonus
{
    public const double ActionTime = 120;

    private const double _pauseTimeSeconds = 300;
    private const double _canceledPauseTimeSeconds = 150;

    private readonly OfferCooldown _cooldown;

    public ServiceTimeBonus(IClock clock)
    {
        _cooldown = new OfferCooldown(clock, _pauseTimeSeconds, _canceledPauseTimeSeconds);
        Timer = new TimeTimer();
        Timer.Started += OnTimerStarted;
        Timer.Stopped += OnTimerStopped;
    }

    /// <summary>Raised whenever the offer is used up, watched or declined.</summary>
    public event Action? Watched;

    public TimeTimer Timer { get; }

    public bool IsReady() => _cooldown.IsReady();

    /// <summary>Grants the instant service (extending a running one) and uses the offer up.</summary>
    public void Activate()
    {
        Timer.Add(ActionTime);
        OnWatched();
    }

    public void OnWatched()
    {
        _cooldown.OnWatched();
        Watched?.Invoke();
    }

    /// <summary>The player closed the offer; counts only while it was still on offer.</summary>
    public void OnCanceled()
    {
        if (_cooldown.TryCancel())
            Watched?.Invoke();
    }

    private static void OnTimerStarted() => ServicePlaceState.IsInstantService = true;

    private static void OnTimerStopped() => ServicePlaceState.IsInstantService = false;
}
