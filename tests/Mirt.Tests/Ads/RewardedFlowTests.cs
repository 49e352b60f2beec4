/*
 * Drives rewarded ads from the watch button to the payout, through the simulated networks and the
 * headless presenter. A test builds the advertising, steps time until the slots are loaded or
 * failed, presses the button and then lets the ad run out, completes it or closes it. The _watched
 * list collects the value of each Watched event, so [true] means exactly one payout. Delays and
 * fills are chosen so that it is known which network answers and when.
 */
using Engine.Scenes;
using Mirt.Ads;
using Mirt.Ads.Networks.Simulated;
using Mirt.Ads.Networks.YandexAds;
using Mirt.Ads.UI;

namespace Mirt.Tests.Ads;

/// <summary>Rewarded ads from the "watch" buttons through the three simulated networks to the presenter and back.</summary>
[Collection("Runtime")]
public sealed class RewardedFlowTests : IDisposable
{
    private readonly AdsHost _ads = new();
    private readonly List<bool> _watched = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void A_ready_ad_plays_at_once_and_pays_once_when_its_countdown_runs_out()
    {
        var advertising = Build(AdsHost.Settings());

        // The default delay is zero, so the slot is ready without a single step.
        Buttons().WatchAds();

        var shown = Assert.IsType<AdPresentation>(_ads.Presenter.Current);
        Assert.Equal("Yandex", shown.Network);
        Assert.False(advertising.LoadingAds.IsOpen);
        // The ad lasts five seconds, so 4.875 is one frame short of the payout.
        _ads.Seconds(4.875);
        Assert.Empty(_watched);
        _ads.Seconds(AdsHost.Frame);
        Assert.Equal([true], _watched);

        // Closing comes after the payout here and must not pay a second time.
        _ads.Presenter.Close();
        _ads.Seconds(1);
        Assert.Equal([true], _watched);
    }

    [Fact]
    public void The_ad_plays_on_while_the_game_stands_still()
    {
        Build(AdsHost.Settings(yandex: AdsHost.Network(delay: 1)));
        // A time scale of zero stops scaled game time, so a reward after five seconds shows that
        // the countdown does not depend on it.
        _ads.Host.Runtime.Time.TimeScale = 0;
        _ads.Seconds(1);

        Buttons().WatchAds();
        _ads.Seconds(5);

        Assert.Equal([true], _watched);
    }

    [Fact]
    public void An_ad_ready_after_three_seconds_is_shown_at_the_third_check_and_the_panel_closes()
    {
        // The other two networks never fill, so only the delayed one can end the wait.
        var advertising = Build(AdsHost.Settings(
            yandex: AdsHost.Network(delay: 3), adMob: AdsHost.Network(fill: 0), vendor: AdsHost.Network(fill: 0)));

        Buttons().WatchAds();
        Assert.True(advertising.LoadingAds.IsOpen);
        _ads.Seconds(2.875);
        Assert.Null(_ads.Presenter.Current);

        // The load and the third check fall on the same frame, and the check must already see the
        // finished load.
        _ads.Seconds(AdsHost.Frame);

        Assert.Equal("Yandex", _ads.Presenter.Current?.Network);
        Assert.False(advertising.LoadingAds.IsOpen);
        _ads.Presenter.Complete();
        Assert.Equal([true], _watched);
    }

    [Fact]
    public void When_no_network_fills_the_panel_closes_at_ten_seconds_without_a_reward()
    {
        // Half a second is shorter than the second between checks, so a load requested at one
        // check has failed again by the next.
        var never = AdsHost.Network(delay: 0.5f, fill: 0);
        var advertising = Build(AdsHost.Settings(never, never, never));

        Buttons().WatchAds();
        _ads.Seconds(9.875);
        Assert.True(advertising.LoadingAds.IsOpen);
        _ads.Seconds(AdsHost.Frame);

        Assert.False(advertising.LoadingAds.IsOpen);
        Assert.Equal(0, _ads.Presenter.Presented);
        Assert.Empty(_watched);
        // Every check asked the failed slots to load again.
        Assert.True(advertising.Yandex.LoadRequests >= 10);
    }

    [Fact]
    public void Closing_the_ad_before_its_countdown_ends_pays_nothing_and_the_slot_loads_again()
    {
        var advertising = Build(AdsHost.Settings(yandex: AdsHost.Network(delay: 1)));
        _ads.Seconds(1);
        var slot = YandexSlots(advertising)[0];

        Buttons().WatchAds();
        // Three of the five seconds have passed, so the countdown is still running when the ad is
        // closed.
        _ads.Seconds(3);
        _ads.Presenter.Close();

        Assert.Empty(_watched);
        Assert.Equal(LoadingAdsType.Loading, slot.LoadingAdsType);
        _ads.Seconds(1);
        Assert.Equal(LoadingAdsType.Ready, slot.LoadingAdsType);
    }

    [Fact]
    public void An_ad_that_cannot_be_shown_pays_nothing_and_its_slot_loads_again()
    {
        var advertising = Build(AdsHost.Settings(yandex: AdsHost.Network(delay: 1)));
        _ads.Seconds(1);
        // Switched off only once the slot is loaded, so it is the showing that fails and not the
        // load.
        _ads.Presenter.CanPresent = false;

        Buttons().WatchAds();

        Assert.Empty(_watched);
        Assert.Equal(LoadingAdsType.Loading, YandexSlots(advertising)[0].LoadingAdsType);
    }

    [Fact]
    public void A_slot_that_failed_loads_again_when_asked_and_answers_false_that_time()
    {
        var advertising = Build(AdsHost.Settings(yandex: AdsHost.Network(delay: 1, fill: 0)));
        _ads.Seconds(1);
        var slot = YandexSlots(advertising)[0];
        Assert.Equal(LoadingAdsType.Error, slot.LoadingAdsType);
        var requests = advertising.Yandex.LoadRequests;

        // The question itself restarts a failed slot. It answers for the state it found, so the
        // caller gets an ad from a later question at the earliest.
        Assert.False(slot.IsReadyAds());

        Assert.Equal(LoadingAdsType.Loading, slot.LoadingAdsType);
        Assert.Equal(requests + 1, advertising.Yandex.LoadRequests);
    }

    [Fact]
    public void With_the_first_unit_loading_again_the_second_unit_is_shown()
    {
        var advertising = Build(AdsHost.Settings(yandex: AdsHost.Network(delay: 1), yandexUnits: 2));
        // One second loads both units. No time passes between the two button presses, so the first
        // slot is still loading at the second press and the next unit has to serve.
        _ads.Seconds(1);
        Buttons().WatchAds();
        Assert.Equal("yandex-rewarded-1", _ads.Presenter.Current?.UnitId);
        _ads.Presenter.Complete();
        Assert.Equal(LoadingAdsType.Loading, YandexSlots(advertising)[0].LoadingAdsType);

        Buttons().WatchAds();

        Assert.Equal("yandex-rewarded-2", _ads.Presenter.Current?.UnitId);
    }

    [Fact]
    public void Test_mode_puts_the_test_unit_in_every_slot()
    {
        var advertising = Build(AdsHost.Settings(isTestMode: true, yandexUnits: 2));

        // Two units are configured, so this also shows that the slots after the first get the test
        // unit.
        Assert.All(YandexSlots(advertising), slot => Assert.Equal("yandex-rewarded-test", slot.AdUnitId));
        Buttons().WatchAds();
        Assert.Equal("yandex-rewarded-test", _ads.Presenter.Current?.UnitId);
    }

    [Fact]
    public void The_second_network_pays_on_the_main_thread_in_the_frame_after_the_countdown()
    {
        // The first network fails at once, which passes the request on to the second.
        Build(AdsHost.Settings(yandex: AdsHost.Network(fill: 0)));

        Buttons().WatchAds();
        Assert.Equal("AdMob", _ads.Presenter.Current?.Network);
        _ads.Presenter.Complete();
        // The reward is still pending after Complete and arrives with the next step, whereas the
        // first network pays within Complete.
        Assert.Empty(_watched);

        _ads.Host.Step();
        Assert.Equal([true], _watched);
    }

    [Theory]
    [InlineData(true, new[] { true })]
    [InlineData(false, new bool[0])]
    public void The_third_network_pays_only_for_a_completed_showing_and_loads_again_either_way(bool complete, bool[] expected)
    {
        var none = AdsHost.Network(fill: 0);
        var advertising = Build(AdsHost.Settings(yandex: none, adMob: none, vendor: AdsHost.Network(delay: 1)));
        _ads.Seconds(1);
        var vendor = advertising.Advertisements.Networks.OfType<Mirt.Ads.Networks.VendorAds.VendorAds>().Single();

        Buttons().WatchAds();
        Assert.Equal("Vendor", _ads.Presenter.Current?.Network);
        if (complete)
            _ads.Presenter.Complete();
        else
            _ads.Presenter.Close();

        Assert.Equal(expected, _watched);
        // The one-second delay keeps the new load visible as Loading, since no time is stepped
        // after the ad ends.
        Assert.Equal(LoadingAdsType.Loading, vendor.RewardAds.LoadingAdsType);
    }

    [Fact]
    public void In_test_mode_the_third_network_is_ready_right_after_every_load_request()
    {
        var none = AdsHost.Network(fill: 0);
        // With a fill of 0 and a five-second delay the slot could not be ready by itself; test
        // mode has to override both.
        var advertising = Build(AdsHost.Settings(yandex: none, adMob: none, vendor: AdsHost.Network(delay: 5, fill: 0), isTestMode: true));
        var vendor = advertising.Advertisements.Networks.OfType<Mirt.Ads.Networks.VendorAds.VendorAds>().Single();

        Assert.Equal(LoadingAdsType.Ready, vendor.RewardAds.LoadingAdsType);
        Buttons().WatchAds();
        _ads.Presenter.Complete();

        Assert.Equal([true], _watched);
        // Ready again without a step, so the reload after the showing skips the delay too.
        Assert.Equal(LoadingAdsType.Ready, vendor.RewardAds.LoadingAdsType);
    }

    private SimulatedAdvertising Build(Mirt.Ads.Settings.AdsSettings settings) => _ads.Build(settings);

    /// <summary>
    /// The component is not handed any advertising, so each test calls Build first.
    /// </summary>
    private AdsButtonsState Buttons()
    {
        var buttons = new GameObject("buttons").AddComponent<AdsButtonsState>();
        buttons.Watched += _watched.Add;
        return buttons;
    }

    /// <summary>
    /// Single throws unless there is exactly one such network. The slots follow the order of the
    /// configured units, so index 0 is the unit tried first.
    /// </summary>
    private static IReadOnlyList<RewardYandexAds> YandexSlots(SimulatedAdvertising advertising) =>
        advertising.Advertisements.Networks.OfType<Mirt.Ads.Networks.YandexAds.YandexAds>().Single().RewardedAds.Slots;
}
