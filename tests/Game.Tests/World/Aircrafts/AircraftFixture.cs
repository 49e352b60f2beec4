/*
 * Builds aircraft configurations, saved records and fleets in memory, so that a test states only
 * the values it depends on. A test passes configurations, and optionally a record, to Fleet, which
 * joins them with the random generator of the current runtime. That runtime must therefore exist
 * before Fleet is called.
 */
using Engine;
using Game.Core.World.Aircrafts;
using Game.Data;
using Game.Data.Configs.Aircrafts;

namespace Game.Tests.World.Aircrafts;

/// <summary>Small fleets built in code: ticket price 5, multiplier 1 (+0.5 a level), 10 seats, upgrades of 10 (+5 a level) blueprints.</summary>
internal static class AircraftFixture
{
    /// <summary>
    /// Changing a default shifts expected numbers in the tests: levels 1 to 4 cost 10 + 15 + 20 =
    /// 45 blueprints.
    /// </summary>
    public static AirplaneConfig Airplane(int id, int count = 2, int maximumLevel = 4, int weight = 1, int capacity = 10,
        int upgradePrice = 10, int increaseUpgradePrice = 5) => new()
    {
        Id = id,
        Name = "airplane." + id,
        Icon = "Aircrafts/airplane",
        RareType = RareType.Common,
        Count = count,
        Capacity = capacity,
        TicketPrice = 5,
        Multiplier = 1,
        IncreaseMultiplier = 0.5,
        UpgradePrice = upgradePrice,
        IncreaseUpgradePrice = increaseUpgradePrice,
        MaximumLevel = maximumLevel,
        Weight = weight,
    };

    /// <summary>
    /// Upgrades cost 5 and then 10, so a helicopter needs 15 blueprints from level 1 to its maximum
    /// of 3.
    /// </summary>
    public static HelicopterConfig Helicopter(int id, int count = 1) => new()
    {
        Id = id,
        Name = "helicopter." + id,
        Icon = "Aircrafts/helicopter",
        RareType = RareType.Rare,
        Count = count,
        Capacity = 4,
        TicketPrice = 20,
        Multiplier = 1,
        IncreaseMultiplier = 0.25,
        UpgradePrice = 5,
        IncreaseUpgradePrice = 5,
        MaximumLevel = 3,
        Weight = 1,
    };

    /// <summary>
    /// The empty record makes this a new fleet, whose lowest id opens with one blueprint.
    /// </summary>
    public static AircraftCollection Fleet(params AircraftConfig[] configs) => Fleet(new AircraftCollectionStateData(), configs);

    /// <summary>
    /// The generator is read at the call, so fleets built under one runtime draw from the same
    /// sequence.
    /// </summary>
    public static AircraftCollection Fleet(AircraftCollectionStateData stateData, params AircraftConfig[] configs) =>
        new(stateData, configs, Runtime.Current.Random);

    /// <summary>A saved type, already open so that loading gives it nothing.</summary>
    public static AircraftStateData Saved(int id, int level = 1, int blueprints = 0, bool isOpen = true) =>
        new() { Id = id, IsOpen = isOpen, Level = level, Blueprints = blueprints };
}
