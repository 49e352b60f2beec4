/*
 * Holds the saved mission groups, each keyed by its GroupId; empty until filled.
 */
namespace Game.Core.World.Missions.Data;

public sealed class MissionCollectionStateData
{
    public List<MissionGroupStateData> Groups { get; set; } = [];
}
