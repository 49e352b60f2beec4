using Engine.Scenes;
using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.VendorAds;

/// <summary>
/// The third network's rewarded placement. The network answers by placement; answers for other placements are
/// not this slot's. In test mode the placement counts as ready as soon as a load is asked for.
/// </summary>
public sealed class RewardVendorAds : Component
{
    private VendorAds? _vendorAds;
    private string _videoId = string.Empty;
    private bool _isTestMode;

    public LoadingAdsType LoadingAdsType { get; private set; }

    public Action? OnGiveReward { get; private set; }

    public string VideoId => _videoId;

    public void Init(VendorAds vendorAds, string videoId, bool isTestMode)
    {
        ArgumentNullException.ThrowIfNull(vendorAds);
        ArgumentNullException.ThrowIfNull(videoId);
        _vendorAds = vendorAds;
        _videoId = videoId;
        _isTestMode = isTestMode;
        Load();
    }

    public void Load()
    {
        var vendorAds = _vendorAds ?? throw new InvalidOperationException("The rewarded placement is used before Init.");
        LoadingAdsType = LoadingAdsType.Loading;
        vendorAds.Load(_videoId, this);
        if (_isTestMode)
            LoadingAdsType = LoadingAdsType.Ready;
    }

    public bool IsReadyAds()
    {
        var wasReady = LoadingAdsType == LoadingAdsType.Ready;
        if (!wasReady)
        {
            _vendorAds?.CheckAndTryInitialize();
            if (LoadingAdsType == LoadingAdsType.Error)
                Load();
        }
        return wasReady;
    }

    public bool Show(Action callback)
    {
        OnGiveReward = callback;
        if (LoadingAdsType != LoadingAdsType.Ready)
            return false;
        _vendorAds!.Show(_videoId, this);
        return true;
    }

    public void OnAdLoaded(string placementId)
    {
        if (placementId == _videoId)
            LoadingAdsType = LoadingAdsType.Ready;
    }

    public void OnAdFailedToLoad(string placementId)
    {
        if (placementId == _videoId)
            LoadingAdsType = LoadingAdsType.Error;
    }

    public void OnShowComplete(string placementId, ShowCompletionState state)
    {
        if (placementId != _videoId)
            return;
        if (state == ShowCompletionState.Completed)
            OnGiveReward?.Invoke();
        Load();
    }

    /// <summary>
    /// A showing that failed used nothing up, yet the placement holds no ad any more: it loads again, or it would
    /// claim to be ready for good.
    /// </summary>
    public void OnShowFailure(string placementId)
    {
        if (placementId == _videoId)
            Load();
    }
}
