namespace Mirt.Ads.Settings;

/// <summary>The "Ads" settings: test mode and the three networks in priority order.</summary>
public sealed record AdsSettings
{
    public required bool IsTestMode { get; init; }

    public required NetworkUnits Yandex { get; init; }

    public required NetworkUnits AdMob { get; init; }

    public required NetworkUnits Vendor { get; init; }
}
