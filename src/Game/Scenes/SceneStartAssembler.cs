using Engine.Scenes;
using Game.Acruals;
using Game.CameraControl;
using Game.Core;
using Game.GameWorld;
using Game.UI;
using Game.Particles;
using Game.Visitors;
using Game.Visitors.Flow;
using Mirt.Initialization;
using Mirt.Tools;

namespace Game.Scenes;

/// <summary>
/// What brings the assembled airport to life: the passengers' creator, the street sender and the loader of saved
/// passengers, the world that binds the building to the state, the ticket and subsidy income, and the initialiser
/// that the saved game starts once it has become the state tree.
/// </summary>
internal static class SceneStartAssembler
{
    public static Initializer Build(AirportAssembly assembly, CameraStartPosition cameraStart)
    {
        var building = AirportAssembly.Require(assembly.Building, "building");
        var waitingRooms = AirportAssembly.Require(assembly.WaitingRooms, "waiting rooms");
        var runways = AirportAssembly.Require(assembly.Runways, "runways");
        var helipads = AirportAssembly.Require(assembly.Helipads, "helipads");
        var layout = assembly.Layout;

        var visitorsObject = assembly.Group("Visitors");
        visitorsObject.Transform.Position = SceneShapes.At(layout.Street.Spawn);
        var creator = visitorsObject.AddComponent<VisitorCreator>();
        creator.ParentVisitors = visitorsObject;
        creator.MeshCollection = VisitorLooks.All();

        var flow = assembly.Group("Passenger flow");
        var sender = new GameObject(assembly.Runtime, "Street sender", flow).AddComponent<VisitorSender>();
        sender.Street = assembly.Room(layout.Street.Room).Room;
        sender.WayToBuilding = AirportAssembly.Require(assembly.WayToBuilding, "way to the building");
        sender.VisitorCreator = creator;
        sender.LoadPoints = assembly.LoadPoints;
        var loader = new GameObject(assembly.Runtime, "Saved passengers", flow).AddComponent<VisitorLoader>();
        loader.VisitorCreator = creator;
        loader.Building = building;
        loader.WaitingRooms = waitingRooms;

        var world = assembly.Group("World").AddComponent<World>();
        world.Airpot = building;
        world.VisitorLoader = loader;

        var income = assembly.Group("Income");
        var tickets = new GameObject(assembly.Runtime, "Tickets", income).AddComponent<TicketsProfitAccrual>();
        tickets.Runways = runways;
        tickets.Helipads = helipads;
        var subsidy = new GameObject(assembly.Runtime, "Subsidy", income).AddComponent<SubsidyAccrual>();

        assembly.Group("Money pop-ups").AddComponent<MoneyPopupPool>();
        // Made with the scene, so that a return from the background is measured from the first suspension on.
        assembly.Group("Pause").AddComponent<PauseGame>();
        var interfaceParts = AirportInterface.Build(assembly.Runtime, visitorsObject);
        UI.Windows.Room.RoomWindows.Build(interfaceParts, assembly, cameraStart);
        FlightsAssembler.Build(assembly, cameraStart, interfaceParts);
        Ads.AdvertisingSceneBuilder.Build(assembly.Runtime, interfaceParts);
        Tutorial.TutorialAssembler.Build(interfaceParts, assembly, world);

        var initializerObject = new GameObject(assembly.Runtime, "Initializer");
        var initializer = initializerObject.AddComponent<Initializer>();
        // The world first: every other part reads the rooms it binds.
        initializer.ListInitiation =
        [
            world,
            runways,
            helipads,
            AirportAssembly.Require(assembly.VendingMachines, "vending machines"),
            AirportAssembly.Require(assembly.RubbishBins, "rubbish bins"),
            cameraStart,
            .. interfaceParts.Initiation,
        ];
        initializer.ThreadInitiationList = [tickets, subsidy];
        initializerObject.AddComponent<GameInfoInitializer>().Initializer = initializer;
        return initializer;
    }
}
