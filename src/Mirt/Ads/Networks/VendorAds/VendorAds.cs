using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.VendorAds;

/// <summary>
/// The third advertising network: one rewarded placement and no banner. Its answers arrive by placement, the way
/// its SDK reports them; this adapter turns the simulated network's answers into those.
/// </summary>
public sealed class VendorAds : AdsNetwork
{
    private readonly Dictionary<string, SimulatedRewardedAd> _loaded = new();
    private SimulatedAdsSdk? _sdk;
    private BannerAds? _banner;
    private string _androidAdvertId = string.Empty;
    private string _iosAdvertId = string.Empty;
    private string _rewardVideoAndroidId = string.Empty;
    private RewardVendorAds? _rewardVendorAds;
    private bool _isTestMode;
    private string _advertId = string.Empty;

    public override BannerAds Banner => _banner ?? throw NotSetUp();

    public RewardVendorAds RewardAds => _rewardVendorAds ?? throw NotSetUp();

    /// <summary>The game's identifier at the network in use.</summary>
    public string AdvertId => _advertId;

    /// <summary>The game's identifier on the other mobile platform; the desktop uses the first.</summary>
    public string IosAdvertId => _iosAdvertId;

    public void Setup(SimulatedAdsSdk sdk, BannerAds banner, string androidAdvertId, string iosAdvertId, string rewardVideoAndroidId)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(banner);
        ArgumentNullException.ThrowIfNull(androidAdvertId);
        ArgumentNullException.ThrowIfNull(iosAdvertId);
        ArgumentNullException.ThrowIfNull(rewardVideoAndroidId);
        _sdk = sdk;
        _banner = banner;
        _androidAdvertId = androidAdvertId;
        _iosAdvertId = iosAdvertId;
        _rewardVideoAndroidId = rewardVideoAndroidId;
        _rewardVendorAds = GameObject.AddComponent<RewardVendorAds>();
    }

    public override void Init(bool isTestMode)
    {
        _isTestMode = isTestMode;
        _advertId = _androidAdvertId;
        CheckAndTryInitialize();
        RewardAds.Init(this, _rewardVideoAndroidId, isTestMode);
        Banner.Init(isTestMode);
    }

    public void CheckAndTryInitialize()
    {
        var sdk = _sdk ?? throw NotSetUp();
        if (!sdk.IsInitialized)
            sdk.Initialize(_advertId);
    }

    public override bool IsReadyRewardAds() => RewardAds.IsReadyAds();

    public override bool ShowRewardAds(Action callback) => RewardAds.Show(callback);

    internal void Load(string placementId, RewardVendorAds listener)
    {
        var sdk = _sdk ?? throw NotSetUp();
        sdk.LoadRewarded(placementId, ad =>
        {
            if (ad is null)
            {
                listener.OnAdFailedToLoad(placementId);
                return;
            }
            _loaded[placementId] = ad;
            listener.OnAdLoaded(placementId);
        });
    }

    internal void Show(string placementId, RewardVendorAds listener)
    {
        var sdk = _sdk ?? throw NotSetUp();
        // In test mode the network plays a test ad even when none was loaded for the placement.
        if (!_loaded.Remove(placementId, out var ad))
        {
            if (!_isTestMode)
            {
                listener.OnShowFailure(placementId);
                return;
            }
            ad = sdk.CreateTestAd(placementId);
        }
        ad.Dismissed += () => listener.OnShowComplete(placementId, ad.IsRewardEarned ? ShowCompletionState.Completed : ShowCompletionState.Skipped);
        ad.FailedToShow += () => listener.OnShowFailure(placementId);
        ad.Show();
    }

    private static InvalidOperationException NotSetUp() => new("The network is used before Setup.");
}
