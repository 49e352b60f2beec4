namespace Mirt.Ads.Networks.VendorAds;

/// <summary>The third network serves no banner.</summary>
public sealed class BannerVendorAds : EmptyBannerAds;
