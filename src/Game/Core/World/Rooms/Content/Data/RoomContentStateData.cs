/*
 * Saved visitor count and content items, which RoomContentState matches by id.
 */
using Game.Data;

namespace Game.Core.World.Rooms.Content.Data;

public sealed class RoomContentStateData
{
    public int VisitorCount { get; set; }

    public List<ImprovedStateData> Content { get; set; } = [];
}
