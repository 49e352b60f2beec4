using Engine;
using Engine.Randomness;
using Game.UI;
using Game.UI.Windows;
using Game.UI.Windows.Rewards;
using Mirt.Ads.Networks.Simulated;
using Mirt.Ads.Settings;
using Mirt.Ads.UI;

namespace Game.Ads;

/// <summary>
/// The advertising of the game scene: the simulated networks over the window's presenter, the loading panel, the
/// banner once the tutorial is done with its height kept as the interface's bottom offset, and the windows of the
/// rewards.
/// </summary>
public static class AdvertisingSceneBuilder
{
    public static void Build(Runtime runtime, AirportInterfaceParts parts)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(parts);
        Advertising(runtime);
        Build(parts, StorePageSetting.Load(runtime.AssetsFolder, runtime.DataFolder.Path));
    }

    /// <summary>The scene's part over advertising already built: the banner's request and offset, and the reward windows.</summary>
    public static RewardWindows Build(AirportInterfaceParts parts, string storePageUrl)
    {
        ArgumentNullException.ThrowIfNull(parts);
        parts.Bar.AddComponent<SafeAreaOffsetBanner>();
        return RewardWindowsBuilder.Build(parts, storePageUrl);
    }

    /// <summary>The run's advertising: built the first time, kept across scenes like the advertising object itself.</summary>
    public static SimulatedAdvertising Advertising(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var slot = runtime.GetGlobal<AdvertisingSlot>();
        if (slot.Advertising is { } built && !built.Advertisements.IsDestroyed)
            return built;
        var settings = AdsSettingsLoader.Load(runtime.AssetsFolder, runtime.DataFolder.Path);
        var presenter = WindowAdPresenter.OnOwnCanvas(runtime);
        var advertising = SimulatedAdvertising.Build(settings, presenter);
        // The networks draw their fills from a source of their own: the airport's sequence stays as it was.
        var fills = new SeededRandom(unchecked((int)runtime.Clock.UtcNow.Ticks));
        foreach (var network in advertising.Networks)
            network.Random = fills;
        LoadingAdsWindowFactory.Build(presenter.Layer, advertising.LoadingAds);
        presenter.Layer.AddComponent(new ScreenMetricsFollower { Presenter = presenter, Networks = advertising.Networks });
        slot.Advertising = advertising;
        slot.Presenter = presenter;
        return advertising;
    }
}
