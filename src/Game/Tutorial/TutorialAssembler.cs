using Engine.Physics;
using Engine.Scenes;
using Engine.Ui;
using Game.Audio;
using Game.GameWorld;
using Game.Scenes;
using Game.Selectable;
using Game.UI;
using Game.UI.Windows.AircraftSelect;
using Game.UI.Windows.OfflineEarnings;
using Game.UI.Windows.Room;
using Game.UI.Windows.RoomOpening;
using Game.UI.Windows.Runways;
using Mirt.Common.Selectable;

namespace Game.Tutorial;

/// <summary>
/// What leads the player through the airport scene: the beginner tutorial on its own layer, which holds the world
/// clock until it is done and then asks for the banner; the offline earnings on start and on every return, which
/// wait for the tutorial; and the sounds of the airport's events.
/// </summary>
internal static class TutorialAssembler
{
    public static TutorialBeginner Build(AirportInterfaceParts parts, AirportAssembly assembly, World world)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(world);
        var ui = TutorialInterface.Build(assembly.Runtime);
        var beginner = BeginnerTutorial.Build(assembly.Runtime, ui, Scene(parts, assembly));
        // The tutorial starts the clock when it is done, at once when it was done before.
        world.StartsClock = false;
        parts.AddInitiation(beginner);
        new GameObject(assembly.Runtime, "Banner after tutorial").AddComponent(new BannerAftherTutorial { TutorialBeginner = beginner });

        OfflineEarningsWindows.Build(parts);
        var sounds = new GameObject(assembly.Runtime, "Event sounds").AddComponent<EventSounds>();
        sounds.Departures = [AirportAssembly.Require(assembly.Runways, "runways"), AirportAssembly.Require(assembly.Helipads, "helipads")];
        parts.AddInitiation(sounds);
        return beginner;
    }

    /// <summary>Finds what the tutorial leads to among what the airport's assemblers have built.</summary>
    private static BeginnerTutorialScene Scene(AirportInterfaceParts parts, AirportAssembly assembly)
    {
        var room = assembly.Room(BeginnerTutorial.RoomId).Room.GameObject.GetComponentInChildren<RoomSelectable>(includeInactive: true)
            ?? throw new InvalidOperationException($"Room {BeginnerTutorial.RoomId} cannot be selected for the tutorial.");
        var floor = room.Places.Count > 0 ? room.Places[0] : throw new InvalidOperationException($"Room {BeginnerTutorial.RoomId} has no floor to tap.");
        var movement = room.CameraMovement ?? throw new InvalidOperationException("The tutorial's room has no camera movement.");
        return new BeginnerTutorialScene
        {
            Camera = movement.Camera ?? throw new InvalidOperationException("The airport's camera movement has no camera."),
            CameraMovement = movement,
            RoomView = floor.CameraTargetPoint ?? throw new InvalidOperationException("The tutorial's room has no camera target."),
            RoomFloor = floor.GetComponent<SelectableBehaviour>() ?? throw new InvalidOperationException("The tutorial's room floor cannot be tapped."),
            RoomArea = floor.GetComponent<BoxCollider>() ?? throw new InvalidOperationException("The tutorial's room floor has no box."),
            OpeningWindow = Window<RoomOpeningWindow>(parts),
            RoomWindow = Window<RoomWindow>(parts),
            BarButtons = parts.Buttons,
            BonusOffers = parts.Bar.Children.FirstOrDefault(child => child.Name == "Bonus offers"),
            RunwaysButton = parts.Buttons.Children.FirstOrDefault(child => child.Name == "Runways button")?.GetComponent<Button>()
                ?? throw new InvalidOperationException("The top bar has no runways button."),
            RunwaysWindow = Window<RunwaysWindow>(parts),
            AircraftSelectWindow = Window<AircraftSelectWindow>(parts),
        };
    }

    private static T Window<T>(AirportInterfaceParts parts) where T : class =>
        parts.Windows.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The airport's interface has no {typeof(T).Name} for the tutorial.");
}
