using Game.Core.World.Rooms;
using Game.Data.Configs;

namespace Game.Core.World.Missions.Goals;

/// <summary>Bring some of a room's listed service places to a level.</summary>
public sealed class UpgradeServicePlaces : UpgradeItemsGoal
{
    public UpgradeServicePlaces(MissionConfig config, RoomState room, GoalText text)
        : base(config, room, Select(config, room.Service), text)
    {
    }
}
