using Game.Core.Data;
using Game.Core.World.Assistants.Data;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;

namespace Game.Core.World.Rooms.Data;

public sealed class RoomStateData : IKeyedStateData
{
    public int Id { get; set; }

    /// <summary>The room's own upgrade; level 0 means the room is not open yet.</summary>
    public ImprovedStateData Improvement { get; set; } = new();

    public ServiceStateData Service { get; set; } = new();

    public RoomContentStateData Content { get; set; } = new();

    public AdministratorStateData Administrator { get; set; } = new();
}
