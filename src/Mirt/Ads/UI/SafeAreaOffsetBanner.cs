/*
 * Passes banner heights to SafeAreaResolution, from the event's data while loading and from the
 * group's own data once loaded. Subscriptions last from Awake to OnDestroy.
 */
using Mirt.Tools;

namespace Mirt.Ads.UI;

/// <summary>Keeps the interface's bottom offset equal to the height of the banner being loaded or shown.</summary>
public sealed class SafeAreaOffsetBanner : Engine.Scenes.Component
{
    private BannerAdsGroup? _bannerGroupAds;

    protected override void Awake()
    {
        _bannerGroupAds = Advertisements.Instance?.BannerAds;
        if (_bannerGroupAds is null)
            return;
        _bannerGroupAds.Loaded += OnLoaded;
        _bannerGroupAds.Loading += OnLoading;
        // A banner loaded before this component woke has already raised its event, so its height
        // is applied directly.
        if (_bannerGroupAds.IsLoaded)
            OnLoaded();
    }

    protected override void OnDestroy()
    {
        if (_bannerGroupAds is null)
            return;
        _bannerGroupAds.Loaded -= OnLoaded;
        _bannerGroupAds.Loading -= OnLoading;
    }

    /// <summary>
    /// Reached only after Awake's null check, hence the null-forgiving operator.
    /// </summary>
    private void OnLoaded() => SafeAreaResolution.SetOffset(_bannerGroupAds!.GetData().Height);

    private static void OnLoading(BannerData data) => SafeAreaResolution.SetOffset(data.Height);
}
