namespace Mirt.Ads;

/// <summary>Where an advertisement slot stands. The zero value means the slot holds nothing and loads nothing.</summary>
public enum LoadingAdsType
{
    Error = 0,
    Ready = 1,
    Loading = 2,
}
