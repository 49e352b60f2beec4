using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.AdMob;

/// <summary>
/// The second advertising network: rewarded units by priority and an adaptive banner. Its rewards are paid through
/// the runtime's main-thread context, where its answers would arrive from another thread.
/// </summary>
public sealed class AdMob : AdsNetwork
{
    private SimulatedAdsSdk? _sdk;
    private BannerAds? _banner;
    private string[] _rewardIds = [];
    private string _rewardTestId = string.Empty;
    private string _keyword = string.Empty;
    private IRewardAdMob? _rewardAdMob;

    public override BannerAds Banner => _banner ?? throw NotSetUp();

    /// <summary>The rewarded units, built by <see cref="Init"/>.</summary>
    public IRewardAdMob RewardAds => _rewardAdMob ?? throw NotSetUp();

    public void Setup(SimulatedAdsSdk sdk, BannerAds banner, IReadOnlyList<string> rewardIds, string rewardTestId, string keyword)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(banner);
        ArgumentNullException.ThrowIfNull(rewardIds);
        ArgumentNullException.ThrowIfNull(rewardTestId);
        ArgumentNullException.ThrowIfNull(keyword);
        _sdk = sdk;
        _banner = banner;
        _rewardIds = [.. rewardIds];
        _rewardTestId = rewardTestId;
        _keyword = keyword;
    }

    public override void Init(bool isTestMode)
    {
        var sdk = _sdk ?? throw NotSetUp();
        var mainThread = Runtime.MainThread;
        sdk.Initialize(string.Empty);
        _rewardAdMob = new RewardAdMobByPriority(isTestMode, _rewardTestId, _rewardIds, sdk, _keyword, mainThread);
        Banner.Init(isTestMode);
    }

    public override bool IsReadyRewardAds() => _rewardAdMob?.IsReadyAds() ?? false;

    public override bool ShowRewardAds(Action callback) => _rewardAdMob?.Show(callback) ?? false;

    private static InvalidOperationException NotSetUp() => new("The network is used before Setup and Init.");
}
