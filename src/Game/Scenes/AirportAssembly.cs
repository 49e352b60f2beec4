using Engine;
using Engine.Scenes;
using Game.Data.Configs;
using Game.GameWorld;
using Game.GameWorld.Fillable.Rubbish;
using Game.GameWorld.Fillable.Vending;
using Game.GameWorld.Runways;
using Game.GameWorld.Runways.Helipads;
using Game.Layout;
using Game.Ways;

namespace Game.Scenes;

/// <summary>
/// The airport scene while it is being put together: the layout and configuration it is built from, and the parts
/// one area's assembler makes that another's wires to.
/// </summary>
internal sealed class AirportAssembly
{
    public AirportAssembly(Runtime runtime, AirportLayout layout, GameConfiguration configuration)
    {
        Runtime = runtime;
        Layout = layout;
        Configuration = configuration;
        Root = new GameObject(runtime, "Airport");
    }

    public Runtime Runtime { get; }

    public AirportLayout Layout { get; }

    public GameConfiguration Configuration { get; }

    /// <summary>Everything of the airport lies under it.</summary>
    public GameObject Root { get; }

    public Dictionary<string, SingleWay> Ways { get; } = new(StringComparer.Ordinal);

    public WayToBuilding? WayToBuilding { get; set; }

    public SingleWayPoint[] LoadPoints { get; set; } = [];

    /// <summary>The rooms in layout order.</summary>
    public List<AssembledRoom> Rooms { get; } = new();

    public Building? Building { get; set; }

    public WaitingRooms? WaitingRooms { get; set; }

    public RunwayCollection? Runways { get; set; }

    public HelipadCollection? Helipads { get; set; }

    public VendingMachineCollection? VendingMachines { get; set; }

    public RubbishBinCollection? RubbishBins { get; set; }

    /// <summary>A new object directly under the airport.</summary>
    public GameObject Group(string name) => new(Runtime, name, Root);

    public AssembledRoom Room(int id) =>
        Rooms.Find(room => room.Layout.Id == id) ?? throw new InvalidOperationException($"Room {id} has not been assembled.");

    public static T Require<T>(T? part, string what) where T : class =>
        part ?? throw new InvalidOperationException($"The airport scene has no {what} yet: its assembler has not run.");
}
