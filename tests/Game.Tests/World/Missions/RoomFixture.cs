using Game.Core.World.Rooms;
using Game.Data;
using Game.Data.Configs;

namespace Game.Tests.World.Missions;

/// <summary>
/// Rooms with three service places (12 s of service, 1 s less a level) and three content items (bonus 1, +1 a
/// level), each numbered 1 to 3 and going up to level 10.
/// </summary>
internal static class RoomFixture
{
    private static readonly int[] ItemIds = [1, 2, 3];

    public static RoomConfig Room(int id, ImprovedBonusType profitType = ImprovedBonusType.ServiceProfit,
        bool hasAdministrator = true) => RoomConfigs.Room(
        id,
        servicePlaces: ItemIds.Select(item => RoomConfigs.Item(item, ImprovedBonusType.Time, bonus: 12, increaseBonus: -1)).ToArray(),
        content: ItemIds.Select(item => RoomConfigs.Item(item, profitType, bonus: 1, increaseBonus: 1)).ToArray(),
        administrator: RoomConfigs.Administrator(isAvailable: hasAdministrator));

    public static RoomStateCollection Rooms(params RoomConfig[] configs) => new(null, configs);
}
