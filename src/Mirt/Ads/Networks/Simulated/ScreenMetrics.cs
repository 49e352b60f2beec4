namespace Mirt.Ads.Networks.Simulated;

/// <summary>The window the banners are fitted to: its size in pixels and how many pixels make one density-independent unit.</summary>
public readonly record struct ScreenMetrics(float WidthPixels, float HeightPixels, float Density)
{
    public static readonly ScreenMetrics Default = new(1280, 800, 1);
}
