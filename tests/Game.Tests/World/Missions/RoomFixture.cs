using Game.Core.World.Rooms;
using Game.Data;
using Game.Data.Configs;

namespace Game.Tests.World.Missions;

/// <summary>Rooms built in code: items 1, 2, 3 of each part, bonus 1 (+1 a level), up to level 10, no energy.</summary>
internal static class RoomFixture
{
    public const int MaximumLevel = 10;

    public static ImprovedConfig Item(int id, ImprovedBonusType bonusType, int roomId) => new()
    {
        Id = id,
        Name = "item." + id,
        Description = "item.description",
        Icon = "Items/item",
        BonusType = bonusType,
        Bonus = bonusType == ImprovedBonusType.Time ? 12 : 1,
        IncreaseBonus = bonusType == ImprovedBonusType.Time ? -1 : 1,
        Energy = 0,
        IncreaseEnergy = 0,
        UpgradeLevelData = new UpgradeLevelData
        {
            UpgradePrice = 10,
            CoefPrice = 1.5,
            StartLevel = 0,
            MaximumLevel = MaximumLevel,
            Levels = Enumerable.Range(0, MaximumLevel)
                .Select(level => new ImprovedLevelData { Number = level + 1, TargetRoomId = roomId, LevelTargetRoom = 0 })
                .ToList(),
        },
    };

    public static RoomConfig Room(int id, ImprovedBonusType profitType = ImprovedBonusType.ServiceProfit,
        bool hasAdministrator = true) => new()
    {
        Id = id,
        Name = "room." + id,
        Description = "room.description",
        Icon = "Rooms/room",
        MiniIcon = "Rooms/room_mini",
        OpenPrice = 100,
        Improvement = Item(1, ImprovedBonusType.Null, id),
        ServicePlaces = [Item(1, ImprovedBonusType.Time, id), Item(2, ImprovedBonusType.Time, id), Item(3, ImprovedBonusType.Time, id)],
        Content = [Item(1, profitType, id), Item(2, profitType, id), Item(3, profitType, id)],
        Administrator = new AdministratorConfig
        {
            Name = "administrator",
            Icon = "Administrators/administrator",
            IsAvailable = hasAdministrator,
            IncreaseBonus = 0.1,
            Experience = 10,
            MaximumLevel = 5,
        },
    };

    public static RoomStateCollection Rooms(params RoomConfig[] configs) => new(null, configs);
}
