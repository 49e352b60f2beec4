using Game.Core.World.Aircrafts;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Service;
using Game.Core.World.Runways;
using Game.Data;
using Game.Improved;
using Mirt.Common.Increments;

namespace Game.Balance;

/// <summary>
/// What the income per minute would become if some items took other levels, worked out from the model's figures
/// without touching the state: each item's bonus at the new level comes from its own bonus increment.
/// </summary>
public sealed class IncomeForecast
{
    private const double _secondsPerMinute = 60;

    private readonly IncomeEstimate _estimate;
    private readonly List<AircraftState> _freeUnits = new();

    public IncomeForecast(IncomeEstimate estimate)
    {
        ArgumentNullException.ThrowIfNull(estimate);
        _estimate = estimate;
    }

    /// <summary>The change of the income per minute; the subsidy counts only above its minimum.</summary>
    public double Gain(IReadOnlyList<LevelChange> changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        var service = 0.0;
        var perMinute = 0.0;
        for (var i = 0; i < changes.Count; i++)
        {
            var room = changes[i].Room;
            if (!IsFirstChangeOf(changes, i))
                continue;
            var type = room.Content.ProfitType;
            if (type is not (ImprovedBonusType.ServiceProfit or ImprovedBonusType.EveryMinuteProfit))
                continue;
            var after = Forecast(room, changes);
            var before = new RoomFigures(room.IsOpen, room.Content.Profit.Value, room.Service.Flow.Value);
            if (type == ImprovedBonusType.ServiceProfit)
                service += after.ServiceIncome - before.ServiceIncome;
            else
                perMinute += after.MinuteIncome - before.MinuteIncome;
        }
        var subsidy = _estimate.SubsidyTotal;
        return service + IncomeEstimate.Subsidy(subsidy + perMinute) - IncomeEstimate.Subsidy(subsidy);
    }

    /// <summary>The energy generation the changes would add.</summary>
    public double GenerationGain(IReadOnlyList<LevelChange> changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        var gain = 0.0;
        foreach (var change in changes)
        {
            var room = change.Room;
            if (room.Content.ProfitType == ImprovedBonusType.Energy && change.Item is not ServicePlaceState)
                gain += (BonusAt(change.Item, change.Level) - change.Item.Bonus.Value) * room.Content.Profit.BoosterGroup.Value;
        }
        return gain;
    }

    /// <summary>The full-flight income per minute that the fleet's free units would bring on a new runway's day.</summary>
    public double NewScheduleGain(AircraftCollection fleet)
    {
        ArgumentNullException.ThrowIfNull(fleet);
        _freeUnits.Clear();
        foreach (var aircraft in fleet)
        {
            if (!aircraft.IsOpen)
                continue;
            for (var unit = 0; unit < aircraft.Count.Value; unit++)
                _freeUnits.Add(aircraft);
        }
        _freeUnits.Sort((a, b) => b.Profit.Value.CompareTo(a.Profit.Value));
        var profit = 0.0;
        for (var i = 0; i < Math.Min(_freeUnits.Count, FlightScheduleState.SlotCount); i++)
            profit += _freeUnits[i].Profit.Value;
        return profit / IncomeEstimate.PlayMinutesPerWorldDay;
    }

    private static RoomFigures Forecast(RoomState room, IReadOnlyList<LevelChange> changes)
    {
        var isOpen = room.IsOpen;
        var bonuses = room.Content.Profit.BaseValue.Value;
        var flow = room.Service.Flow.Value;
        foreach (var change in changes)
        {
            if (change.Room != room)
                continue;
            var item = change.Item;
            var level = Math.Min(change.Level, item.Upgrade.Level.MaxValue.Value);
            var bonus = BonusAt(item, level);
            if (item is ServicePlaceState)
            {
                flow += Rate(level, bonus) - Rate(item.Upgrade.Level.Value, item.Bonus.Value);
                continue;
            }
            bonuses += bonus - item.Bonus.Value;
            if (item == room.Improvement && level > 0)
                isOpen = true;
        }
        return new RoomFigures(isOpen, bonuses * room.Content.Profit.BoosterGroup.Value, flow);
    }

    private static double BonusAt(ImprovedState item, int level)
    {
        if (item.Bonus.BaseValue is not IIncrement<double> increment)
            throw new InvalidOperationException($"The bonus of item {item.Id} does not follow its level.");
        return increment.GetValueForCount(level) * item.Bonus.BoosterGroup.Value;
    }

    // Visitors a service place serves per minute, as the room's service flow counts them; a place not bought, or
    // without a service time, serves none.
    private static double Rate(int level, double serviceTime) => level > 0 && serviceTime > 0 ? _secondsPerMinute / serviceTime : 0;

    private static bool IsFirstChangeOf(IReadOnlyList<LevelChange> changes, int index)
    {
        for (var i = 0; i < index; i++)
        {
            if (changes[i].Room == changes[index].Room)
                return false;
        }
        return true;
    }

    private readonly record struct RoomFigures(bool IsOpen, double Profit, double Flow)
    {
        public double ServiceIncome => IsOpen ? Profit * Flow : 0;

        public double MinuteIncome => IsOpen ? Profit : 0;
    }
}
