/*
 * Saved service places of a room, which ServiceState finds by id.
 */
namespace Game.Core.World.Rooms.Service.Data;

public sealed class ServiceStateData
{
    public List<ServicePlaceStateData> Content { get; set; } = [];
}
