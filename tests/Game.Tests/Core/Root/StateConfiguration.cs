/*
 * Create assembles a new GameConfiguration on each call from the small helpers below it, so a test
 * can change its copy without affecting another. The public ids are shared with the tests, whose
 * saved records must name rooms and mission groups that exist here.
 */
using Game.Data;
using Game.Data.Configs;
using Game.Purchasing.Data.Configs;
using Game.Tests.World;

namespace Game.Tests.Core.Root;

/// <summary>
/// A small configuration built in code for tests of the whole state: two rooms, one mission group with a play-time
/// mission, and the two chest sets the store needs; no fleets or runways.
/// </summary>
internal static class StateConfiguration
{
    public const int RoomId = 1;
    public const int MissionGroupId = 1;

    /// <summary>
    /// Room 2 and mission 2 matter to the tests: a save that holds only room 1 shows that missing
    /// rooms are added, and a save can stand at the group's second mission.
    /// </summary>
    public static GameConfiguration Create() => new()
    {
        Rooms = [RoomConfigs.Room(RoomId), RoomConfigs.Room(2)],
        MissionGroups = [[PlayTimeMission(id: 1), PlayTimeMission(id: 2)]],
        Airplanes = [],
        Helicopters = [],
        AirplaneRunways = [],
        HelicopterRunways = [],
        VendingMachine = new VendingMachineConfig { Volume = 5, FillingTimeInterval = Interval, ProfitCoef = 1 },
        RubbishBin = new RubbishBinConfig { Volume = 5, FillingTimeInterval = Interval, ProfitCoef = 1 },
        Rarities = new RareGroupConfig([]),
        OfferSets = [ChestSet(1, OfferType.AirplaneChest), ChestSet(2, OfferType.HelicopterChest)],
    };

    private static FloatRange Interval => new() { Minimum = 10, Maximum = 20 };

    /// <summary>
    /// GroupId must stay equal to MissionGroupId, since saved groups are found under that id. The
    /// target of 600 lies well above the progress of 42 that a test saves, so that mission is still
    /// unfinished when loaded.
    /// </summary>
    private static MissionConfig PlayTimeMission(int id) => new()
    {
        GroupId = 1,
        Id = id,
        MissionType = MissionType.PlayTime,
        RoomId = RoomId,
        TotalContentIds = [],
        ContentRequiredCount = 0,
        TargetProgress = 600,
        Description = "mission_play_time",
        RewardType = RewardType.Money,
        RewardCount = 100,
    };

    /// <summary>
    /// The offer id is derived from the set's id, 10 for set 1 and 20 for set 2, which keeps the
    /// two offers distinct.
    /// </summary>
    private static PromoOffersSetConfig ChestSet(int id, OfferType type) => new()
    {
        Id = id,
        Name = "chests" + id,
        Icon = "",
        OfferType = type,
        Offers =
        [
            new PromoOfferConfig
            {
                Id = id * 10,
                Name = "chest",
                Icon = "",
                OfferType = type,
                Content = [new RewardData { Icon = "", Name = "chest", Description = "", RewardType = RewardType.Gems, Count = 5, Price = 50 }],
            },
        ],
    };
}
