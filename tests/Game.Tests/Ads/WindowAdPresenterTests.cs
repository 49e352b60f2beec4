/*
 * Plays simulated advertisements through a headless host and checks what stands on screen and
 * which payouts are raised. Each test calls Build first, which makes the presenter, the
 * advertising and the loading window, and then Watch, which starts an advertisement and collects
 * the payouts in _watched. After that the tests step the host to pass time, click by screen
 * position, and look the widgets up in the scene by name.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Ui;
using Game.Ads;
using Mirt.Ads;
using Mirt.Ads.Networks.Simulated;
using Mirt.Ads.Settings;
using Mirt.Ads.UI;
using Mirt.UI.Windows;

namespace Game.Tests.Ads;

/// <summary>Rewarded advertisements played in the window: the overlay, its close button, the loading panel and the banner.</summary>
[Collection("Runtime")]
public sealed class WindowAdPresenterTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight frames add up to one second with no
    /// rounding drift near a deadline.
    /// </summary>
    private const float _frame = 0.125f;

    private readonly HeadlessHost _host = new(seed: 5, stepSeconds: _frame);
    /// <summary>
    /// Gets one entry for each Watched event, so [true] means a single payout and an empty list
    /// means none.
    /// </summary>
    private readonly List<bool> _watched = new();
    private WindowAdPresenter? _presenter;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The order matters: the advertising needs the presenter, and the loading window needs both
    /// the presenter's layer and the advertising's LoadingAds. The closing step gives the new
    /// objects a frame before a test acts on them.
    /// </summary>
    private SimulatedAdvertising Build(AdsSettings settings)
    {
        _presenter = WindowAdPresenter.OnOwnCanvas(_host.Runtime);
        var advertising = SimulatedAdvertising.Build(settings, _presenter);
        LoadingAdsWindowFactory.Build(_presenter.Layer, advertising.LoadingAds);
        _host.Step();
        return advertising;
    }

    /// <summary>
    /// Subscribes before calling WatchAds, so a result raised during the call itself is still
    /// recorded. Call it once per test, because a second call would add another subscriber to the
    /// same list.
    /// </summary>
    private void Watch()
    {
        var buttons = new Engine.Scenes.GameObject("Buttons").AddComponent<AdsButtonsState>();
        buttons.Watched += _watched.Add;
        buttons.WatchAds();
        _host.Step();
    }

    /// <summary>
    /// Single throws unless exactly one button matches, so a missing or doubled button fails the
    /// test here. The parent's name tells this button from others called the same.
    /// </summary>
    private Button Find(string name) =>
        _host.Runtime.Scenes.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == name && b.GameObject.Parent!.Name == "Advertisement");

    /// <summary>
    /// Inactive labels are included because the countdown is hidden once the reward is earned, and
    /// the test still has to reach it to see that.
    /// </summary>
    private Label Countdown() =>
        _host.Runtime.Scenes.FindObjectsOfType<Label>(includeInactive: true).Single(l => l.GameObject.Name == "Text" && l.GameObject.Parent!.Name == "Countdown");

    private void Click(Vector2 point) => _host.ClickAt(point);

    [Fact]
    public void An_advertisement_watched_to_the_end_counts_down_on_screen_and_pays_once()
    {
        Build(AdsFixture.Settings(AdsFixture.Network(adSeconds: 5)));

        Watch();

        Assert.NotNull(_presenter!.Current);
        Assert.Equal("Reward in 5", Countdown().Text);
        _host.StepSeconds(2);
        Assert.Equal("Reward in 3", Countdown().Text);
        // Two and three seconds make up the five of the advertisement. The payout is expected now,
        // while the advertisement is still up, and not when it is closed.
        _host.StepSeconds(3);
        Assert.Equal([true], _watched);
        Assert.False(Countdown().GameObject.ActiveInHierarchy);

        // Closing comes after the payout, so the last assertion shows that the close button does
        // not pay a second time.
        Click(Find("Close").RectTransform.ScreenRect.Centre);
        _host.StepSeconds(1);

        Assert.Null(_presenter.Current);
        Assert.Equal([true], _watched);
    }

    [Fact]
    public void Closing_the_advertisement_early_takes_it_down_and_pays_nothing()
    {
        Build(AdsFixture.Settings(AdsFixture.Network(adSeconds: 5)));
        Watch();
        _host.StepSeconds(2);

        Click(Find("Close").RectTransform.ScreenRect.Centre);
        // Two seconds have been watched, and five more run past the advertisement's full length,
        // so a countdown that survived the closing would pay here and fail the test.
        _host.StepSeconds(5);

        Assert.Null(_presenter!.Current);
        Assert.Empty(_watched);
    }

    [Fact]
    public void A_tap_on_the_advertisement_does_not_reach_what_lies_beneath()
    {
        var under = UiBuilder.CreateCanvas(_host.Runtime, "Under", 0).GameObject.AddButton("Under", string.Empty, Engine.Rendering.Color.White);
        // Stretched over its canvas, so the tap would land on this button if the advertisement let
        // it through.
        under.RectTransform.Stretch();
        var pressed = 0;
        under.Clicked += () => pressed++;
        Build(AdsFixture.Settings());
        Watch();

        Click(new Vector2(640f, 400f));

        Assert.Equal(0, pressed);
        Assert.NotNull(_presenter!.Current);
    }

    [Fact]
    public void The_loading_window_stands_while_no_network_fills_and_closes_at_ten_seconds()
    {
        var never = AdsFixture.Network(delay: 0.5f, fill: 0);
        var advertising = Build(AdsFixture.Settings(never, never, never));
        // Looked up before anything is watched, when the window may still be inactive, hence the
        // wider search.
        var window = _host.Runtime.Scenes.FindObjectsOfType<Window>(includeInactive: true)
            .Single(w => w.GameObject.Name == "Loading advertisement window");

        Watch();
        _host.StepSeconds(1);
        Assert.Equal(StateWindow.Open, window.State);
        // This makes 9.5 seconds since Watch and the next step 10.5, so the two checks stand on
        // either side of the ten-second limit.
        _host.StepSeconds(8.5);
        Assert.Equal(StateWindow.Open, window.State);

        _host.StepSeconds(1);

        Assert.False(advertising.LoadingAds.IsOpen);
        // Leaving the Open state is enough at first; a second later the window must have reached
        // Close.
        Assert.NotEqual(StateWindow.Open, window.State);
        _host.StepSeconds(1);
        Assert.Equal(StateWindow.Close, window.State);
        Assert.Null(_presenter!.Current);
        Assert.Empty(_watched);
    }

    [Fact]
    public void Closing_the_loading_window_calls_the_wait_off_and_a_later_fill_shows_nothing()
    {
        // Only this network can fill, after three seconds. The window is closed after one and the
        // host then runs five more, so the fill falls due when nobody is waiting for it.
        var late = AdsFixture.Network(delay: 3);
        var advertising = Build(AdsFixture.Settings(late, AdsFixture.Network(fill: 0), AdsFixture.Network(fill: 0)));
        var window = _host.Runtime.Scenes.FindObjectsOfType<Window>(includeInactive: true)
            .Single(w => w.GameObject.Name == "Loading advertisement window");
        Watch();
        _host.StepSeconds(1);

        window.Close();
        _host.StepSeconds(5);

        Assert.False(advertising.LoadingAds.IsOpen);
        Assert.Null(_presenter!.Current);
        Assert.Empty(_watched);
    }

    [Fact]
    public void The_banner_strip_is_as_large_as_the_network_made_it_along_the_bottom_of_the_window()
    {
        Build(AdsFixture.Settings());
        _host.Runtime.Ui.ScreenSize = new Vector2(1280f, 800f);
        // The screen size was changed after Build, so a frame is stepped to let the layout follow
        // before the banner is shown.
        _host.Step();

        Advertisements.Instance!.BannerAds.Show();
        _host.StepSeconds(1);

        var strip = Assert.IsType<BannerStrip>(_presenter!.Banner);
        var banner = _host.Runtime.Scenes.FindObjectsOfType<RectTransform>().Single(r => r.GameObject.Name == "Banner");
        Assert.Equal(new Vector2(strip.WidthPixels, strip.HeightPixels), banner.ScreenRect.Size);
        // Y is measured down from the top, so the strip's lower edge equals the screen height of
        // 800.
        Assert.Equal(800f, banner.ScreenRect.Y + banner.ScreenRect.Height, 3);
        Assert.Equal(new BannerData(1280, 90), Advertisements.Instance.BannerAds.GetData());
    }
}
