namespace Mirt.Ads;

/// <summary>A banner's size as its network reports it; each network picks its own unit.</summary>
public readonly record struct BannerData(float Width, float Height);
