/*
 * Joins one machine's saved fill to the shared config, whose Volume bounds the inherited Progress;
 * GetStateData writes the current fill back under the same id.
 */
using Game.Data.Configs;

namespace Game.Core.World.VendingMachines;

public sealed class VendingMachineState : FillableState
{
    public VendingMachineState(VendingMachineStateData stateData, VendingMachineConfig config)
        : base(stateData.Id, stateData.Progress, config.Volume)
    {
        Config = config;
    }

    public VendingMachineConfig Config { get; }

    public VendingMachineStateData GetStateData() => new() { Id = Id, Progress = Progress.Current };
}
