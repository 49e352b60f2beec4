using Game.Core.World.Rooms;
using Game.Data.Configs;

namespace Game.Core.World.Missions.Goals;

/// <summary>Buy some of a room's listed content items.</summary>
public sealed class PurchaseContents : PurchaseItemsGoal
{
    public PurchaseContents(MissionConfig config, RoomState room, GoalText text)
        : base(config, room, Select(config, room.Content), text)
    {
    }
}
