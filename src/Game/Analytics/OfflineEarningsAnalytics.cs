using Game.Core;
using Mirt.Analytics;

namespace Game.Analytics;

/// <summary>
/// Reports offline earnings taken as they are, neither doubled by an advertisement nor tripled for gems: how
/// often players pass up the better offers.
/// </summary>
public sealed class OfflineEarningsAnalytics : IDisposable
{
    public const string DefaultEvent = "free_offline_earnings";

    private readonly OfflineEarningsOffer _offer;
    private readonly string _event;

    public OfflineEarningsAnalytics(OfflineEarningsOffer offer, string eventName = DefaultEvent)
    {
        ArgumentNullException.ThrowIfNull(offer);
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        _offer = offer;
        _event = eventName;
        offer.RewardCollected += OnRewardCollected;
    }

    public void Dispose() => _offer.RewardCollected -= OnRewardCollected;

    private void OnRewardCollected(int multiplier)
    {
        if (multiplier == (int)OfflineEarningsChoice.Collect)
            AnalyticsService.Track(_event);
    }
}
