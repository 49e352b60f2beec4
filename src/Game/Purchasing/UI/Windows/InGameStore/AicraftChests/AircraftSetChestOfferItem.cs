using Game.Core.World.Aircrafts;
using Game.Data;
using Game.Purchasing.Reward;
using Mirt.Common.Currency;

namespace Game.Purchasing.UI.Windows.InGameStore.AicraftChests;

/// <summary>
/// One set of chests of the store, airplanes or helicopters, with the count of blueprints still to collect. A
/// bought chest is paid from the fleet's blueprints; what the fleet cannot give is refunded in gems.
/// </summary>
public sealed class AircraftSetChestOfferItem
{
    private readonly AircraftBlueprintCollection _blueprints;
    private readonly AircraftChestPayment _payment;
    private readonly List<AircraftChestOfferItem> _items = new();
    private bool _isActive;

    public AircraftSetChestOfferItem(PromoOfferSet offers, AircraftBlueprintCollection blueprints, AircraftType aircraftType, ICurrency<int> gems)
    {
        ArgumentNullException.ThrowIfNull(offers);
        ArgumentNullException.ThrowIfNull(blueprints);
        ArgumentNullException.ThrowIfNull(gems);
        _blueprints = blueprints;
        AircraftType = aircraftType;
        _payment = new AircraftChestPayment(blueprints, gems);
        HeadKey = offers.Config.Name;
        foreach (var offer in offers)
        {
            var item = new AircraftChestOfferItem(offer, gems);
            item.Purchased += OnChestPurchased;
            _items.Add(item);
        }
        ChestIcon = _items.Count > 0 ? _items[0].Icon : string.Empty;
        BlueprintsCountText = AicraftChests.BlueprintsCountText.Format(blueprints.Value);
    }

    /// <summary>Raised with the reward lines of a bought chest, gems given back last.</summary>
    public event Action<List<AirplaneRewardData>>? Purchased;

    /// <summary>Raised with the new text whenever the blueprint count changes while shown.</summary>
    public event Action<string>? BlueprintsCountChanged;

    public AircraftType AircraftType { get; }

    /// <summary>The localisation key of the set's title.</summary>
    public string HeadKey { get; }

    public string ChestIcon { get; }

    public IReadOnlyList<AircraftChestOfferItem> Items => _items;

    public string BlueprintsCountText { get; private set; }

    public void SetActive(bool isActive)
    {
        if (_isActive == isActive)
            return;
        _isActive = isActive;
        foreach (var item in _items)
            item.SetActive(isActive);
        if (isActive)
        {
            _blueprints.ValueChanged += OnBlueprintsChanged;
            OnBlueprintsChanged(_blueprints.Value);
        }
        else
        {
            _blueprints.ValueChanged -= OnBlueprintsChanged;
        }
    }

    private void OnBlueprintsChanged(int count)
    {
        BlueprintsCountText = AicraftChests.BlueprintsCountText.Format(count);
        BlueprintsCountChanged?.Invoke(BlueprintsCountText);
    }

    private void OnChestPurchased(PromoOffer offer) => Purchased?.Invoke(_payment.Pay(offer));
}
