using Mirt.Ads.Networks;

namespace Mirt.Tests.Ads;

/// <summary>A network whose readiness the test sets; it counts the questions and keeps the callbacks it showed.</summary>
internal sealed class FakeNetwork : AdsNetwork
{
    private readonly EmptyBannerAds _banner = new();

    public bool Ready { get; set; }

    public int ReadyQuestions { get; private set; }

    public List<Action> Shown { get; } = new();

    public override BannerAds Banner => _banner;

    public override void Init(bool isTestMode)
    {
    }

    public override bool IsReadyRewardAds()
    {
        ReadyQuestions++;
        return Ready;
    }

    public override bool ShowRewardAds(Action callback)
    {
        if (!Ready)
            return false;
        Shown.Add(callback);
        Ready = false;
        return true;
    }
}
