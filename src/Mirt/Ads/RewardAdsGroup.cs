using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Mirt.Ads.UI;

namespace Mirt.Ads;

/// <summary>
/// Rewarded ads from the first network that has one. When none has, the loading panel opens and the networks are
/// asked again every second of game time, for ten seconds.
/// </summary>
public sealed class RewardAdsGroup : Component
{
    private const double _waitSeconds = 10;
    private const float _checkSeconds = 1;

    private AdsNetworks? _adsNetworks;
    private LoadingAds? _loadingAds;
    private bool _isInitialized;
    private bool _isTestMode;
    private Routine? _waiting;

    public bool IsTestMode => _isTestMode;

    /// <summary>Wires the group to the networks it asks and the panel it shows while waiting.</summary>
    public void Setup(AdsNetworks adsNetworks, LoadingAds loadingAds)
    {
        ArgumentNullException.ThrowIfNull(adsNetworks);
        ArgumentNullException.ThrowIfNull(loadingAds);
        _adsNetworks = adsNetworks;
        _loadingAds = loadingAds;
    }

    /// <summary>Marks the group ready once its networks are initialised.</summary>
    public void Init(bool isTestMode)
    {
        _isInitialized = true;
        _isTestMode = isTestMode;
    }

    public bool IsReadyRewardAds()
    {
        if (!_isInitialized || _adsNetworks is null)
            return false;
        foreach (var network in _adsNetworks)
        {
            if (network.IsReadyRewardAds())
                return true;
        }
        return false;
    }

    public bool ShowRewardAds(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_adsNetworks is null)
            return false;
        foreach (var network in _adsNetworks)
        {
            if (network.ShowRewardAds(callback))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Shows an ad at once when one is ready, otherwise waits for one behind the loading panel. The callback runs
    /// only when the player earned the reward.
    /// </summary>
    public void TryLoadingRewardAds(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsReadyRewardAds())
        {
            ShowRewardAds(callback);
            return;
        }
        OnLoadingAdsClosed();
        var loadingAds = _loadingAds ?? throw new InvalidOperationException("The rewarded ads have no loading panel: call Setup first.");
        loadingAds.Closed += OnLoadingAdsClosed;
        loadingAds.Open();
        _waiting = StartRoutine(WaitForAds(loadingAds, callback));
    }

    /// <summary>Ends the wait, if one runs: the panel was closed by the player or by the wait itself.</summary>
    public void OnLoadingAdsClosed()
    {
        if (_loadingAds is not null)
            _loadingAds.Closed -= OnLoadingAdsClosed;
        StopRoutine(_waiting);
        _waiting = null;
    }

    // A group that stops while waiting takes its panel down with it.
    protected override void OnDisable()
    {
        var wasWaiting = _waiting is not null;
        OnLoadingAdsClosed();
        if (wasWaiting)
            _loadingAds?.Close();
    }

    // The wait ends itself: it lets go of the panel before closing it, since a routine cannot be stopped from inside.
    private void EndWait(LoadingAds loadingAds)
    {
        loadingAds.Closed -= OnLoadingAdsClosed;
        _waiting = null;
        loadingAds.Close();
    }

    private IEnumerator WaitForAds(LoadingAds loadingAds, Action callback)
    {
        var remaining = _waitSeconds;
        while (true)
        {
            yield return new WaitForSeconds(_checkSeconds);
            remaining -= 1;
            if (IsReadyRewardAds())
            {
                ShowRewardAds(callback);
                EndWait(loadingAds);
                yield break;
            }
            if (remaining <= 0)
            {
                EndWait(loadingAds);
                yield break;
            }
        }
    }
}
