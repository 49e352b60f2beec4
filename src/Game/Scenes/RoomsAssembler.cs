/*
 * Builds a scene object for each room in the layout and collects the results in assembly.Rooms.
 * Build pairs a layout with the configuration of the same id, and BuildRoom picks the room
 * component, then adds its entrance, desks, content and opener. The AssembledRoom made on the way
 * is the shared record: the service and content assemblers receive it. BindLooks reads the looks
 * gathered in those records, so it has to run after Build and after whatever else adds to
 * ContentLooks.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Common;
using Game.GameWorld.Rooms.Content;
using Game.Layout;

namespace Game.Scenes;

/// <summary>
/// Every room of the layout: the room of its kind bound by id to its configuration, its entrance, desks, content and
/// standing spots, its furniture shown once it opens, and its building site until then.
/// </summary>
internal static class RoomsAssembler
{
    public static void Build(AirportAssembly assembly)
    {
        var parent = assembly.Group("Rooms");
        // Ids must be unique here, since ToDictionary throws on a duplicate. A layout room without
        // a configuration throws at the lookup below, while a configuration without a layout room
        // is simply not built.
        var configs = assembly.Configuration.Rooms.ToDictionary(config => config.Id);
        foreach (var layout in assembly.Layout.Rooms)
            assembly.Rooms.Add(BuildRoom(parent, layout, configs[layout.Id]));
    }

    private static AssembledRoom BuildRoom(GameObject parent, RoomLayout layout, Data.Configs.RoomConfig config)
    {
        var roomObject = new GameObject(parent.Runtime, $"Room {layout.Id}", parent);
        RoomLookAssembler.Floor(roomObject, layout);
        var furniture = new GameObject(parent.Runtime, "Furniture", roomObject);

        Room room = layout.Kind switch
        {
            RoomKind.Cafe => roomObject.AddComponent<CafeRoom>(),
            RoomKind.Shop => roomObject.AddComponent<ShopRoom>(),
            RoomKind.Rest => roomObject.AddComponent<RestRoom>(),
            RoomKind.Waiting => roomObject.AddComponent<WaitingRoom>(),
            RoomKind.Queue => roomObject.AddComponent<QueueRoom>(),
            _ => roomObject.AddComponent<ClosedRoom>(),
        };
        room.Id = layout.Id;
        room.Improvement = roomObject.AddComponent<RoomImprovement>();
        // Furniture is set before the desks and content are built, because the desk assembler
        // parents its furniture to it.
        var assembled = new AssembledRoom(layout, config, room, PaletteOf(layout)) { Furniture = furniture };

        if (layout.Entrance is { } entrance)
            room.Entrance = GatheringFactory.Create(roomObject, "Entrance", entrance);
        // Only a PaidRoom gives its desks the money effect.
        if (layout.Service is { } service)
            room.ServiceGroup = ServiceAssembler.Build(roomObject, service, assembled, room is PaidRoom);
        if (layout.Content is { } content)
            room.Content = ContentAssembler.Build(roomObject, content, assembled);
        if (room is WaitingRoom waitingRoom && layout.StandingPlaces is { } standing)
            waitingRoom.AdditionalPlace = ContentAssembler.Standing(roomObject, "Standing places", standing);

        var opener = roomObject.AddComponent<RoomOpener>();
        opener.Room = room;
        opener.RoomContent = furniture;
        if (layout.HasWalls)
            opener.Construction = RoomLookAssembler.Construction(roomObject, layout);
        RoomLookAssembler.Dress(roomObject, layout, Decor.FurniturePictures.KindOf(config.Icon), room, furniture);
        RoomLookAssembler.Sign(roomObject, layout, config.Name);
        return assembled;
    }

    /// <summary>
    /// Matches a list of exactly three colours, in the order body, edge, accent. A missing list, or
    /// one of two or four colours, gives the default palette.
    /// </summary>
    private static FurniturePalette PaletteOf(RoomLayout layout) => layout.Palette is [var body, var edge, var accent]
        ? new FurniturePalette(Color.FromHex(body), Color.FromHex(edge), Color.FromHex(accent))
        : FurniturePalette.Default;

    /// <summary>Gives each room's content the furniture of its items, the machines and bins standing on them included.</summary>
    public static void BindLooks(AirportAssembly assembly)
    {
        foreach (var room in assembly.Rooms)
        {
            // ToArray takes a snapshot: looks added to the room later do not reach its content.
            if (room.Room.Content is { } content)
                content.Looks = room.ContentLooks.ToArray();
        }
    }
}
