using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.AdMob;

/// <summary>The second network's anchored adaptive banner at full width. It reports its size in pixels.</summary>
public sealed class AdaptiveBannerAdmob : SimulatedNetworkBanner
{
    /// <summary>
    /// The anchored adaptive height in density-independent units: a seventh of the screen's height, no lower than
    /// 50 and no higher than 90.
    /// </summary>
    public static float AdaptiveHeight(float screenHeight) => Math.Clamp(MathF.Round(screenHeight / 7), 50, 90);

    protected override (BannerData Reported, float WidthPixels, float HeightPixels) Measure(ScreenMetrics screen)
    {
        var height = AdaptiveHeight(screen.HeightPixels / screen.Density) * screen.Density;
        return (new BannerData(screen.WidthPixels, height), screen.WidthPixels, height);
    }
}
