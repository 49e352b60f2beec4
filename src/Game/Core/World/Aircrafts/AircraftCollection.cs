using Engine.Randomness;
using Game.Core.Data;
using Game.Data.Configs.Aircrafts;
using Mirt.Common;

namespace Game.Core.World.Aircrafts;

/// <summary>A fleet: its aircraft types in ascending id, its chest and the blueprints it can still hand out.</summary>
public sealed class AircraftCollection : ItemCollection<AircraftState>
{
    private const int _starterAircraftId = 1;

    public AircraftCollection(AircraftCollectionStateData stateData, IEnumerable<AircraftConfig> configs, IRandomSource random)
    {
        foreach (var config in configs.OrderBy(config => config.Id))
        {
            var record = stateData.Content.FindById(config.Id) ?? new AircraftStateData { Id = config.Id };
            AddItem(config.Id, new AircraftState(record, config));
        }
        Chest = new AircraftChest(stateData.Chest);
        Blueprints = new AircraftBlueprintCollection(this, random);
        // A new fleet starts with its first type unlocked by one blueprint.
        if (GetItem(_starterAircraftId) is { IsOpen: false })
            Blueprints.Add(_starterAircraftId);
    }

    public AircraftChest Chest { get; }

    public AircraftBlueprintCollection Blueprints { get; }

    public AircraftCollectionStateData GetStateData()
    {
        var content = new List<AircraftStateData>(Count);
        foreach (var aircraftState in this)
            content.Add(aircraftState.GetStateData());
        return new AircraftCollectionStateData { Content = content, Chest = Chest.GetStateData() };
    }
}
