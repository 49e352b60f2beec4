using Game.Conditions;
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Improved;

namespace Game.Balance;

/// <summary>
/// Opening a closed room for its opening price: its own line goes from level 0 to 1, behind the requirement of that
/// step and the room-opening energy condition, as in the room-opening window.
/// </summary>
public sealed class RoomOpening : BalancePurchase
{
    private readonly ImprovedUpgradeCondition _requirement;
    private readonly RoomOpenEnergyCostsCondition _energy;

    public RoomOpening(RoomState room, AirportState airport)
    {
        ArgumentNullException.ThrowIfNull(room);
        ArgumentNullException.ThrowIfNull(airport);
        Room = room;
        _requirement = new ImprovedUpgradeCondition(airport.Rooms);
        _requirement.Set(room.Improvement.Upgrade);
        _energy = new RoomOpenEnergyCostsCondition(airport.Energy);
    }

    public RoomState Room { get; }

    public override double Price => Room.Config.OpenPrice;

    public override bool IsAvailable => !Room.IsOpen;

    public override RoomState? MissingRoomLevel => _requirement.IsCorrect ? null : _requirement.TargetRoom;

    public override bool LacksEnergy
    {
        get
        {
            _energy.Set(Room);
            return !_energy.IsCorrect;
        }
    }

    public override IReadOnlyList<LevelChange> Changes => [Opening];

    /// <summary>
    /// What the open room earns; a room that serves visitors earns nothing before its first desk, so an opening is
    /// worth what it earns together with the best first item bought after it.
    /// </summary>
    public override double Gain(IncomeForecast forecast)
    {
        ArgumentNullException.ThrowIfNull(forecast);
        var gain = forecast.Gain(Changes);
        if (gain > 0)
            return gain;
        foreach (var place in Room.Service)
            gain = Math.Max(gain, GainWith(forecast, place));
        foreach (var item in Room.Content)
            gain = Math.Max(gain, GainWith(forecast, item));
        return gain;
    }

    protected override void Apply() => Room.Improvement.Upgrade.Upgrade();

    private LevelChange Opening => new(Room, Room.Improvement, Room.Improvement.Upgrade.Level.Value + 1);

    private double GainWith(IncomeForecast forecast, ImprovedState item) =>
        item.Upgrade.Level.IsMax() ? 0 : forecast.Gain([Opening, new LevelChange(Room, item, item.Upgrade.Level.Value + 1)]);
}
