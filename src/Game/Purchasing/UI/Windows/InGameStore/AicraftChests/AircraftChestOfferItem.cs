using Mirt.Common.Currency;
using Mirt.Common.Purchased;

namespace Game.Purchasing.UI.Windows.InGameStore.AicraftChests;

/// <summary>One chest of the store: its icon, name and blueprint count, and a gem button that pays before it reports.</summary>
public sealed class AircraftChestOfferItem
{
    private bool _isActive;

    /// <exception cref="ArgumentException">The offer holds no chest.</exception>
    public AircraftChestOfferItem(PromoOffer offer, ICurrency<int> gems)
    {
        ArgumentNullException.ThrowIfNull(offer);
        ArgumentNullException.ThrowIfNull(gems);
        if (offer.Content.Count == 0)
            throw new ArgumentException($"Offer {offer.Config.Id} holds no aircraft chest.", nameof(offer));
        Offer = offer;
        BuyButton = new IntPurchase().Init(gems);
        BuyButton.SetPrice(offer.Content[0].Price);
    }

    /// <summary>Raised with the offer once its price is spent.</summary>
    public event Action<PromoOffer>? Purchased;

    public PromoOffer Offer { get; }

    public string Icon => Offer.Config.Icon;

    /// <summary>The localisation key of the chest's name.</summary>
    public string Name => Offer.Config.Name;

    /// <summary>The blueprints the chest holds.</summary>
    public int Count => Offer.Content[0].Count;

    public IntPurchase BuyButton { get; }

    /// <summary>Shown or hidden with the store: only a shown item sells.</summary>
    public void SetActive(bool isActive)
    {
        if (_isActive == isActive)
            return;
        _isActive = isActive;
        BuyButton.SetActive(isActive);
        if (isActive)
            BuyButton.Purchased += OnPurchased;
        else
            BuyButton.Purchased -= OnPurchased;
    }

    private void OnPurchased() => Purchased?.Invoke(Offer);
}
