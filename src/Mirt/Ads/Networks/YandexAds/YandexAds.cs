/*
 * Joins the rewarded slots and the banner behind the common network interface and forwards calls
 * to them. Setup must come before any other use, since the properties throw until both parts are
 * set.
 */
namespace Mirt.Ads.Networks.YandexAds;

/// <summary>The first advertising network: rewarded units by priority and a sticky banner.</summary>
public sealed class YandexAds : AdsNetwork
{
    private RewardYandexAdsByPriority? _rewardedAds;
    private BannerAds? _banner;

    public override BannerAds Banner => _banner ?? throw NotSetUp();

    public RewardYandexAdsByPriority RewardedAds => _rewardedAds ?? throw NotSetUp();

    public void Setup(RewardYandexAdsByPriority rewardedAds, BannerAds banner)
    {
        ArgumentNullException.ThrowIfNull(rewardedAds);
        ArgumentNullException.ThrowIfNull(banner);
        _rewardedAds = rewardedAds;
        _banner = banner;
    }

    /// <summary>
    /// The slots need their own Setup before this call, which starts their loads; the banner only
    /// receives its mode here.
    /// </summary>
    public override void Init(bool isTestMode)
    {
        RewardedAds.Init(isTestMode);
        Banner.Init(isTestMode);
    }

    public override bool IsReadyRewardAds() => RewardedAds.IsReadyAds();

    /// <summary>
    /// True means a ready slot was told to show, not that the reward was earned; the callback
    /// reports that.
    /// </summary>
    public override bool ShowRewardAds(Action callback) => RewardedAds.Show(callback);

    private static InvalidOperationException NotSetUp() => new("The network is used before Setup.");
}
