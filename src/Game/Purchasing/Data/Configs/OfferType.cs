/*
 * Tags offer sets so that Purchases can pick the first airplane and first helicopter set.
 */
namespace Game.Purchasing.Data.Configs;

public enum OfferType
{
    Null = 0,
    Gems = 1,
    AirplaneChest = 2,
    HelicopterChest = 3,
}
