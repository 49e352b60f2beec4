using Game.Conditions;
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Improved;

namespace Game.Balance;

/// <summary>
/// One level of an item of an open room (the room itself, a service place, a content item), for its upgrade price,
/// behind the level requirement and the energy condition of the room window's upgrade button.
/// </summary>
public sealed class ItemUpgrade : BalancePurchase
{
    private readonly ImprovedUpgradeCondition _requirement;
    private readonly ImprovedEnergyCostsCondition _energy;

    public ItemUpgrade(RoomState room, ImprovedState item, AirportState airport)
    {
        ArgumentNullException.ThrowIfNull(room);
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(airport);
        Room = room;
        Item = item;
        _requirement = new ImprovedUpgradeCondition(airport.Rooms);
        _requirement.Set(item.Upgrade);
        _energy = new ImprovedEnergyCostsCondition(airport.Energy);
    }

    public RoomState Room { get; }

    public ImprovedState Item { get; }

    public override double Price => Item.Upgrade.UpgradePrice.Value;

    public override bool IsAvailable =>
        Room.IsOpen && !Item.Upgrade.Level.IsMax() && !Item.Upgrade.UpgradeTimer.IsActive;

    public override RoomState? MissingRoomLevel => _requirement.IsCorrect ? null : _requirement.TargetRoom;

    public override bool LacksEnergy
    {
        get
        {
            // The condition does not follow the building's energy; the window re-targets it to look again.
            _energy.Set(Item);
            return !_energy.IsCorrect;
        }
    }

    public override IReadOnlyList<LevelChange> Changes => [new LevelChange(Room, Item, Item.Upgrade.Level.Value + 1)];

    protected override void Apply() => Item.Upgrade.Upgrade();
}
