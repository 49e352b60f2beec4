namespace Game.Core.World.Missions.Data;

public sealed class MissionStateData
{
    /// <summary>The current mission's goal progress.</summary>
    public int Progress { get; set; }
}
