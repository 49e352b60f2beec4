using Engine.Scenes;
using Game.Data.Configs;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Content;
using Game.Interaction.Common;
using Game.Layout;

namespace Game.Scenes;

/// <summary>A room as the rooms assembler made it, with what the machines and bins standing in it need.</summary>
internal sealed record AssembledRoom(RoomLayout Layout, RoomConfig Config, Room Room, FurniturePalette Palette)
{
    /// <summary>The first place laid out for each content item, by item id.</summary>
    public Dictionary<int, IInteractionPlace> ItemPlaces { get; } = new();

    /// <summary>The furniture of the room's content items, bound to their items when the room is.</summary>
    public List<FurnitureLook> ContentLooks { get; } = new();

    /// <summary>The object shown while the room is open; furniture goes under it.</summary>
    public required GameObject Furniture { get; init; }
}
