using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Runways;
using Game.Improved;

namespace Game.Balance;

/// <summary>What is still left to buy with money: every closed room and runway and every level not yet bought.</summary>
public sealed class RemainingPurchases
{
    public RemainingPurchases(AirportState airport)
    {
        ArgumentNullException.ThrowIfNull(airport);
        foreach (var room in airport.Rooms)
            AddRoom(room);
        AddRunways(airport.AirplaneRunwaysState);
        AddRunways(airport.HelicopterRunwaysState);
    }

    /// <summary>The price of all of it at today's prices.</summary>
    public double TotalPrice { get; private set; }

    /// <summary>The dearest single step left; empty when nothing is left.</summary>
    public string DearestStep { get; private set; } = string.Empty;

    public double DearestPrice { get; private set; }

    private void AddRoom(RoomState room)
    {
        var roomName = ContentName.Of(room.Config.Name, room.Id);
        var improvement = room.Improvement.Upgrade;
        if (!room.IsOpen)
        {
            // Opening takes the place of the step from level 0 of the room's own line.
            Add(room.Config.OpenPrice, "open " + roomName);
            TotalPrice += improvement.UpgradePrice.GetSumValueForNextCount(improvement.Level.MaxValue.Value) - improvement.UpgradePrice.Value;
            AddLastStep(room.Improvement, roomName + " to level " + improvement.Level.MaxValue.Value, includeTotal: false);
        }
        else
        {
            AddItem(room.Improvement, roomName + " to level " + improvement.Level.MaxValue.Value);
        }
        foreach (var place in room.Service)
            AddItem(place, $"{roomName}: {ContentName.Readable(place.Config.Name)} to level {place.Upgrade.Level.MaxValue.Value}");
        foreach (var item in room.Content)
            AddItem(item, $"{roomName}: {ContentName.Readable(item.Config.Name)} to level {item.Upgrade.Level.MaxValue.Value}");
    }

    private void AddItem(ImprovedState item, string lastStep) => AddLastStep(item, lastStep, includeTotal: true);

    private void AddLastStep(ImprovedState item, string lastStep, bool includeTotal)
    {
        var upgrade = item.Upgrade;
        var levelsLeft = upgrade.Level.MaxValue.Value - upgrade.Level.Value;
        if (levelsLeft <= 0)
            return;
        if (includeTotal)
            TotalPrice += upgrade.UpgradePrice.GetSumValueForNextCount(levelsLeft);
        // The step into the maximum level is the dearest of the line: the price grows with every level.
        Consider(upgrade.UpgradePrice.GetValueForCount(upgrade.Level.MaxValue.Value), lastStep);
    }

    private void AddRunways(RunwayStateCollection runways)
    {
        foreach (var runway in runways)
        {
            if (!runway.IsOpen)
                Add(runway.Config.OpenPrice, "open " + ContentName.Of(runway.Config.Name, runway.Id));
        }
    }

    private void Add(double price, string step)
    {
        TotalPrice += price;
        Consider(price, step);
    }

    private void Consider(double price, string step)
    {
        if (price <= DearestPrice)
            return;
        DearestPrice = price;
        DearestStep = step;
    }
}
