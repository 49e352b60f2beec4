using Game.Core.Data;

namespace Game.Core.World.VendingMachines;

public sealed class VendingMachineStateData : IKeyedStateData
{
    public int Id { get; set; }

    /// <summary>Current fill amount toward the configured volume.</summary>
    public int Progress { get; set; }
}
