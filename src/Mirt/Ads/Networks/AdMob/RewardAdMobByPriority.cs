/*
 * Keeps one slot per id, in the order given, and that order is the priority. Each slot starts
 * loading as it is built.
 */
using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.AdMob;

/// <summary>The second network's rewarded units, highest priority first; test mode puts the test unit in every slot.</summary>
public sealed class RewardAdMobByPriority : IRewardAdMob
{
    private readonly List<RewardAdMob> _rewardedAds = new();

    public RewardAdMobByPriority(bool isTestMode, string testId, IReadOnlyList<string> ids, SimulatedAdsSdk sdk, string keyword,
        SynchronizationContext mainThread)
    {
        ArgumentNullException.ThrowIfNull(ids);
        foreach (var id in ids)
            _rewardedAds.Add(new RewardAdMob(sdk, isTestMode ? testId : id, keyword, mainThread));
    }

    public IReadOnlyList<RewardAdMob> Slots => _rewardedAds;

    public LoadingAdsType GetTypeLoadingAds()
    {
        // Ready outranks Loading, and Loading outranks Error: Error, Loading, Ready gives Ready.
        // An empty list gives Error.
        if (_rewardedAds.Any(slot => slot.LoadingAdsType == LoadingAdsType.Ready))
            return LoadingAdsType.Ready;
        return _rewardedAds.Any(slot => slot.LoadingAdsType == LoadingAdsType.Loading) ? LoadingAdsType.Loading : LoadingAdsType.Error;
    }

    public bool IsReadyAds()
    {
        // Asking a failed slot makes it load again, but slots after the first ready one are not
        // asked.
        foreach (var slot in _rewardedAds)
        {
            if (slot.IsReadyAds())
                return true;
        }
        return false;
    }

    public bool Show(Action callback)
    {
        foreach (var slot in _rewardedAds)
        {
            // The slot's Show returns nothing, so readiness is tested here to decide the result.
            if (slot.IsReadyAds())
            {
                slot.Show(callback);
                return true;
            }
        }
        return false;
    }
}
