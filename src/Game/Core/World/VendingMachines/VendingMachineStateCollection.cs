using Game.Data.Configs;
using Mirt.Common;

namespace Game.Core.World.VendingMachines;

/// <summary>The saved vending machines by id; a machine the scene asks for that the save does not know starts empty.</summary>
public sealed class VendingMachineStateCollection : ItemCollection<VendingMachineState>
{
    public VendingMachineStateCollection(VendingMachineStateCollectionData stateData, VendingMachineConfig config)
    {
        Config = config;
        foreach (var record in stateData.Content)
        {
            // A damaged save may hold an id twice; the first record counts.
            if (!TryGetItem(record.Id, out _))
                AddItem(record.Id, new VendingMachineState(record, config));
        }
    }

    public VendingMachineConfig Config { get; }

    public override VendingMachineState GetItem(int id)
    {
        if (TryGetItem(id, out var state))
            return state;
        state = new VendingMachineState(new VendingMachineStateData { Id = id }, Config);
        AddItem(id, state);
        return state;
    }

    public VendingMachineStateCollectionData GetStateData()
    {
        var content = new List<VendingMachineStateData>(Count);
        foreach (var state in this)
            content.Add(state.GetStateData());
        return new VendingMachineStateCollectionData { Content = content };
    }
}
