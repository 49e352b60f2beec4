using Engine.Scenes;

namespace Mirt.Ads.Networks;

/// <summary>A network's banner along the bottom of the window.</summary>
public abstract class BannerAds : Component
{
    /// <summary>Raised when a banner of known size is about to appear.</summary>
    public event Action<BannerData>? Loading;

    /// <summary>Raised when a load has ended, with <see cref="LoadingAdsType.Ready"/> or <see cref="LoadingAdsType.Error"/>.</summary>
    public event Action<LoadingAdsType>? Loaded;

    /// <summary>True while a banner of this network is on screen.</summary>
    public bool IsActive { get; protected set; }

    public LoadingAdsType LoadingAdsType { get; protected set; }

    public abstract void Init(bool isTestMode);

    public abstract void Load();

    public abstract void Hide();

    public abstract BannerData GetData();

    protected void RaiseLoading(BannerData data) => Loading?.Invoke(data);

    protected void RaiseLoaded(LoadingAdsType type) => Loaded?.Invoke(type);
}
