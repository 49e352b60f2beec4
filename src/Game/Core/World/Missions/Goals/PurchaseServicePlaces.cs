using Game.Core.World.Rooms;
using Game.Data.Configs;

namespace Game.Core.World.Missions.Goals;

/// <summary>Buy some of a room's listed service places.</summary>
public sealed class PurchaseServicePlaces : PurchaseItemsGoal
{
    public PurchaseServicePlaces(MissionConfig config, RoomState room, GoalText text)
        : base(config, room, Select(config, room.Service), text)
    {
    }
}
