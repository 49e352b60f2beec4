using Game.Core.World.RubbishBin;
using Game.Data.Configs;
using Mirt.Common;

namespace Game;

/// <summary>The saved rubbish bins by id; a bin the scene asks for that the save does not know starts empty.</summary>
public sealed class RubbishBinStateCollection : ItemCollection<RubbishBinState>
{
    public RubbishBinStateCollection(RubbishBinStateCollectionData stateData, RubbishBinConfig config)
    {
        Config = config;
        foreach (var record in stateData.Content)
        {
            // A damaged save may hold an id twice; the first record counts.
            if (!TryGetItem(record.Id, out _))
                AddItem(record.Id, new RubbishBinState(record, config));
        }
    }

    public RubbishBinConfig Config { get; }

    public override RubbishBinState GetItem(int id)
    {
        if (TryGetItem(id, out var state))
            return state;
        state = new RubbishBinState(new RubbishBinStateData { Id = id }, Config);
        AddItem(id, state);
        return state;
    }

    public RubbishBinStateCollectionData GetStateData()
    {
        var content = new List<RubbishBinStateData>(Count);
        foreach (var state in this)
            content.Add(state.GetStateData());
        return new RubbishBinStateCollectionData { Content = content };
    }
}
