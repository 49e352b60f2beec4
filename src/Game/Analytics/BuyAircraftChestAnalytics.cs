using Game.Purchasing;
using Game.Purchasing.UI.Windows.InGameStore.AicraftChests;
using Mirt.Analytics;

namespace Game.Analytics;

/// <summary>Names every bought chest of one store item: "buy_", the offer's kind in lower case, "_" and its identifier.</summary>
public sealed class BuyAircraftChestAnalytics : IDisposable
{
    private readonly AircraftChestOfferItem _offerItem;

    public BuyAircraftChestAnalytics(AircraftChestOfferItem offerItem)
    {
        ArgumentNullException.ThrowIfNull(offerItem);
        _offerItem = offerItem;
        offerItem.Purchased += OnPurchased;
    }

    public static string EventName(PromoOffer offer) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "buy_{0}_{1}",
            offer.Config.OfferType.ToString().ToLowerInvariant(), offer.Config.Id);

    public void Dispose() => _offerItem.Purchased -= OnPurchased;

    private static void OnPurchased(PromoOffer offer) => AnalyticsService.Track(EventName(offer));
}
