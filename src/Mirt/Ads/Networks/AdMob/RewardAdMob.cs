using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.AdMob;

/// <summary>
/// One rewarded unit of the second network, loaded as soon as it is made and again whenever its ad closes or
/// fails. The reward is handed to the main thread before it is paid.
/// </summary>
public sealed class RewardAdMob
{
    private readonly SimulatedAdsSdk _sdk;
    private readonly string _adUnitId;
    private readonly string _keyword;
    private readonly SynchronizationContext _mainThread;
    private SimulatedRewardedAd? _rewardedAd;
    private int _loadNumber;

    public RewardAdMob(SimulatedAdsSdk sdk, string adUnitId, string keyword, SynchronizationContext mainThread)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(keyword);
        ArgumentNullException.ThrowIfNull(mainThread);
        _sdk = sdk;
        _adUnitId = adUnitId;
        _keyword = keyword;
        _mainThread = mainThread;
        CreateAndLoadAd();
    }

    public LoadingAdsType LoadingAdsType { get; private set; }

    public string AdUnitId => _adUnitId;

    /// <summary>The keyword every request carries.</summary>
    public string Keyword => _keyword;

    public Action? OnGiveReward { get; private set; }

    public void CreateAndLoadAd()
    {
        DestroyAd();
        LoadingAdsType = LoadingAdsType.Loading;
        // Only the answer to the latest request counts.
        var loadNumber = ++_loadNumber;
        _sdk.LoadRewarded(_adUnitId, ad => OnLoadAnswer(loadNumber, ad));
    }

    public bool IsReadyAds()
    {
        if (_rewardedAd is { CanShow: true })
            return true;
        if (LoadingAdsType == LoadingAdsType.Error)
            CreateAndLoadAd();
        return false;
    }

    public void Show(Action giveReward)
    {
        OnGiveReward = giveReward;
        if (!IsReadyAds())
            return;
        var ad = _rewardedAd!;
        ad.Rewarded += OnEarnedReward;
        ad.Show();
    }

    private void OnLoadAnswer(int loadNumber, SimulatedRewardedAd? ad)
    {
        if (loadNumber != _loadNumber)
            return;
        if (ad is null)
        {
            LoadingAdsType = LoadingAdsType.Error;
            return;
        }
        _rewardedAd = ad;
        ad.Dismissed += CreateAndLoadAd;
        ad.FailedToShow += CreateAndLoadAd;
        LoadingAdsType = LoadingAdsType.Ready;
    }

    // The network may answer on its own thread; the game pays on the main one.
    private void OnEarnedReward()
    {
        var reward = OnGiveReward;
        if (reward is not null)
            _mainThread.Post(static state => ((Action)state!).Invoke(), reward);
    }

    private void DestroyAd()
    {
        if (_rewardedAd is null)
            return;
        _rewardedAd.Dismissed -= CreateAndLoadAd;
        _rewardedAd.FailedToShow -= CreateAndLoadAd;
        _rewardedAd.Rewarded -= OnEarnedReward;
        _rewardedAd.Destroy();
        _rewardedAd = null;
    }
}
