namespace Mirt.Ads.Networks.Simulated;

/// <summary>A banner as drawn: the network and unit it came from, and its size in window pixels.</summary>
public sealed record BannerStrip(string Network, string UnitId, float WidthPixels, float HeightPixels);
