using Game.Core.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Data.Configs;
using Mirt.Common;

namespace Game.Core.World.Rooms.Service;

/// <summary>A room's service places in configuration order, and the flow of visitors they serve.</summary>
public sealed class ServiceState : ItemCollection<ServicePlaceState>
{
    /// <exception cref="ArgumentException">Two service places share an id.</exception>
    public ServiceState(ServiceStateData? stateData, IEnumerable<ImprovedConfig> configs)
    {
        IReadOnlyList<ServicePlaceStateData> saved = stateData?.Content ?? [];
        foreach (var config in configs)
        {
            var record = saved.FindById(config.Id) ?? new ServicePlaceStateData { Id = config.Id };
            AddItem(config.Id, new ServicePlaceState(record, config));
        }
        Flow = new ServiceFlow(this);
    }

    public ServiceFlow Flow { get; }

    public ServiceStateData GetStateData()
    {
        var data = new ServiceStateData();
        foreach (var place in this)
            data.Content.Add(place.GetStateData());
        return data;
    }
}
