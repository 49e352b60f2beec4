using Engine.Scenes;

namespace Mirt.Ads.Networks;

/// <summary>One advertising network behind the contract the advertising groups use.</summary>
public abstract class AdsNetwork : Component
{
    public abstract BannerAds Banner { get; }

    public abstract void Init(bool isTestMode);

    /// <summary>Whether an ad can be shown now; asking makes failed slots load again.</summary>
    public abstract bool IsReadyRewardAds();

    /// <summary>Shows a ready ad; the callback runs once, when the player has earned the reward.</summary>
    /// <returns>True when an ad is being shown.</returns>
    public abstract bool ShowRewardAds(Action callback);
}
