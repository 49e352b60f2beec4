using Game.Core.Data;

namespace Game.Core.World.Missions.Data;

public sealed class MissionGroupStateData : IKeyedStateData
{
    /// <summary>Mission group number (1, 2, ...), the key by which the group finds its record.</summary>
    public int GroupId { get; set; }

    /// <summary>Id of the group's current mission.</summary>
    public int MissionId { get; set; }

    public MissionStateData Mission { get; set; } = new();

    int IKeyedStateData.Id => GroupId;
}
