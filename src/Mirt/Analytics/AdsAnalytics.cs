using Engine.Scenes;
using Mirt.Ads.UI;

namespace Mirt.Analytics;

/// <summary>
/// Names a watched advertisement: "ads_" and the place it was watched from. Rewards taken without an
/// advertisement are no watched advertisement and are not counted.
/// </summary>
public sealed class AdsAnalytics : Component
{
    private const string _beginAdsEvent = "ads_";

    private IAdsWatching? _adsWatching;
    private string _nameEvent = string.Empty;

    /// <summary>The ad buttons to follow and the place's name; follows them while enabled.</summary>
    public void Setup(IAdsWatching adsWatching, string nameEvent)
    {
        ArgumentNullException.ThrowIfNull(adsWatching);
        ArgumentException.ThrowIfNullOrWhiteSpace(nameEvent);
        if (IsActiveAndEnabled && _adsWatching is not null)
            _adsWatching.Watched -= OnWatched;
        _adsWatching = adsWatching;
        _nameEvent = nameEvent;
        if (IsActiveAndEnabled)
            _adsWatching.Watched += OnWatched;
    }

    protected override void OnEnable()
    {
        if (_adsWatching is not null)
            _adsWatching.Watched += OnWatched;
    }

    protected override void OnDisable()
    {
        if (_adsWatching is not null)
            _adsWatching.Watched -= OnWatched;
    }

    private void OnWatched(bool isAdWatched)
    {
        if (isAdWatched)
            AnalyticsService.Track(_beginAdsEvent + _nameEvent);
    }
}
