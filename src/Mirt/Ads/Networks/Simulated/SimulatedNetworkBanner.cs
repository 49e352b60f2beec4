namespace Mirt.Ads.Networks.Simulated;

/// <summary>
/// A banner of a simulated network: it loads a strip through the network's kit, shows it when it loaded and reports
/// its size the way the network does; the networks differ only in how big the banner is (<see cref="Measure"/>).
/// </summary>
public abstract class SimulatedNetworkBanner : BannerAds
{
    private SimulatedAdsSdk? _sdk;
    private string _adUnitId = string.Empty;
    private string _testAdUnitId = string.Empty;
    private SimulatedBanner? _banner;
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
        DestroyBanner();
        var (reported, widthPixels, heightPixels) = Measure(sdk.Screen);
        _bannerData = reported;
        RaiseLoading(_bannerData);
        _banner = sdk.CreateBanner(unit, widthPixels, heightPixels);
        _banner.Loaded += OnLoaded;
        _banner.FailedToLoad += OnFailedToLoad;
        _banner.Load();
    }

    public override void Hide()
    {
        if (!IsActive)
            return;
        IsActive = false;
        DestroyBanner();
    }

    public override BannerData GetData() => _bannerData;

    /// <summary>The size the network reports, in its own units, and the strip's size in window pixels.</summary>
    protected abstract (BannerData Reported, float WidthPixels, float HeightPixels) Measure(ScreenMetrics screen);

    private void OnLoaded()
    {
        _banner?.Show();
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

    private void DestroyBanner()
    {
        if (_banner is null)
            return;
        _banner.Loaded -= OnLoaded;
        _banner.FailedToLoad -= OnFailedToLoad;
        _banner.Destroy();
        _banner = null;
    }
}
