/*
 * Checks that the setting for rewards without ads is kept in the preferences file and decides what
 * a watch request does. Each test works on its own AdsHost: the advertising is built from its
 * settings, then a buttons component is asked for an ad and its Watched event is recorded. The
 * networks have a fill rate of 0, so no ad can arrive and hide which path was taken.
 */
using Engine.Scenes;
using Engine.Stores;
using Mirt.Ads;
using Mirt.Ads.UI;

namespace Mirt.Tests.Ads;

[Collection("Runtime")]
public sealed class RewardsWithoutAdsTests : IDisposable
{
    private readonly AdsHost _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void The_setting_is_off_until_the_player_turns_it_on_and_is_kept_in_the_preferences_file()
    {
        var prefs = _ads.Host.Runtime.Prefs;
        var setting = new RewardsWithoutAdsSetting(prefs);
        Assert.False(setting.IsOn);

        setting.Set(true);

        // A new PlayerPrefs on the same path sees only what Set has already written to disk, so a
        // value kept in memory would fail here.
        Assert.True(new RewardsWithoutAdsSetting(new PlayerPrefs(prefs.FilePath)).IsOn);
        setting.Set(false);
        Assert.False(new RewardsWithoutAdsSetting(new PlayerPrefs(prefs.FilePath)).IsOn);
    }

    [Fact]
    public void With_the_setting_on_the_reward_comes_at_once_without_an_ad_or_the_loading_panel()
    {
        var never = AdsHost.Network(fill: 0);
        var advertising = _ads.Build(AdsHost.Settings(never, never, never));
        new RewardsWithoutAdsSetting(_ads.Host.Runtime.Prefs).Set(true);
        var watched = new List<bool>();
        var buttons = new GameObject("buttons").AddComponent<AdsButtonsState>();
        buttons.Watched += watched.Add;

        buttons.WatchAds();

        // One event has arrived by the time WatchAds returns, and it carries false.
        Assert.Equal([false], watched);
        Assert.False(advertising.LoadingAds.IsOpen);
        Assert.Equal(0, _ads.Presenter.Presented);
    }

    [Fact]
    public void With_the_setting_off_the_buttons_ask_for_an_ad()
    {
        var advertising = _ads.Build(AdsHost.Settings(AdsHost.Network(fill: 0), AdsHost.Network(fill: 0), AdsHost.Network(fill: 0)));
        var watched = new List<bool>();
        var buttons = new GameObject("buttons").AddComponent<AdsButtonsState>();
        buttons.Watched += watched.Add;

        buttons.WatchAds();

        Assert.Empty(watched);
        Assert.True(advertising.LoadingAds.IsOpen);
    }
}
