using Game.Core.Data;

namespace Game.Core.World.RubbishBin;

public sealed class RubbishBinStateData : IKeyedStateData
{
    public int Id { get; set; }

    /// <summary>Current fill amount toward the configured volume.</summary>
    public int Progress { get; set; }
}
