using Engine.Scenes;
using Mirt.Ads.Networks;

namespace Mirt.Ads;

/// <summary>
/// One banner from the first network, in priority order, that delivers one. Each network tried reports its size
/// first, so the interface follows the banner being loaded.
/// </summary>
public sealed class BannerAdsGroup : Component
{
    private AdsNetworks? _adsNetworks;
    private int _index;
    private AdsNetwork? _currentAdsNetwork;

    /// <summary>Raised with the size of the banner being loaded.</summary>
    public event Action<BannerData>? Loading;

    /// <summary>Raised when a banner is on screen, or was hidden: read the size again.</summary>
    public event Action? Loaded;

    public bool IsLoaded { get; private set; }

    /// <summary>The 1-based position of the network being tried, 0 when no pass runs.</summary>
    public int Index => _index;

    public void Setup(AdsNetworks adsNetworks)
    {
        ArgumentNullException.ThrowIfNull(adsNetworks);
        _adsNetworks = adsNetworks;
    }

    /// <summary>Starts a pass over the networks unless one runs or has succeeded.</summary>
    public void Show()
    {
        if (_index != 0)
            return;
        _index = 1;
        TryLoadAds(_index);
    }

    public void Hide()
    {
        if (_adsNetworks is not null)
        {
            foreach (var network in _adsNetworks)
            {
                if (network.Banner.IsActive)
                    network.Banner.Hide();
            }
        }
        Loaded?.Invoke();
    }

    public BannerData GetData()
    {
        if (_adsNetworks is not null)
        {
            foreach (var network in _adsNetworks)
            {
                if (network.Banner.IsActive)
                    return network.Banner.GetData();
            }
        }
        return new BannerData(0, 0);
    }

    private void TryLoadAds(int index)
    {
        if (_adsNetworks is null || !_adsNetworks.TryGetByIndex(index - 1, out var network) || network is null)
        {
            _index = 0;
            return;
        }
        _currentAdsNetwork = network;
        network.Banner.Loading += OnBannerLoading;
        network.Banner.Loaded += OnBannerLoaded;
        network.Banner.Load();
    }

    private void OnBannerLoading(BannerData data)
    {
        if (_currentAdsNetwork is not null)
            _currentAdsNetwork.Banner.Loading -= OnBannerLoading;
        Loading?.Invoke(data);
    }

    private void OnBannerLoaded(LoadingAdsType type)
    {
        if (_currentAdsNetwork is not null)
        {
            _currentAdsNetwork.Banner.Loading -= OnBannerLoading;
            _currentAdsNetwork.Banner.Loaded -= OnBannerLoaded;
        }
        if (type == LoadingAdsType.Ready)
        {
            IsLoaded = true;
            Loaded?.Invoke();
            return;
        }
        _currentAdsNetwork = null;
        _index++;
        TryLoadAds(_index);
    }
}
