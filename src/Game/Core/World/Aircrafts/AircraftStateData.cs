using Game.Core.Data;

namespace Game.Core.World.Aircrafts;

public sealed class AircraftStateData : IKeyedStateData
{
    public int Id { get; set; }

    public bool IsOpen { get; set; }

    /// <summary>Upgrade level; the owner reads 0 or less as 1.</summary>
    public int Level { get; set; }

    /// <summary>Blueprints collected toward the next level.</summary>
    public int Blueprints { get; set; }
}
