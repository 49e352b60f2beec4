namespace Game.Decor;

/// <summary>
/// The pictures of the rooms under assets/Textures/Scene/Rooms: which furniture each kind of desk and content item
/// is drawn with, the floor of each kind of room, and the building site. Kinds are named as the items' and rooms'
/// icons are ("Icons/Items/CoffeeCounter" is the kind "CoffeeCounter").
/// </summary>
public static class FurniturePictures
{
    private const string Root = "Scene/Rooms/";

    /// <summary>The level from which a plan's rich body replaces its plain one.</summary>
    public const int RichLevel = 10;

    /// <summary>Levels between one trim of a piece showing and the next: trim k shows from level 1 + k × this.</summary>
    public const int LevelsPerTrim = 3;

    /// <summary>Floors are laid in square tiles of about this many world units.</summary>
    public const float FloorTile = 4f;

    public static readonly string Concrete = Site("concrete");
    public static readonly string Barrier = Site("barrier");
    public static readonly string Cone = Site("cone");
    public static readonly string Crate = Site("crate");
    public static readonly string Sacks = Site("sacks");
    public static readonly string Mark = Site("mark");
    public static readonly string Tape = Site("tape");
    public static readonly string Plant = Furniture("plant");

    /// <summary>The vending machine from empty (0) to full.</summary>
    public static readonly IReadOnlyList<string> VendingMachine = Steps("vending");

    /// <summary>The rubbish bin from empty (0) to full.</summary>
    public static readonly IReadOnlyList<string> RubbishBin = Steps("bin");

    private static readonly FurniturePlan Counter = Plan("counter", "till", "giftbag") with { RichBody = Furniture("counter-marble") };

    private static readonly Dictionary<string, FurniturePlan> Plans = new(StringComparer.Ordinal)
    {
        ["CheckInDesk"] = Plan("checkin", "screen", "scale"),
        ["SecurityLane"] = Plan("scanner", "belt", "gate") with { IsWhole = true },
        ["CoffeeCounter"] = Counter with { Pieces = Names("counter", "espresso", "cups") },
        ["FoodCounter"] = Counter with { Pieces = Names("counter", "tray", "cups") },
        ["NewsagentTill"] = Counter,
        ["DutyFreeTill"] = Counter,

        ["DepartureBoard"] = Plan("departure-board", null, "clock"),
        ["BaggageTrolleys"] = Plan("trolleys"),
        ["BaggageWrapping"] = Plan("wrapper"),
        ["InfoScreens"] = Plan("info-screen"),
        ["TrayAdverts"] = Plan("trays"),
        ["PriorityLane"] = Plan("priority-lane"),

        ["DieselGenerator"] = Plan("generator"),
        ["SolarRoof"] = Plan("solar"),
        ["GasTurbine"] = Plan("gas-turbine"),
        ["WindFarm"] = Plan("hub", "blade", "blade") with { IsWhole = true, IsBodyOnTop = true },
        ["FuelCells"] = Plan("fuel-cells", "pipe", "fuel-cells"),

        ["BarTables"] = Plan("table-round") with { Seat = Furniture("chair") },
        ["CakeDisplay"] = Plan("showcase", "cakes"),
        ["SofaCorner"] = Plan("sofa", "table-coffee"),
        ["WindowSeats"] = Plan("bench"),
        ["MagazineRack"] = Plan("shelf", "magazines"),
        ["SnackShelf"] = Plan("shelf", "snacks"),
        ["BookCorner"] = Plan("shelf", "books"),
        ["TravelGadgets"] = Plan("shelf", "gadgets"),
        ["Cubicles"] = Plan("cubicles"),
        ["Washbasins"] = Plan("basins", "mirror"),
        ["BabyChanging"] = Plan("changing"),
        ["ShowerRoom"] = Plan("showers"),
        ["DiningTables"] = Plan("table-square") with { Seat = Furniture("chair") },
        ["SaladBar"] = Plan("showcase", "salad"),
        ["Booths"] = Plan("booth"),
        ["Terrace"] = Plan("terrace", "parasol") with { Seat = Furniture("chair") },
        ["PerfumeCounter"] = Plan("shelf-glass", "perfume"),
        ["ChocolateWall"] = Plan("shelf", "chocolate"),
        ["WatchShowcase"] = Plan("showcase", "watches"),
        ["FashionCorner"] = Plan("shelf", "clothes"),
        ["ElectronicsBar"] = Plan("shelf", "gadgets"),
        ["Armchairs"] = Plan("armchair", "armchair") with { IsWhole = true },
        ["Buffet"] = Plan("counter", "dishes") with { RichBody = Furniture("counter-marble") },
        ["NapPods"] = Plan("nap-pods"),
        ["SpaCorner"] = Plan("loungers", "pool"),
        ["CocktailBar"] = Plan("bar"),
        ["SeatRow"] = Plan("beam", "beam") with { IsWhole = true, Seat = Furniture("seat") },
        ["ChargingPoints"] = Plan("charger"),
        ["GateSeats"] = Plan("beam", "beam") with { IsWhole = true, Seat = Furniture("seat-orange") },
        ["KidsPlayArea"] = Plan("play-mat", "ball-pit"),
        ["PanoramaWindows"] = Plan("window", "window") with { IsWhole = true },

        // The street's stops: more bays, cars and a train come with levels.
        ["BusStop"] = Plan("bus-shelter", "kerb-paint", "bus-sign"),
        ["TaxiRank"] = Plan("taxi-bay", "taxi-bay", "taxi-bay"),
        ["CarPark"] = Plan("car-park", "parked-car", "parked-car", "parked-car"),
        ["ShuttleBus"] = Plan("shuttle-bay", "shuttle-shelter"),
        ["RailLink"] = Plan("platform", "train", "station-hut"),
    };

    private static readonly Dictionary<string, string> Floors = new(StringComparer.Ordinal)
    {
        ["TicketHall"] = "terrazzo",
        ["Security"] = "tiles",
        ["PowerStation"] = "plate",
        ["CoffeeBar"] = "wood",
        ["Newsagent"] = "tiles",
        ["Restrooms"] = "tiles",
        ["Restaurant"] = "wood",
        ["DutyFree"] = "terrazzo",
        ["BusinessLounge"] = "carpet",
        ["WaitingHall"] = "terrazzo",
        ["GateLounge"] = "carpet",
    };

    // Pictures drawn taller than wide; the others are drawn wide or square, and a piece of the other shape turns them.
    private static readonly HashSet<string> Tall = new(StringComparer.Ordinal)
    {
        Furniture("belt"), Furniture("gate"), Furniture("priority-lane"), Furniture("trays"), Furniture("sofa"),
        Furniture("nap-pods"), Furniture("loungers"), Furniture("shelf"), Furniture("shelf-glass"), Furniture("showcase"),
        Furniture("magazines"), Furniture("snacks"), Furniture("books"), Furniture("gadgets"), Furniture("perfume"),
        Furniture("chocolate"), Furniture("watches"), Furniture("clothes"), Furniture("cakes"), Furniture("salad"),
        Furniture("dishes"), Furniture("basins"), Furniture("mirror"), Furniture("changing"), Furniture("trolleys"),
        Furniture("charger"), Furniture("blade"),
    };

    /// <summary>The kind an icon path names: its last part.</summary>
    public static string KindOf(string? icon) => icon is null ? "" : icon[(icon.LastIndexOf('/') + 1)..];

    /// <summary>How a kind of desk or item is drawn, or null for a kind drawn in the flat shapes of its pieces.</summary>
    public static FurniturePlan? For(string kind) => Plans.GetValueOrDefault(kind);

    /// <summary>The see-through pattern laid over the floor of a kind of room, or null for a plain floor.</summary>
    public static string? FloorOf(string roomKind) => Floors.TryGetValue(roomKind, out var name) ? Root + "Floors/" + name + ".svg" : null;

    public static bool IsTall(string picture) => Tall.Contains(picture);

    /// <summary>Every picture named here, to check that each exists and draws.</summary>
    public static IEnumerable<string> All =>
        Plans.Values.Append(Counter)
            .SelectMany(plan => plan.Pieces.Append(plan.Seat).Append(plan.RichBody))
            .Concat(Floors.Keys.Select(FloorOf))
            .Concat([Concrete, Barrier, Cone, Crate, Sacks, Mark, Tape, Plant])
            .Concat(VendingMachine).Concat(RubbishBin)
            .OfType<string>()
            .Distinct(StringComparer.Ordinal);

    private static FurniturePlan Plan(params string?[] pieces) => new(Names(pieces));

    private static string?[] Names(params string?[] pieces) => pieces.Select(name => name is null ? null : Furniture(name)).ToArray();

    private static string Furniture(string name) => Root + "Furniture/" + name + ".svg";

    private static string Site(string name) => Root + "Site/" + name + ".svg";

    private static string[] Steps(string name) => Enumerable.Range(0, 5).Select(step => $"{Root}Fillables/{name}-{step}.svg").ToArray();
}
