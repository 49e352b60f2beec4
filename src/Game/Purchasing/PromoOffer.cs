/*
 * Wraps one offer's configuration; AircraftChestPayment takes the first Content entry as the
 * chest's blueprint count and gem price.
 */
using Game.Data;
using Game.Purchasing.Data.Configs;

namespace Game.Purchasing;

public sealed class PromoOffer
{
    public PromoOffer(PromoOfferConfig config)
    {
        Config = config;
    }

    public PromoOfferConfig Config { get; }

    public IReadOnlyList<RewardData> Content => Config.Content;
}
