/*
 * Turns the JSON text of an older save into the newer record tree. GetConvertedData parses the
 * text into the _First records, stamps the new version, then builds a fresh tree from them, with
 * ConvertRoom, ConvertServicePlace and ConvertImproved rebuilding the parts whose shape changed.
 * Parts whose shape did not change are moved by reference, so the result shares them with the
 * parsed tree, which is dropped afterwards.
 */
using Game.Core.Data;
using Game.Core.World.Assistants.Data;
using Game.Core.World.Data;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Game.Improved.Data;
using Mirt.Time.Timer.Data;

namespace Game.Core.Saving.First;

/// <summary>
/// Brings a record written before version 15 to version 15: rooms move into a collection record and gain
/// administrators, upgrades gain timers, money moves into the world, and the rooms of that time get the ids
/// of version 15.
/// </summary>
public static class ConvertData_First
{
    private const int ConvertedVersion = 15;

    /// <summary>
    /// Old and new ids overlap, so each room must be looked up exactly once: 11 becomes 1, and a
    /// second pass would turn that 1 into 2. These are version 15 ids, not the latest: old room 3
    /// becomes 101 here, and ConvertData_Fifteen then makes it 4.
    /// </summary>
    private static readonly Dictionary<int, int> _roomIds = new()
    {
        [1] = 2, [2] = 3, [3] = 101, [4] = 102, [5] = 103, [6] = 104, [7] = 105, [8] = 106, [9] = 107, [10] = 201, [11] = 1,
    };

    /// <summary>
    /// There is no lower bound: zero or a negative version also counts as the older layout.
    /// </summary>
    public static bool CanConvert(int version) => version < ConvertedVersion;

    /// <exception cref="System.Text.Json.JsonException">The text is not a record of the older layout.</exception>
    public static GameInfoStateData GetConvertedData(string data)
    {
        // The reader refuses null records, lists and list items, so the conversions below need no
        // null checks.
        var old = SaveJson.ReadFirst(data);
        var oldWorld = old.GameCore.World;
        var oldAirport = oldWorld.Airport;
        // Set on the shared SystemInfo before it is handed over; 15 is the version
        // ConvertData_Fifteen accepts for its own step.
        old.SystemInfo.BundleVersionCode = ConvertedVersion;

        return new GameInfoStateData
        {
            IsNew = old.IsNew,
            SystemInfo = old.SystemInfo,
            TutorialInfo = old.TutorialInfo,
            World = new WorldStateData
            {
                WorldTime = oldWorld.WorldTime,
                Currency = old.GameCore.Currency,
                Airport = new AirportStateData
                {
                    Rooms = new RoomStateCollectionData { Content = oldAirport.Rooms.ConvertAll(ConvertRoom) },
                    Airplanes = oldAirport.Airplanes,
                    Helicopters = oldAirport.Helicopters,
                    AirplaneRunwaysState = oldAirport.AirplaneRunwaysState,
                    HelicopterRunwaysState = oldAirport.HelicopterRunwaysState,
                    VendingMachines = oldAirport.VendingMachines,
                    RubbishBins = oldAirport.RubbishBins,
                },
                Missions = new(),
            },
            OfflineEarnings = old.OfflineEarnings,
            Purchases = old.Purchases,
        };
    }

    /// <summary>
    /// An id missing from the table is kept as it is. The administrator starts from its default
    /// state, as the old room holds none.
    /// </summary>
    private static RoomStateData ConvertRoom(RoomStateData_First room) => new()
    {
        Id = _roomIds.GetValueOrDefault(room.Id, room.Id),
        Improvement = ConvertImproved(room.Improvement),
        Service = new ServiceStateData { Content = room.Service.Content.ConvertAll(ConvertServicePlace) },
        Content = new RoomContentStateData
        {
            VisitorCount = room.Content.CustomersCount,
            Content = room.Content.Content.ConvertAll(ConvertImproved),
        },
        Administrator = new AdministratorStateData(),
    };

    private static ServicePlaceStateData ConvertServicePlace(ServicePlaceStateData_First place) => new()
    {
        Id = place.Id,
        VisitorCount = place.CustomersCount,
        Timer = place.Timer,
        Improved = ConvertImproved(place.Improvement),
    };

    // Upgrades had no timers then: each comes over idle.
    private static ImprovedStateData ConvertImproved(ImprovedStateData_First improved) => new()
    {
        Id = improved.Id,
        Upgrade = new ImprovedStateUpgradeData { Level = improved.Level, UpgradeTimer = new TimerData() },
    };
}
