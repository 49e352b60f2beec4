namespace Mirt.Ads.Networks;

/// <summary>The banner of a network that serves none: every load ends at once, empty.</summary>
public class EmptyBannerAds : BannerAds
{
    public override void Init(bool isTestMode)
    {
    }

    public override void Load()
    {
        RaiseLoading(new BannerData(0, 0));
        RaiseLoaded(LoadingAdsType);
    }

    public override void Hide()
    {
    }

    public override BannerData GetData() => new(0, 0);
}
