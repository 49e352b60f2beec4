/*
 * Checks which watched ads reach analytics, using the simulated networks and a backend that writes
 * event names into a list. A test presses the watch button through AdsButtonsState, ends the ad on
 * the presenter and then reads the list.
 */
using Engine.Scenes;
using Mirt.Ads;
using Mirt.Ads.UI;
using Mirt.Analytics;

namespace Mirt.Tests.Ads;

[Collection("Runtime")]
public sealed class AdsAnalyticsTests : IDisposable
{
    private readonly AdsHost _ads = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// The backend is set on the service type itself, so each test installs its own list before
    /// doing anything else.
    /// </summary>
    public AdsAnalyticsTests() => AnalyticsService.SetBackend(new ListBackend(_events));

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void A_watched_ad_is_named_after_its_place_only_while_the_component_is_active()
    {
        _ads.Build(AdsHost.Settings());
        var buttons = new GameObject("buttons").AddComponent<AdsButtonsState>();
        var holder = new GameObject("analytics");
        holder.AddComponent<AdsAnalytics>().Setup(buttons, "money_bonus");

        buttons.WatchAds();
        _ads.Presenter.Complete();
        holder.SetActive(false);
        // This ad is also watched to the end, but with the holder inactive it must add no second
        // event.
        buttons.WatchAds();
        _ads.Presenter.Complete();

        Assert.Equal(["ads_money_bonus"], _events);
    }

    [Fact]
    public void A_reward_taken_without_an_ad_is_not_counted_as_a_watched_ad()
    {
        _ads.Build(AdsHost.Settings());
        new RewardsWithoutAdsSetting(_ads.Host.Runtime.Prefs).Set(true);
        var buttons = new GameObject("buttons").AddComponent<AdsButtonsState>();
        new GameObject("analytics").AddComponent<AdsAnalytics>().Setup(buttons, "money_bonus");
        var watched = 0;
        buttons.Watched += _ => watched++;

        buttons.WatchAds();

        // Without this check the empty event list would also pass if the button had done nothing.
        Assert.Equal(1, watched);
        Assert.Empty(_events);
    }

    private sealed class ListBackend(List<string> events) : IAnalyticsBackend
    {
        public void Send(string eventName) => events.Add(eventName);
    }
}
