using System.Collections;
using Engine.Scenes;
using Mirt.Ads.Networks;

namespace Mirt.Ads;

/// <summary>The advertising networks in priority order, for rewarded ads and the banner alike: the first is asked first.</summary>
public sealed class AdsNetworks : Component, IEnumerable<AdsNetwork>
{
    private readonly List<AdsNetwork> _adsNetworks = new();

    public bool IsInitialized { get; private set; }

    public int Count => _adsNetworks.Count;

    /// <summary>Appends a network after the ones already listed; set up before <see cref="Init"/>.</summary>
    public void Add(AdsNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        _adsNetworks.Add(network);
    }

    public void Init(bool isTestMode)
    {
        foreach (var network in _adsNetworks)
            network.Init(isTestMode);
        IsInitialized = true;
    }

    public bool TryGetByIndex(int index, out AdsNetwork? network)
    {
        if (index >= 0 && index < _adsNetworks.Count)
        {
            network = _adsNetworks[index];
            return true;
        }
        network = null;
        return false;
    }

    public IEnumerator<AdsNetwork> GetEnumerator() => _adsNetworks.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
