/*
 * Builds the game state that purchasing tests work on. Configuration puts together rooms, aircraft
 * and chest sets, using ChestSet and Offer for the latter, and Load puts a configuration and a
 * saved record into the GameInfo singleton. The tests that call Load create a HeadlessHost first
 * and let it own the singletons.
 */
using Game.Core;
using Game.Core.Data;
using Game.Data;
using Game.Data.Configs;
using Game.Purchasing.Data.Configs;
using Game.Purchasing.Reward;
using Game.Tests.World;
using Game.Tests.World.Aircrafts;
using Game.Tests.World.Missions;

namespace Game.Tests.Purchasing;

/// <summary>
/// A whole game state built from configuration made in code: two rooms (per service and per minute), two airplane
/// types and one helicopter type, and a chest set of each kind.
/// </summary>
internal static class GameFixture
{
    public static GameConfiguration Configuration()
    {
        // Supplies the parts these tests do not vary, such as runways and rarities, which are
        // copied into the result below.
        var rooms = Configurations.WithRooms(RoomFixture.Room(1), RoomFixture.Room(2, ImprovedBonusType.EveryMinuteProfit));
        // The order of OfferSets is part of the fixture: the helicopter set is at index 0 and the
        // first of two airplane sets at index 1. PurchasesTests relies on it to tell the first set
        // of a kind from a later one.
        return new GameConfiguration
        {
            Rooms = rooms.Rooms,
            MissionGroups = rooms.MissionGroups,
            Airplanes = [AircraftFixture.Airplane(1), AircraftFixture.Airplane(2)],
            Helicopters = [AircraftFixture.Helicopter(1)],
            AirplaneRunways = rooms.AirplaneRunways,
            HelicopterRunways = rooms.HelicopterRunways,
            VendingMachine = rooms.VendingMachine,
            RubbishBin = rooms.RubbishBin,
            Rarities = rooms.Rarities,
            OfferSets = [ChestSet(1, OfferType.HelicopterChest), ChestSet(2, OfferType.AirplaneChest), ChestSet(3, OfferType.AirplaneChest)],
        };
    }

    /// <summary>Builds the state root from the record, with the reward payment already waiting for it.</summary>
    public static GameInfo Load(GameInfoStateData? record = null, GameConfiguration? configuration = null)
    {
        // Configuration and RewardAccrual are set before Init, which builds the state. Without
        // arguments an empty record and a new configuration are used, so a test that compares
        // configuration objects by reference must pass in its own.
        var gameInfo = GameInfo.Instance!;
        gameInfo.Configuration = configuration ?? Configuration();
        gameInfo.RewardAccrual = RewardAccrual.Instance;
        gameInfo.Init(record ?? new GameInfoStateData());
        return gameInfo;
    }

    private static PromoOffersSetConfig ChestSet(int id, OfferType type)
    {
        // Every type but AirplaneChest gets helicopter rewards, so another kind of set would need
        // its own case here.
        var kind = type == OfferType.AirplaneChest ? RewardType.Airplane : RewardType.Helicopter;
        return new PromoOffersSetConfig
        {
            Id = id,
            Name = "store." + type + "." + id,
            Icon = "Chests/set",
            OfferType = type,
            Offers = [Offer(1, type, kind, 3, 100), Offer(2, type, kind, 10, 300)],
        };
    }

    private static PromoOfferConfig Offer(int id, OfferType type, RewardType kind, int count, int price) => new()
    {
        Id = id,
        Name = "chest." + id,
        Icon = "Chests/chest",
        OfferType = type,
        Content = [new RewardData { Icon = "Chests/chest", Name = "chest", Description = "chest", RewardType = kind, Count = count, Price = price }],
    };
}
