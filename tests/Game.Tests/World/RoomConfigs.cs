/*
 * Creates room, item and administrator configurations in which a test names only the values it
 * cares about. Room assembles the parts and fills in whatever is left out, Item describes one
 * upgradable thing, and Requirements supplies a condition for each of its steps. The defaults keep
 * parts a test did not ask for out of its sums, so changing one can shift the expected numbers in
 * many tests.
 */
using Game.Data;
using Game.Data.Configs;

namespace Game.Tests.World;

/// <summary>Small room configurations built in code, so that the rules are tested apart from the shipped content.</summary>
internal static class RoomConfigs
{
    /// <summary>An upgradable item whose every step asks for nothing (room 1 at level 0) unless told otherwise.</summary>
    public static ImprovedConfig Item(
        int id,
        ImprovedBonusType bonusType = ImprovedBonusType.ServiceProfit,
        double bonus = 1,
        double increaseBonus = 0,
        int energy = 0,
        int increaseEnergy = 0,
        double upgradePrice = 100,
        double coefPrice = 1.5,
        int startLevel = 0,
        int maximumLevel = 10,
        IReadOnlyList<ImprovedLevelData>? levels = null) => new()
    {
        Id = id,
        Name = "item" + id,
        Description = "",
        Icon = "",
        BonusType = bonusType,
        Bonus = bonus,
        IncreaseBonus = increaseBonus,
        Energy = energy,
        IncreaseEnergy = increaseEnergy,
        UpgradeLevelData = new UpgradeLevelData
        {
            UpgradePrice = upgradePrice,
            CoefPrice = coefPrice,
            StartLevel = startLevel,
            MaximumLevel = maximumLevel,
            Levels = (levels ?? Requirements(maximumLevel, targetRoomId: 1, level: 0)).ToArray(),
        },
    };

    /// <summary>The same requirement for every step below the maximum.</summary>
    public static IReadOnlyList<ImprovedLevelData> Requirements(int maximumLevel, int targetRoomId, int level) =>
        Enumerable.Range(0, maximumLevel)
            .Select(number => Requirement(number, targetRoomId, level))
            .ToArray();

    /// <summary>
    /// Number counts steps from 0: with a maximum of 10, Requirements makes numbers 0 to 9, one for
    /// each level that can be left. The condition names a room and the level it is compared with,
    /// so level 0 asks for nothing.
    /// </summary>
    public static ImprovedLevelData Requirement(int number, int targetRoomId, int level) => new()
    {
        Number = number,
        TargetRoomId = targetRoomId,
        LevelTargetRoom = level,
    };

    /// <summary>
    /// Available by default, because a test that calls this wants an administrator; Room passes
    /// false when none is given. Experience is the factor in the level costs: with 10, leaving
    /// level 1 costs 10 and leaving level 2 costs 30.
    /// </summary>
    public static AdministratorConfig Administrator(
        bool isAvailable = true,
        double increaseBonus = 0.1,
        int experience = 10,
        int maximumLevel = 10) => new()
    {
        Name = "administrator",
        Icon = "",
        IsAvailable = isAvailable,
        IncreaseBonus = increaseBonus,
        Experience = experience,
        MaximumLevel = maximumLevel,
    };

    /// <summary>
    /// The improvement takes the room's id when none is given, so saved improvement records for
    /// such a room should use that id too. Its bonus is 0 to keep it out of bonus sums. Missing
    /// lists become empty arrays, giving a room with no places or content.
    /// </summary>
    public static RoomConfig Room(
        int id,
        ImprovedConfig? improvement = null,
        IReadOnlyList<ImprovedConfig>? servicePlaces = null,
        IReadOnlyList<ImprovedConfig>? content = null,
        AdministratorConfig? administrator = null,
        double openPrice = 100) => new()
    {
        Id = id,
        Name = "room" + id,
        Description = "",
        Icon = "",
        MiniIcon = "",
        OpenPrice = openPrice,
        Improvement = improvement ?? Item(id, bonus: 0),
        ServicePlaces = (servicePlaces ?? []).ToArray(),
        Content = (content ?? []).ToArray(),
        Administrator = administrator ?? Administrator(isAvailable: false),
    };
}
