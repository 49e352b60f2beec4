/*
 * Rebuilds the machines from their saved fills under one shared config; machines first requested
 * later through the inherited GetItem also pass through Create and so appear in GetStateData.
 */
using Game.Data.Configs;

namespace Game.Core.World.VendingMachines;

public sealed class VendingMachineStateCollection : FillableStateCollection<VendingMachineState>
{
    public VendingMachineStateCollection(VendingMachineStateCollectionData stateData, VendingMachineConfig config)
    {
        // Must be set before the loop, because AddSaved calls Create, which hands Config to each
        // new machine.
        Config = config;
        foreach (var record in stateData.Content)
            AddSaved(record.Id, record.Progress);
    }

    public VendingMachineConfig Config { get; }

    public VendingMachineStateCollectionData GetStateData() => new() { Content = this.Select(state => state.GetStateData()).ToList() };

    protected override VendingMachineState Create(int id, int progress) =>
        new(new VendingMachineStateData { Id = id, Progress = progress }, Config);
}
