/*
 * Plays through upgrades without a purse: it keeps one level for each item and works out prices,
 * profit and energy from those levels on demand, so nothing has to be refreshed after a change.
 * The constructor puts the items at their start levels. A caller asks Blocker whether a step is
 * open and then calls Upgrade, which raises the level without any check of its own.
 */
using Game.Data;
using Game.Data.Configs;

namespace Game.Tests.Data;

/// <summary>
/// The levels of every upgradable thing of a set of rooms, with the purchase gates the game applies (the level
/// requirement and the free energy), but no money: enough to ask whether content can be played through.
/// </summary>
internal sealed class AirportLevels
{
    private readonly IReadOnlyList<RoomConfig> _rooms;
    private readonly Dictionary<int, RoomConfig> _roomsById;
    /// <summary>
    /// Keyed by object identity, so two items with equal values keep separate levels. Lookups need
    /// the same config objects that the constructor was given.
    /// </summary>
    private readonly Dictionary<ImprovedConfig, int> _levels = new(ReferenceEqualityComparer.Instance);

    public AirportLevels(IReadOnlyList<RoomConfig> rooms)
    {
        _rooms = rooms;
        // A repeated room id throws here.
        _roomsById = rooms.ToDictionary(room => room.Id);
        foreach (var room in rooms)
        {
            foreach (var item in Items(room))
                _levels[item] = item.UpgradeLevelData.StartLevel;
        }
    }

    public static IEnumerable<ImprovedConfig> Items(RoomConfig room) => [room.Improvement, .. room.ServicePlaces, .. room.Content];

    /// <summary>
    /// The first content item speaks for the whole room, which relies on its content being of one
    /// kind. A room without content counts as Null.
    /// </summary>
    public static ImprovedBonusType ProfitType(RoomConfig room) => room.Content.Count > 0 ? room.Content[0].BonusType : ImprovedBonusType.Null;

    public RoomConfig Room(int id) => _roomsById[id];

    public int Level(ImprovedConfig item) => _levels[item];

    public bool IsOpen(RoomConfig room) => Level(room.Improvement) > 0;

    /// <summary>The room's own bonus plus its content's, at the current levels.</summary>
    public double Profit(RoomConfig room) => Bonus(room.Improvement) + room.Content.Sum(Bonus);

    public double Generation => _rooms.Where(room => ProfitType(room) == ImprovedBonusType.Energy).Sum(Profit);

    public int Costs => _rooms.Where(room => IsOpen(room) && ConsumesEnergy(room)).Sum(EnergyInUse);

    public double Price(RoomConfig room, ImprovedConfig item)
    {
        var level = Level(item);
        // The first step of a room's own improvement opens the room and has its own price. Other
        // steps grow by a power of the level: a price of 100 with factor 1.5 costs 225 at level 2.
        if (ReferenceEquals(item, room.Improvement) && level == 0)
            return room.OpenPrice;
        return item.UpgradeLevelData.UpgradePrice * Math.Pow(item.UpgradeLevelData.CoefPrice, level);
    }

    /// <summary>Why the next step of the item cannot be taken, or null when it can.</summary>
    public string? Blocker(RoomConfig room, ImprovedConfig item)
    {
        var level = Level(item);
        var upgrade = item.UpgradeLevelData;
        // This check must come before Levels is indexed below, as the list is read by the current
        // level and need not have an entry for the maximum.
        if (level >= upgrade.MaximumLevel)
            return "at its maximum level";
        // Opening is exempt from the closed-room check; otherwise no closed room could ever be
        // opened.
        var isOpening = ReferenceEquals(item, room.Improvement) && level == 0;
        if (!isOpening && !IsOpen(room))
            return "in a closed room";
        var requirement = upgrade.Levels[level];
        var target = Room(requirement.TargetRoomId);
        if (Level(target.Improvement) < requirement.LevelTargetRoom)
            return $"waits for room {target.Id} at level {requirement.LevelTargetRoom}";
        // Costs leaves closed rooms out, so opening one also brings in the use of items that
        // already have a level. If those use 3 and the room itself 2, the need is 5.
        var need = isOpening
            ? (ConsumesEnergy(room) ? EnergyInUse(room) : 0) + room.Improvement.Energy
            : item.IncreaseEnergy;
        // A step that needs no energy passes even when more is in use than is generated.
        if (need > 0 && Generation < need + Costs)
            return $"needs {need} energy free ({Costs} of {Generation} in use)";
        return null;
    }

    public void Upgrade(ImprovedConfig item) => _levels[item]++;

    private double Bonus(ImprovedConfig item)
    {
        var level = Level(item);
        // Level 1 gives the plain bonus and each further level adds the increase: 10 with an
        // increase of 2 gives 14 at level 3.
        return level == 0 ? 0 : item.Bonus + item.IncreaseBonus * (level - 1);
    }

    private int EnergyInUse(RoomConfig room) => Items(room).Sum(item =>
    {
        var level = Level(item);
        return level == 0 ? 0 : item.Energy + item.IncreaseEnergy * (level - 1);
    });

    private static bool ConsumesEnergy(RoomConfig room) =>
        ProfitType(room) is not (ImprovedBonusType.Flow or ImprovedBonusType.Energy);
}
