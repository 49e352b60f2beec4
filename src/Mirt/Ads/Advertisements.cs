using Mirt.Ads.UI;
using Mirt.Common;

namespace Mirt.Ads;

/// <summary>
/// The game's advertising: the networks, the rewarded-ad group and the banner group, found on its own object (made
/// empty when missing). Set <see cref="IsTestMode"/> and the networks before the object wakes: the networks are
/// initialised when it does.
/// </summary>
public sealed class Advertisements : Singleton<Advertisements>
{
    private AdsNetworks? _adsNetworks;
    private RewardAdsGroup? _rewardAdsGroup;
    private BannerAdsGroup? _bannerAdsGroup;

    /// <summary>When true every network serves its test units instead of the game's own.</summary>
    public bool IsTestMode { get; set; }

    public AdsNetworks Networks => _adsNetworks ?? throw NotAwake();

    public RewardAdsGroup RewardAds => _rewardAdsGroup ?? throw NotAwake();

    public BannerAdsGroup BannerAds => _bannerAdsGroup ?? throw NotAwake();

    protected override void OnAwake()
    {
        _adsNetworks = GetComponent<AdsNetworks>() ?? GameObject.AddComponent<AdsNetworks>();
        _rewardAdsGroup = GetComponent<RewardAdsGroup>() ?? GameObject.AddComponent<RewardAdsGroup>();
        _bannerAdsGroup = GetComponent<BannerAdsGroup>() ?? GameObject.AddComponent<BannerAdsGroup>();
        var loadingAds = GetComponent<LoadingAds>() ?? GameObject.AddComponent<LoadingAds>();
        _rewardAdsGroup.Setup(_adsNetworks, loadingAds);
        _bannerAdsGroup.Setup(_adsNetworks);
        Init();
    }

    private void Init()
    {
        Networks.Init(IsTestMode);
        RewardAds.Init(IsTestMode);
    }

    private static InvalidOperationException NotAwake() => new("The advertisements are used before their object woke up.");
}
