/*
 * Spreads rewarded requests over an ordered row of slots, where a lower index means a higher
 * priority. Setup creates the slots, Init gives each its unit and starts its first load, and then
 * IsReadyAds and Show walk the row from the front. Both stop at the first ready slot and restart
 * failed ones they pass.
 */
using Engine.Scenes;
using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.YandexAds;

/// <summary>The first network's rewarded units, highest priority first; test mode puts the test unit in every slot.</summary>
public sealed class RewardYandexAdsByPriority : Component
{
    private readonly List<RewardYandexAds> _rewardedAds = new();
    private SimulatedAdsSdk? _sdk;
    private string[] _ids = [];
    private string _testId = string.Empty;

    public IReadOnlyList<RewardYandexAds> Slots => _rewardedAds;

    /// <summary>One slot per unit identifier, in order; set up before <see cref="Init"/>.</summary>
    public void Setup(SimulatedAdsSdk sdk, IReadOnlyList<string> ids, string testId)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(testId);
        _sdk = sdk;
        // Copied, so later changes to the caller's list cannot break the pairing of _ids[j] with
        // _rewardedAds[j].
        _ids = [.. ids];
        _testId = testId;
        foreach (var _ in _ids)
            _rewardedAds.Add(GameObject.AddComponent<RewardYandexAds>());
    }

    public void Init(bool isTest)
    {
        var sdk = _sdk ?? throw new InvalidOperationException("The rewarded slots are used before Setup.");
        for (var j = 0; j < _rewardedAds.Count; j++)
            _rewardedAds[j].Init(sdk, isTest ? _testId : _ids[j]);
    }

    public bool IsReadyAds()
    {
        // With slots in Error, Ready, Error, the first is requested again, the second gives true,
        // and the third is not touched.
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
            switch (slot.LoadingAdsType)
            {
                // A failed slot is reloaded for a later call while the search goes on; a loading
                // slot is simply skipped.
                case LoadingAdsType.Error:
                    slot.RequestRewardedAd();
                    break;
                case LoadingAdsType.Ready:
                    slot.Show(callback);
                    return true;
            }
        }
        return false;
    }
}
