using Game.Core.World.Rooms;
using Game.Data.Configs;

namespace Game.Core.World.Missions.Goals;

/// <summary>Bring some of a room's listed content items to a level.</summary>
public sealed class UpgradeContents : UpgradeItemsGoal
{
    public UpgradeContents(MissionConfig config, RoomState room, GoalText text)
        : base(config, room, Select(config, room.Content), text)
    {
    }
}
