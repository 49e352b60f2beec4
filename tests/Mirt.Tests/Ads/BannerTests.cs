/*
 * Follows a banner pass over the simulated networks, from Show through each network's attempt to
 * the strip on the presenter and the height kept free in the interface. The constructor and
 * BuildAdvertising record offsets, Loading sizes and Loaded events in fields, and the tests
 * compare these with expected sequences. Loads take one second, so a pass that falls through to
 * the second network needs two.
 */
using Engine.Scenes;
using Mirt.Ads;
using Mirt.Ads.Networks.AdMob;
using Mirt.Ads.Networks.Simulated;
using Mirt.Ads.Networks.YandexAds;
using Mirt.Ads.UI;
using Mirt.Tools;

namespace Mirt.Tests.Ads;

[Collection("Runtime")]
public sealed class BannerTests : IDisposable
{
    // A window of 1280 by 800 pixels at two pixels per density-independent unit.
    private static readonly ScreenMetrics Screen = new(1280, 800, 2);

    private readonly AdsHost _ads = new();
    private readonly List<float> _offsets = new();
    private readonly List<BannerData> _loading = new();
    private int _loaded;

    /// <summary>
    /// Subscribed before a test builds anything, so the list starts with the very first offset.
    /// </summary>
    public BannerTests() => SafeAreaResolution.OffsetChanged += _offsets.Add;

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void With_the_first_network_failing_the_second_one_shows_and_the_interface_follows_each_size()
    {
        var banners = Build(yandexFill: 0, adMobFill: 1);

        banners.Show();
        _ads.Seconds(2);

        // The first reports density-independent units (640 wide, 50 high), the second pixels (57 units high).
        Assert.Equal([new BannerData(640, 50), new BannerData(1280, 114)], _loading);
        Assert.Equal(1, _loaded);
        Assert.True(banners.IsLoaded);
        Assert.Equal(new BannerData(1280, 114), banners.GetData());
        Assert.Equal(new BannerStrip("AdMob", "admob-banner", 1280, 114), _ads.Presenter.Banner);
        // Each attempt announces its size, and the loaded banner announces its height again
        // although it has not changed.
        Assert.Equal([50f, 114f, 114f], _offsets);
        Assert.Equal(114f, SafeAreaResolution.HeightOffset);
    }

    [Fact]
    public void The_first_network_that_fills_ends_the_pass()
    {
        var banners = Build(yandexFill: 1, adMobFill: 1);

        banners.Show();
        _ads.Seconds(1);

        Assert.Equal([new BannerData(640, 50)], _loading);
        // The strip is in pixels: 640 by 50 units at scale 2 become 1280 by 100. The interface
        // offset keeps the 50 that the network reported.
        Assert.Equal(new BannerStrip("Yandex", "yandex-banner", 1280, 100), _ads.Presenter.Banner);
        Assert.Equal(50f, SafeAreaResolution.HeightOffset);
    }

    [Fact]
    public void When_every_network_fails_no_banner_shows_and_a_later_show_starts_again_from_the_first()
    {
        var banners = Build(yandexFill: 0, adMobFill: 0);

        banners.Show();
        _ads.Seconds(2);

        Assert.False(banners.IsLoaded);
        // Index is back at the first network, which is what lets the next Show begin there.
        Assert.Equal(0, banners.Index);
        Assert.Equal(0, _loaded);
        Assert.Null(_ads.Presenter.Banner);
        // The last network serves no banner and reports none.
        Assert.Equal([50f, 114f, 0f], _offsets);

        banners.Show();
        // No time has been stepped since Show, so the Loading event is raised within the call
        // itself.
        Assert.Equal(new BannerData(640, 50), _loading[^1]);
    }

    [Fact]
    public void Show_while_a_pass_runs_changes_nothing()
    {
        var advertising = BuildAdvertising(yandexFill: 1, adMobFill: 1);
        var banners = advertising.Advertisements.BannerAds;
        // Taken before Show, so load requests made while building do not count.
        var before = advertising.Yandex.LoadRequests;

        banners.Show();
        banners.Show();
        _ads.Seconds(1);

        Assert.Single(_loading);
        Assert.Equal(before + 1, advertising.Yandex.LoadRequests);
    }

    [Fact]
    public void A_banner_still_loading_ignores_another_load()
    {
        var advertising = BuildAdvertising(yandexFill: 1, adMobFill: 1);
        var banner = advertising.Advertisements.Networks.OfType<YandexAds>().Single().Banner;
        var before = advertising.Yandex.LoadRequests;

        banner.Load();
        banner.Load();

        Assert.Equal(before + 1, advertising.Yandex.LoadRequests);
        // No frame has run and the load takes a second, so the banner must still be loading.
        Assert.Equal(LoadingAdsType.Loading, banner.LoadingAdsType);
    }

    [Fact]
    public void Hiding_takes_the_banner_down_and_the_interface_back_to_the_bottom()
    {
        var banners = Build(yandexFill: 0, adMobFill: 1);
        banners.Show();
        _ads.Seconds(2);

        banners.Hide();

        Assert.Null(_ads.Presenter.Banner);
        Assert.Equal(new BannerData(0, 0), banners.GetData());
        Assert.Equal(0f, SafeAreaResolution.HeightOffset);
        // The show raised Loaded once, and the hide raises it again with a size of 0 by 0.
        Assert.Equal(2, _loaded);
        // A hide does not start a new pass: the banner stays down.
        banners.Show();
        // Both entries come from the first pass, one for each network tried.
        Assert.Equal(2, _loading.Count);
    }

    [Fact]
    public void An_offset_keeper_made_after_the_banner_loaded_applies_its_height_at_once()
    {
        var banners = Build(yandexFill: 1, adMobFill: 1, withOffset: false);
        banners.Show();
        _ads.Seconds(1);
        // The banner has loaded, but without a keeper nothing has turned its size into an offset.
        Assert.Empty(_offsets);

        var keeper = new GameObject("interface").AddComponent<SafeAreaOffsetBanner>();

        Assert.Equal([50f], _offsets);
        Component.Destroy(keeper.GameObject);
        // The frame lets the removal take effect. If the keeper still listened, the hide that
        // follows would add a 0 to the offsets.
        _ads.Host.Step();
        banners.Hide();
        Assert.Equal([50f], _offsets);
    }

    /// <summary>
    /// Anchors are pixels divided by the screen size: 40 / 1280 = 0.03125 and 20 / 800 = 0.025. In
    /// the second row the area reaches the right edge, yet the right anchor stops at 1 - 0.03125 =
    /// 0.96875 to match the left margin. The third row shows that the left does not follow the
    /// right. In the fourth, 1260 / 1280 = 0.984375 is pulled in to 0.96875, while the top stays at
    /// 780 / 800 = 0.975.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1280, 800, 0, 0, 1, 1)]
    [InlineData(40, 0, 1280, 800, 0.03125f, 0, 0.96875f, 1)]
    [InlineData(0, 0, 1240, 800, 0, 0, 0.96875f, 1)]
    [InlineData(40, 20, 1260, 780, 0.03125f, 0.025f, 0.96875f, 0.975f)]
    public void The_safe_area_anchors_never_leave_the_right_margin_narrower_than_the_left(
        float minX, float minY, float maxX, float maxY, float anchorMinX, float anchorMinY, float anchorMaxX, float anchorMaxY)
    {
        var (min, max) = SafeAreaResolution.GetAnchors(new(minX, minY), new(maxX, maxY), new(1280, 800));

        Assert.Equal(new System.Numerics.Vector2(anchorMinX, anchorMinY), min);
        Assert.Equal(new System.Numerics.Vector2(anchorMaxX, anchorMaxY), max);
    }

    /// <summary>
    /// The offset component is added before the caller can call Show, so it hears the first Loading
    /// event.
    /// </summary>
    private BannerAdsGroup Build(float yandexFill, float adMobFill, bool withOffset = true)
    {
        var banners = BuildAdvertising(yandexFill, adMobFill).Advertisements.BannerAds;
        if (withOffset)
            new GameObject("interface").AddComponent<SafeAreaOffsetBanner>();
        return banners;
    }

    private SimulatedAdvertising BuildAdvertising(float yandexFill, float adMobFill)
    {
        var advertising = _ads.Build(AdsHost.Settings(AdsHost.Network(delay: 1, fill: yandexFill), AdsHost.Network(delay: 1, fill: adMobFill)));
        // The networks get the same screen before any Show, because the expected banner sizes
        // depend on it.
        foreach (var sdk in advertising.Networks)
            sdk.Screen = Screen;
        advertising.Advertisements.BannerAds.Loading += _loading.Add;
        advertising.Advertisements.BannerAds.Loaded += () => _loaded++;
        return advertising;
    }
}
