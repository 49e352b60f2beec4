/*
 * Wraps each configured offer once, at construction, so indexing and enumeration give the same
 * PromoOffer instances in configuration order.
 */
using System.Collections;
using Game.Purchasing.Data.Configs;

namespace Game.Purchasing;

/// <summary>The offers of one set, in display order.</summary>
public sealed class PromoOfferSet : IEnumerable<PromoOffer>
{
    private readonly List<PromoOffer> _items = new();

    public PromoOfferSet(PromoOffersSetConfig config)
    {
        Config = config;
        foreach (var offer in config.Offers)
            _items.Add(new PromoOffer(offer));
    }

    public PromoOffersSetConfig Config { get; }

    public int Count => _items.Count;

    /// <summary>
    /// Throws ArgumentOutOfRangeException for an index below zero or not less than Count.
    /// </summary>
    public PromoOffer this[int index] => _items[index];

    public IEnumerator<PromoOffer> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
