/*
 * Tests how a reward request waits for an ad, with two fake networks whose readiness the test
 * switches by hand. A request shows a ready network at once; otherwise it opens the loading panel
 * and asks again at each whole second, up to ten. Time moves only when a test steps the host, and
 * the fakes' question counts reveal when checks took place.
 */
using Engine.Scenes;
using Mirt.Ads;
using Mirt.Ads.UI;

namespace Mirt.Tests.Ads;

[Collection("Runtime")]
public sealed class RewardAdsGroupTests : IDisposable
{
    private readonly AdsHost _ads = new();
    private readonly FakeNetwork _first;
    private readonly FakeNetwork _second;
    private readonly LoadingAds _loadingAds;
    private readonly RewardAdsGroup _group;
    private int _opened;

    /// <summary>
    /// The order matters: networks are asked in the order they are added, and the group gets its
    /// networks and panel through Setup before Init.
    /// </summary>
    public RewardAdsGroupTests()
    {
        var root = new GameObject("ads");
        var networks = root.AddComponent<AdsNetworks>();
        _first = root.AddComponent<FakeNetwork>();
        _second = root.AddComponent<FakeNetwork>();
        networks.Add(_first);
        networks.Add(_second);
        _loadingAds = root.AddComponent<LoadingAds>();
        _loadingAds.Opened += () => _opened++;
        _group = root.AddComponent<RewardAdsGroup>();
        _group.Setup(networks, _loadingAds);
        networks.Init(false);
        _group.Init(false);
    }

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void Nothing_is_ready_before_the_group_is_initialised()
    {
        // This group has had neither Setup nor Init, and it must answer false instead of failing.
        var group = new GameObject("other").AddComponent<RewardAdsGroup>();
        _first.Ready = true;

        Assert.False(group.IsReadyRewardAds());
    }

    [Fact]
    public void A_ready_network_shows_at_once_the_panel_never_opens_and_later_networks_are_not_asked()
    {
        _first.Ready = true;
        _second.Ready = true;

        _group.TryLoadingRewardAds(() => { });

        Assert.Single(_first.Shown);
        Assert.Empty(_second.Shown);
        Assert.Equal(0, _second.ReadyQuestions);
        Assert.Equal(0, _opened);
    }

    /// <summary>
    /// With 1, the ad becomes ready at 0.5 s, is still not shown at 0.875 s and shows at 1 s. With
    /// 10, it shows at the last check, in the same frame in which the wait would otherwise run out.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    public void An_ad_that_becomes_ready_is_shown_at_the_next_whole_second_check_and_the_panel_closes(int readyAfter)
    {
        _group.TryLoadingRewardAds(() => { });
        Assert.True(_loadingAds.IsOpen);

        _ads.Seconds(readyAfter - 0.5);
        Assert.True(_loadingAds.IsOpen);
        _second.Ready = true;
        _ads.Seconds(0.375);
        Assert.Empty(_second.Shown);

        _ads.Seconds(AdsHost.Frame);

        Assert.Single(_second.Shown);
        Assert.False(_loadingAds.IsOpen);
        Assert.Equal(1, _opened);
    }

    [Fact]
    public void Without_an_ad_the_panel_closes_at_ten_seconds_and_a_later_ad_does_not_show_by_itself()
    {
        _group.TryLoadingRewardAds(() => { });

        _ads.Seconds(9.875);
        Assert.True(_loadingAds.IsOpen);
        _ads.Seconds(AdsHost.Frame);
        Assert.False(_loadingAds.IsOpen);
        // Eleven questions in all: one from the request itself and ten from the checks at seconds
        // 1 to 10.
        Assert.Equal(10, _first.ReadyQuestions - 1);

        _first.Ready = true;
        _ads.Seconds(5);
        Assert.Empty(_first.Shown);
    }

    [Fact]
    public void Closing_the_panel_stops_the_checks()
    {
        _group.TryLoadingRewardAds(() => { });
        _ads.Seconds(2);
        // Had the checks gone on, the five seconds below would raise this count.
        var asked = _first.ReadyQuestions;

        _loadingAds.Close();
        _first.Ready = true;
        _ads.Seconds(5);

        Assert.Equal(asked, _first.ReadyQuestions);
        Assert.Empty(_first.Shown);
    }

    [Fact]
    public void A_group_that_stops_while_waiting_takes_its_panel_down()
    {
        _group.TryLoadingRewardAds(() => { });

        _group.Enabled = false;
        _first.Ready = true;
        _ads.Seconds(2);

        Assert.False(_loadingAds.IsOpen);
        Assert.Empty(_first.Shown);
    }

    [Fact]
    public void A_second_request_while_waiting_leaves_one_wait_tied_to_the_later_callback()
    {
        var paid = new List<string>();
        _group.TryLoadingRewardAds(() => paid.Add("first"));
        // The half second sets the two requests apart, so a surviving first wait would check at
        // its own times and add questions to the count.
        _ads.Seconds(0.5);
        _group.TryLoadingRewardAds(() => paid.Add("second"));
        // Read after the second request, which asks once itself; the next two seconds must then
        // add exactly two.
        var asked = _first.ReadyQuestions;

        _ads.Seconds(2);
        Assert.Equal(asked + 2, _first.ReadyQuestions);
        _first.Ready = true;
        _ads.Seconds(1);

        var shown = Assert.Single(_first.Shown);
        // The fake only stores the callback, so the test has to run it to learn which request is
        // paid.
        shown();
        Assert.Equal(["second"], paid);
        Assert.False(_loadingAds.IsOpen);
    }
}
