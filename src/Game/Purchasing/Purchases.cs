using Game.Core.World;
using Game.Purchasing.Bonuses;
using Game.Purchasing.Data;
using Game.Purchasing.Data.Configs;

namespace Game.Purchasing;

/// <summary>What the player gets for advertisements and gems: the advertisement bonuses and the store's two chest sets.</summary>
public sealed class Purchases
{
    /// <param name="stateData">The saved bonuses.</param>
    /// <param name="airport">The airport, already built: the timed bonuses attach to its rooms.</param>
    /// <param name="offerSets">The store's offer sets in load order.</param>
    /// <exception cref="InvalidOperationException">There is no airplane or no helicopter chest set.</exception>
    public Purchases(PurchasesStateData stateData, AirportState airport, IReadOnlyList<PromoOffersSetConfig> offerSets)
    {
        AdsBonuses = new AdsBonuses(stateData.AdsBonuses, airport.Rooms, airport.ProfitPerMinute);
        AirplaneChests = new PromoOfferSet(FirstOfType(offerSets, OfferType.AirplaneChest));
        HelicopterChests = new PromoOfferSet(FirstOfType(offerSets, OfferType.HelicopterChest));
    }

    public AdsBonuses AdsBonuses { get; }

    public PromoOfferSet AirplaneChests { get; }

    public PromoOfferSet HelicopterChests { get; }

    public PurchasesStateData GetStateData() => new() { AdsBonuses = AdsBonuses.GetStateData() };

    private static PromoOffersSetConfig FirstOfType(IReadOnlyList<PromoOffersSetConfig> offerSets, OfferType type) =>
        offerSets.FirstOrDefault(set => set.OfferType == type)
        ?? throw new InvalidOperationException($"The store has no offer set of type {type} under \"{PromoOffersSetConfig.Path}\".");
}
