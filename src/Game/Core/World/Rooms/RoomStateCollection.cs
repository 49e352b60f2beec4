/*
 * Builds the rooms from their configurations, restoring each from the saved record with its id,
 * and gathers their states again for saving.
 */
using Game.Core.Data;
using Game.Core.World.Rooms.Data;
using Game.Data.Configs;
using Mirt.Common;

namespace Game.Core.World.Rooms;

/// <summary>Every room of the airport, one per room configuration, in configuration order.</summary>
public sealed class RoomStateCollection : ItemCollection<RoomState>
{
    /// <exception cref="ArgumentException">Two room configurations share an id.</exception>
    public RoomStateCollection(RoomStateCollectionData? stateData, IEnumerable<RoomConfig> configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        IReadOnlyList<RoomStateData> saved = stateData?.Content ?? [];
        foreach (var config in configs)
        {
            // A room without a record starts from defaults, so closed at level 0. A record whose
            // id has no configuration is skipped and missing from the next save.
            var record = saved.FindById(config.Id) ?? new RoomStateData { Id = config.Id };
            AddItem(config.Id, new RoomState(record, config));
        }
    }

    public RoomStateCollectionData GetStateData()
    {
        var data = new RoomStateCollectionData();
        foreach (var room in this)
            data.Content.Add(room.GetStateData());
        return data;
    }
}
