/*
 * Gives world tests a configuration in which only the rooms vary; the other collections are empty
 * rather than null, and machines and bins share the same small settings.
 */
using Game.Data.Configs;

namespace Game.Tests.World;

/// <summary>A game configuration holding only the given rooms: no fleets, runways, missions or offers.</summary>
internal static class Configurations
{
    public static GameConfiguration WithRooms(params RoomConfig[] rooms) => new()
    {
        Rooms = rooms,
        MissionGroups = [],
        Airplanes = [],
        Helicopters = [],
        AirplaneRunways = [],
        HelicopterRunways = [],
        VendingMachine = new VendingMachineConfig { Volume = 5, FillingTimeInterval = Interval, ProfitCoef = 1 },
        RubbishBin = new RubbishBinConfig { Volume = 5, FillingTimeInterval = Interval, ProfitCoef = 1 },
        Rarities = new RareGroupConfig([]),
        OfferSets = [],
    };

    /// <summary>
    /// Creates a new range on each access, so the machine and the bin get equal values from
    /// separate calls.
    /// </summary>
    private static FloatRange Interval => new() { Minimum = 10, Maximum = 20 };
}
