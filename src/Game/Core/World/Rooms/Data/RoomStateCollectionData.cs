/*
 * Saved rooms, looked up by config id when RoomStateCollection loads.
 */
namespace Game.Core.World.Rooms.Data;

public sealed class RoomStateCollectionData
{
    public List<RoomStateData> Content { get; set; } = [];
}
