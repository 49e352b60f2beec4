using Game.Balance;
using Game.Data;
using Game.Data.Configs;
using Game.Data.Configs.Aircrafts;
using Game.Data.Configs.Runways;
using Game.Tests.Purchasing;
using Game.Tests.World;

namespace Game.Tests.Balance;

/// <summary>
/// A small airport for the greedy player: the street (room 1), a hall that earns per minute and is open from the
/// start (room 2) with a cheap item that earns nothing (id 9), a café that earns per service and opens for 150 unless told otherwise
/// (room 3), and whatever rooms, missions, fleets and runways a test adds.
/// </summary>
internal static class BalanceFixture
{
    public const int StreetId = 1;
    public const int HallId = 2;
    public const int CafeId = 3;
    public const int IdleItemId = 9;

    public static RoomConfig Street(ImprovedConfig? busStop = null) => RoomConfigs.Room(
        StreetId,
        improvement: RoomConfigs.Item(1, ImprovedBonusType.Flow, bonus: 2, startLevel: 1),
        content: [busStop ?? RoomConfigs.Item(1, ImprovedBonusType.Flow, bonus: 4, increaseBonus: 1, upgradePrice: 10, startLevel: 1)],
        openPrice: 0);

    /// <summary>Earns 10 a minute from its own level 1; the items given sit beside one that earns nothing.</summary>
    public static RoomConfig Hall(params ImprovedConfig[] content) => RoomConfigs.Room(
        HallId,
        improvement: RoomConfigs.Item(1, ImprovedBonusType.EveryMinuteProfit, bonus: 10, increaseBonus: 10, upgradePrice: 5000, startLevel: 1),
        content: [.. content, RoomConfigs.Item(IdleItemId, ImprovedBonusType.EveryMinuteProfit, bonus: 0, upgradePrice: 5)],
        openPrice: 0);

    public static ImprovedConfig Earning(int id, double price, double bonus = 20, IReadOnlyList<ImprovedLevelData>? levels = null,
        int increaseEnergy = 0) => RoomConfigs.Item(id, ImprovedBonusType.EveryMinuteProfit, bonus: bonus, increaseBonus: bonus,
        upgradePrice: price, increaseEnergy: increaseEnergy, levels: levels);

    /// <summary>Closed; its desk serves in 10 s (6 a minute) for 60 and its first item earns 2 a service for 40.</summary>
    public static RoomConfig Cafe(double openPrice = 150) => RoomConfigs.Room(
        CafeId,
        improvement: RoomConfigs.Item(1, ImprovedBonusType.ServiceProfit, bonus: 4, increaseBonus: 4, upgradePrice: 400),
        servicePlaces: [RoomConfigs.Item(1, ImprovedBonusType.Time, bonus: 10, increaseBonus: -1, upgradePrice: 60)],
        content: [RoomConfigs.Item(1, ImprovedBonusType.ServiceProfit, bonus: 2, increaseBonus: 2, upgradePrice: 40)],
        openPrice: openPrice);

    public static GameConfiguration Configuration(
        IReadOnlyList<RoomConfig> rooms,
        IReadOnlyList<IReadOnlyList<MissionConfig>>? missions = null,
        IReadOnlyList<AirplaneConfig>? airplanes = null,
        IReadOnlyList<AirplaneRunwayConfig>? runways = null)
    {
        var shared = GameFixture.Configuration();
        return new GameConfiguration
        {
            Rooms = rooms,
            MissionGroups = missions ?? [],
            Airplanes = airplanes ?? [],
            Helicopters = [],
            AirplaneRunways = runways ?? [],
            HelicopterRunways = [],
            VendingMachine = shared.VendingMachine,
            RubbishBin = shared.RubbishBin,
            Rarities = shared.Rarities,
            OfferSets = shared.OfferSets,
        };
    }

    public static AirplaneRunwayConfig Runway(int id, bool isOpen, double openPrice = 0, int targetPrestige = 0) => new()
    {
        Id = id,
        Name = "runway." + id,
        Description = "",
        Icon = "",
        TargetPrestige = targetPrestige,
        OpenPrice = openPrice,
        IsOpen = isOpen,
    };

    /// <summary>Leaves exactly this much money.</summary>
    public static void SetMoney(BalanceSimulation simulation, double amount)
    {
        var money = simulation.World.Currency.Money;
        money.TrySpend(money.Value);
        money.Add(amount);
    }
}
