/*
 * Keeps one rewarded ad in stock and moves between loading, ready and error states. Init starts
 * the first request, OnLoadAnswer records the outcome, and Show plays a ready ad with the caller's
 * callback. Any end of a showing goes through OnFinished, which drops the ad and requests the
 * next. A failed load is not retried on a timer; it waits for the next IsReadyAds or Show call.
 */
using Engine.Scenes;
using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.YandexAds;

/// <summary>One rewarded ad unit of the first network: loaded ahead of time, loaded again after every showing.</summary>
public sealed class RewardYandexAds : Component
{
    private SimulatedAdsSdk? _rewardedAdLoader;
    private SimulatedRewardedAd? _rewardedAd;
    private string _adUnitId = string.Empty;

    public LoadingAdsType LoadingAdsType { get; private set; }

    public string AdUnitId => _adUnitId;

    /// <summary>The reward of the ad being shown; runs when the player earns it.</summary>
    public Action? OnGiveReward { get; private set; }

    public void Init(SimulatedAdsSdk sdk, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(adUnitId);
        _rewardedAdLoader = sdk;
        _adUnitId = adUnitId;
        RequestRewardedAd();
    }

    public void RequestRewardedAd()
    {
        var loader = _rewardedAdLoader ?? throw new InvalidOperationException("The rewarded slot is used before Init.");
        // Set before the request, so that an answer arriving during the call itself is not
        // overwritten with Loading.
        LoadingAdsType = LoadingAdsType.Loading;
        loader.LoadRewarded(_adUnitId, OnLoadAnswer);
    }

    public bool IsReadyAds()
    {
        switch (LoadingAdsType)
        {
            case LoadingAdsType.Ready:
                return true;
            case LoadingAdsType.Error:
                // Polling doubles as the retry: the call that finds an error still returns false,
                // and a later call sees the new answer.
                RequestRewardedAd();
                return false;
            default:
                return false;
        }
    }

    public void Show(Action giveReward)
    {
        OnGiveReward = giveReward;
        switch (LoadingAdsType)
        {
            case LoadingAdsType.Ready:
                _rewardedAd!.Show();
                break;
            case LoadingAdsType.Error:
                RequestRewardedAd();
                break;
        }
    }

    public void DestroyRewardedAd()
    {
        if (_rewardedAd is null)
            return;
        // Handlers come off first, so a late event of the discarded ad cannot pay a reward or
        // start another load.
        _rewardedAd.Rewarded -= OnRewarded;
        _rewardedAd.Dismissed -= OnFinished;
        _rewardedAd.FailedToShow -= OnFinished;
        _rewardedAd.Destroy();
        _rewardedAd = null;
    }

    private void OnLoadAnswer(SimulatedRewardedAd? ad)
    {
        if (ad is null)
        {
            LoadingAdsType = LoadingAdsType.Error;
            return;
        }
        _rewardedAd = ad;
        ad.Rewarded += OnRewarded;
        ad.Dismissed += OnFinished;
        ad.FailedToShow += OnFinished;
        LoadingAdsType = LoadingAdsType.Ready;
    }

    private void OnRewarded() => OnGiveReward?.Invoke();

    // Shown or not, an ad is used up: the next one is asked for at once.
    private void OnFinished()
    {
        DestroyRewardedAd();
        // Cleared after the reward has had its chance to run, so the next ad cannot pay this
        // callback again.
        OnGiveReward = null;
        RequestRewardedAd();
    }
}
