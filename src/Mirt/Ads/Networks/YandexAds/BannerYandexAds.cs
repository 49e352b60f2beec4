using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.YandexAds;

/// <summary>
/// The first network's sticky banner, as wide as the safe area. It reports its size in density-independent units.
/// </summary>
public sealed class BannerYandexAds : BannerAds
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
        var screen = sdk.Screen;
        var width = (int)(Math.Truncate(screen.WidthPixels) / screen.Density);
        var height = StickyHeight(width);
        _bannerData = new BannerData(width, height);
        RaiseLoading(_bannerData);
        _banner = sdk.CreateBanner(unit, width * screen.Density, height * screen.Density);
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

    /// <summary>The sticky banner's height for a width, both in density-independent units: taller on wide screens.</summary>
    public static int StickyHeight(int width) => width >= 728 ? 90 : 50;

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
