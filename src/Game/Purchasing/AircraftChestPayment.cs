using Game.Core.World.Aircrafts;
using Game.Purchasing.Reward;
using Mirt.Common.Currency;

namespace Game.Purchasing;

/// <summary>
/// Hands out a bought aircraft chest: one blueprint per draw from the fleet's blueprints, and, when the fleet runs
/// dry before the chest is empty, gives back the gems that paid for the blueprints it could not give.
/// </summary>
public sealed class AircraftChestPayment
{
    private readonly AircraftBlueprintCollection _blueprints;
    private readonly ICurrency<int> _gems;

    public AircraftChestPayment(AircraftBlueprintCollection blueprints, ICurrency<int> gems)
    {
        _blueprints = blueprints;
        _gems = gems;
    }

    /// <summary>Pays a chest whose price has been spent; returns its reward lines, the gems given back last.</summary>
    /// <exception cref="ArgumentException">The offer holds no chest.</exception>
    public List<AirplaneRewardData> Pay(PromoOffer offer)
    {
        if (offer.Content.Count == 0 || offer.Content[0].Count <= 0)
            throw new ArgumentException($"Offer {offer.Config.Id} holds no aircraft chest.", nameof(offer));
        var chest = offer.Content[0];
        var count = chest.Count;
        var received = _blueprints.AddRandom(count);

        var lines = new List<AirplaneRewardData>();
        foreach (var aircraftState in received)
        {
            var index = lines.FindIndex(line => line.AircraftState == aircraftState);
            if (index < 0)
                lines.Add(new AirplaneRewardData(aircraftState, 1));
            else
                lines[index] = lines[index] with { Count = lines[index].Count + 1 };
        }

        if (received.Count < count)
        {
            // What the integer division leaves over stays spent.
            var refund = chest.Price / count * (count - received.Count);
            _gems.Add(refund);
            lines.Add(new AirplaneRewardData(null, refund));
        }
        return lines;
    }
}
