namespace Mirt.Ads.Networks.AdMob;

/// <summary>The second network's rewarded ads as its adapter sees them.</summary>
public interface IRewardAdMob
{
    LoadingAdsType GetTypeLoadingAds();

    bool IsReadyAds();

    bool Show(Action callback);
}
