/*
 * Wires rooms that already exist into the building's routing; it makes no rooms itself. Build
 * reads the way to the building and the rooms from the assembly, so both must be there before it
 * runs, which is why the scene builder calls it after the ways and rooms assemblers. It leaves the
 * waiting rooms and the finished building on the assembly for later steps.
 */
using Game.GameWorld;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Common;
using Game.Layout;

namespace Game.Scenes;

/// <summary>
/// The terminal's routing: the entrance (tickets, then security), the rooms visited on the way, the waiting rooms,
/// the exits, and the building that binds every room to its state.
/// </summary>
internal static class BuildingAssembler
{
    public static void Build(AirportAssembly assembly)
    {
        var layout = assembly.Layout;
        var wayToBuilding = AirportAssembly.Require(assembly.WayToBuilding, "way to the building");
        var buildingObject = assembly.Group("Building");

        var entrance = new Engine.Scenes.GameObject(assembly.Runtime, "Entrance", buildingObject).AddComponent<BuildingEntrance>();
        entrance.TicketsRoom = assembly.Room(layout.Entrance.TicketRoom).Room;
        entrance.SecurityRoom = assembly.Room(layout.Entrance.SecurityRoom).Room;
        wayToBuilding.BuildingEntrance = entrance;

        var rooms = new Engine.Scenes.GameObject(assembly.Runtime, "Rooms on the way", buildingObject).AddComponent<BuildingRooms>();
        // Picks by the layout's kind, so ticket, security and waiting rooms stay out of this list;
        // it keeps the order of the assembly's rooms.
        rooms.Rooms = assembly.Rooms
            .Where(room => room.Layout.Kind is RoomKind.Cafe or RoomKind.Shop or RoomKind.Rest)
            .Select(room => room.Room)
            .ToArray();

        var waitingRooms = new Engine.Scenes.GameObject(assembly.Runtime, "Waiting rooms", buildingObject).AddComponent<WaitingRooms>();
        // Chosen by the room's component type rather than its layout kind, which gives the typed
        // array directly.
        waitingRooms.Rooms = assembly.Rooms.Select(room => room.Room).OfType<WaitingRoom>().ToArray();
        assembly.WaitingRooms = waitingRooms;

        var exitsObject = new Engine.Scenes.GameObject(assembly.Runtime, "Exits", buildingObject);
        var exits = exitsObject.AddComponent<BuildingExits>();
        for (var i = 0; i < layout.Exits.Count; i++)
        {
            var exitLayout = layout.Exits[i];
            var exitObject = new Engine.Scenes.GameObject(assembly.Runtime, $"Exit {i}", exitsObject);
            var exit = exitObject.AddComponent<ExitRoom>();
            exit.InsideExit = GatheringFactory.Create(exitObject, "Inside", exitLayout.Inside);
            exit.OutsideExit = GatheringFactory.Create(exitObject, "Outside", exitLayout.Outside);
            exit.Ways = WaysAssembler.Ways(assembly, exitLayout.Ways);
            // Exits keep the layout's order, so "Exit 0" is also the first entry of this list.
            exits.Rooms.Add(exit);
        }

        var interior = new Engine.Scenes.GameObject(assembly.Runtime, "Interior", buildingObject).AddComponent<BuildingInterior>();
        interior.Rooms = rooms;
        interior.WaitingRooms = waitingRooms;
        interior.Exits = exits;

        var building = buildingObject.AddComponent<Building>();
        building.Entrance = entrance;
        building.Interior = interior;
        building.OutWays = wayToBuilding;
        // Every room goes in here, including those already given to the entrance, the interior or
        // the waiting rooms.
        building.TotalRooms = assembly.Rooms.Select(room => room.Room).ToArray();
        assembly.Building = building;
    }
}
