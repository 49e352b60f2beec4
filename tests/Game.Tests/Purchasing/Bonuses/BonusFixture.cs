using Game.Core.World.Rooms;
using Game.Data;
using Game.Tests.World.Missions;

namespace Game.Tests.Purchasing.Bonuses;

/// <summary>An airport of three rooms, each with its first content item bought (profit 1): per service, per minute and the street.</summary>
internal static class BonusFixture
{
    public const int ServiceRoom = 1;
    public const int MinuteRoom = 2;
    public const int StreetRoom = 3;

    public static RoomStateCollection Rooms()
    {
        var rooms = RoomFixture.Rooms(
            RoomFixture.Room(ServiceRoom, ImprovedBonusType.ServiceProfit),
            RoomFixture.Room(MinuteRoom, ImprovedBonusType.EveryMinuteProfit, hasAdministrator: false),
            RoomFixture.Room(StreetRoom, ImprovedBonusType.Flow));
        foreach (var room in rooms)
            room.Content.GetItem(1)!.Upgrade.Level.Upgrade(1);
        return rooms;
    }

    public static double Profit(this RoomStateCollection rooms, int id) => rooms.GetItem(id)!.Content.Profit.Value;
}
