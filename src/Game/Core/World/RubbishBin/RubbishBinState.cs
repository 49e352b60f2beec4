/*
 * Restores a bin from its saved id and fill, takes the volume from the config, and saves only the
 * id and current fill.
 */
using Game.Core.World.VendingMachines;
using Game.Data.Configs;

namespace Game.Core.World.RubbishBin;

public sealed class RubbishBinState : FillableState
{
    public RubbishBinState(RubbishBinStateData stateData, RubbishBinConfig config)
        : base(stateData.Id, stateData.Progress, config.Volume)
    {
        Config = config;
    }

    public RubbishBinConfig Config { get; }

    public RubbishBinStateData GetStateData() => new() { Id = Id, Progress = Progress.Current };
}
