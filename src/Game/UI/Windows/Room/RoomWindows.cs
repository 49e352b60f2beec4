/*
 * Builds both room windows, then connects them to the scene in one pass where later steps use
 * earlier results. The windows go to the parts as initiations, then with the camera's movement to
 * the selection assembler. The selectables it returns let the requirement checkers get from a
 * window's requirement line to a room. No static state is kept: the created components hold the
 * references to one another.
 */
using Engine.Ui;
using Game.CameraControl;
using Game.Data;
using Game.Scenes;
using Game.Selectable;
using Game.UI.Windows.RoomOpening;

namespace Game.UI.Windows.Room;

/// <summary>
/// The room half of the airport's interface: the room-opening and room windows on the windows' layer, the rooms of
/// the scene made tappable to open them, the outline of what a tap would select, and the requirement lines that
/// lead to the room or the energy that is missing.
/// </summary>
internal static class RoomWindows
{
    public static void Build(AirportInterfaceParts parts, AirportAssembly assembly, CameraStartPosition cameraStart)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(cameraStart);
        // Sizes the room window for the largest configured room, one tile plus one per service
        // place and content entry: 3 places and 4 entries need 8. Max throws if no rooms are
        // configured.
        var tiles = assembly.Configuration.Rooms.Max(room => 1 + room.ServicePlaces.Count + room.Content.Count);
        var openingWindow = RoomOpeningWindowFactory.Build(parts.Windows);
        var roomWindow = RoomWindowFactory.Build(parts.Windows, tiles);
        parts.AddInitiation(openingWindow);
        parts.AddInitiation(roomWindow);

        var cameraObject = cameraStart.GameObject;
        var movement = cameraObject.GetComponent<CameraMovement>()
            ?? throw new InvalidOperationException("The airport's camera has no camera movement.");
        var hover = cameraObject.AddComponent<HoverOnField>();
        hover.Camera = cameraStart.Camera;
        hover.EventSystem = assembly.Runtime.Ui.EventSystem;

        var selectables = RoomSelectionAssembler.Build(assembly, openingWindow, roomWindow, movement);

        var navigation = parts.Windows.AddUiChild("Requirement navigation");
        var roomChecker = new RequiredRoomChecker
        {
            RoomWindow = roomWindow,
            RoomOpeningWindow = openingWindow,
            RoomRequiredDisplay = roomWindow.RequiredDisplay,
            RoomOpeningRequiredDisplay = openingWindow.RequiredDisplay,
            CameraMovement = movement,
        };
        foreach (var selectable in selectables)
            roomChecker.RoomSelectables.Add(selectable);
        navigation.AddComponent(roomChecker);

        // Picks the first selectable whose room has energy as the bonus of its first content
        // entry; energy further down the list does not count, and empty content never matches. The
        // result is null if no room qualifies.
        var energyRoom = selectables.FirstOrDefault(selectable =>
            assembly.Rooms.First(room => room.Room == selectable.Room).Config.Content is [{ BonusType: ImprovedBonusType.Energy }, ..]);
        // One checker per window, since each listens to that window's own requirement line; both
        // lead to the same room window and energy room.
        navigation.AddComponent(new RequiredEnergyChecker
        {
            ActiveWindow = roomWindow,
            RoomWindow = roomWindow,
            EnergyRoomSelectable = energyRoom,
            CameraMovement = movement,
            RoomRequiredDisplay = roomWindow.RequiredDisplay,
        });
        navigation.AddComponent(new RequiredEnergyChecker
        {
            ActiveWindow = openingWindow,
            RoomWindow = roomWindow,
            EnergyRoomSelectable = energyRoom,
            CameraMovement = movement,
            RoomRequiredDisplay = openingWindow.RequiredDisplay,
        });
    }
}
