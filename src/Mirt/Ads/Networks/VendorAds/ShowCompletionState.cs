namespace Mirt.Ads.Networks.VendorAds;

/// <summary>How the third network says a showing ended.</summary>
public enum ShowCompletionState
{
    Unknown = 0,
    Skipped = 1,
    Completed = 2,
}
