using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.AdMob;

/// <summary>The second network's anchored adaptive banner at full width. It reports its size in pixels.</summary>
public sealed class AdaptiveBannerAdmob : BannerAds
{
    private SimulatedAdsSdk? _sdk;
    private string _adUnitId = string.Empty;
    private string _testAdUnitId = string.Empty;
    private SimulatedBanner? _bannerView;
    private BannerData _bannerData;
    private bool _isTestMode;

    public void Setup(SimulatedAdsSdk sdk, string adUnitId, string testAdUnitId)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(testAdUnitId);
        _sdk = sdk;
        _adUnitId = adUnitId;
        _testAdUnitId = testAdUnitId;
    }

    public override void Init(bool isTestMode) => _isTestMode = isTestMode;

    public override void Load()
    {
        if (LoadingAdsType == LoadingAdsType.Loading)
            return;
        var sdk = _sdk ?? throw new InvalidOperationException("The banner is loaded before Setup.");
        LoadingAdsType = LoadingAdsType.Loading;
        var unit = _isTestMode ? _testAdUnitId : _adUnitId;
        DestroyBannerView();
        var screen = sdk.Screen;
        var height = AdaptiveHeight(screen.HeightPixels / screen.Density) * screen.Density;
        _bannerView = sdk.CreateBanner(unit, screen.WidthPixels, height);
        _bannerData = new BannerData(screen.WidthPixels, height);
        RaiseLoading(_bannerData);
        _bannerView.Loaded += OnLoaded;
        _bannerView.FailedToLoad += OnFailedToLoad;
        _bannerView.Load();
    }

    public override void Hide()
    {
        if (!IsActive)
            return;
        IsActive = false;
        DestroyBannerView();
    }

    public override BannerData GetData() => _bannerData;

    /// <summary>
    /// The anchored adaptive height in density-independent units: a seventh of the screen's height, no lower than
    /// 50 and no higher than 90.
    /// </summary>
    public static float AdaptiveHeight(float screenHeight) => Math.Clamp(MathF.Round(screenHeight / 7), 50, 90);

    private void OnLoaded()
    {
        _bannerView?.Show();
        LoadingAdsType = LoadingAdsType.Ready;
        IsActive = true;
        RaiseLoaded(LoadingAdsType.Ready);
    }

    private void OnFailedToLoad()
    {
        LoadingAdsType = LoadingAdsType.Error;
        IsActive = false;
        RaiseLoaded(LoadingAdsType.Error);
    }

    private void DestroyBannerView()
    {
        if (_bannerView is null)
            return;
        _bannerView.Loaded -= OnLoaded;
        _bannerView.FailedToLoad -= OnFailedToLoad;
        _bannerView.Destroy();
        _bannerView = null;
    }
}
