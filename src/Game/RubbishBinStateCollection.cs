/*
 * Restores the rubbish bins from saved records and turns them back into save data, with one
 * configuration shared by the bins it creates.
 */
using Game.Core.World.RubbishBin;
using Game.Core.World.VendingMachines;
using Game.Data.Configs;

namespace Game;

public sealed class RubbishBinStateCollection : FillableStateCollection<RubbishBinState>
{
    public RubbishBinStateCollection(RubbishBinStateCollectionData stateData, RubbishBinConfig config)
    {
        // Set before any record is added, because Create reads Config and would otherwise pass
        // null.
        Config = config;
        foreach (var record in stateData.Content)
            AddSaved(record.Id, record.Progress);
    }

    public RubbishBinConfig Config { get; }

    public RubbishBinStateCollectionData GetStateData() => new() { Content = this.Select(state => state.GetStateData()).ToList() };

    protected override RubbishBinState Create(int id, int progress) =>
        new(new RubbishBinStateData { Id = id, Progress = progress }, Config);
}
