using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Networks.YandexAds;

/// <summary>
/// The first network's sticky banner, as wide as the safe area. It reports its size in density-independent units.
/// </summary>
public sealed class BannerYandexAds : SimulatedNetworkBanner
{
    /// <summary>The sticky banner's height for a width, both in density-independent units: taller on wide screens.</summary>
    public static int StickyHeight(int width) => width >= 728 ? 90 : 50;

    protected override (BannerData Reported, float WidthPixels, float HeightPixels) Measure(ScreenMetrics screen)
    {
        var width = (int)(Math.Truncate(screen.WidthPixels) / screen.Density);
        var height = StickyHeight(width);
        return (new BannerData(width, height), width * screen.Density, height * screen.Density);
    }
}
