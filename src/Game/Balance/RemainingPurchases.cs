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
        // A closed room's opening takes the place of the step from level 0 of its own line.
        if (!room.IsOpen)
            Add(room.Config.OpenPrice, "open " + roomName);
        AddLevels(room.Improvement, roomName, fromLevel: Math.Max(room.Improvement.Upgrade.Level.Value, 1));
        foreach (var place in room.Service)
            AddLevels(place, $"{roomName}: {ContentName.Readable(place.Config.Name)}", place.Upgrade.Level.Value);
        foreach (var item in room.Content)
            AddLevels(item, $"{roomName}: {ContentName.Readable(item.Config.Name)}", item.Upgrade.Level.Value);
    }

    /// <summary>Every step from <paramref name="fromLevel"/> up to the item's maximum level.</summary>
    private void AddLevels(ImprovedState item, string name, int fromLevel)
    {
        var upgrade = item.Upgrade;
        // The step into level L costs the price line's value for count L.
        for (var level = fromLevel + 1; level <= upgrade.Level.MaxValue.Value; level++)
            Add(upgrade.UpgradePrice.GetValueForCount(level), $"{name} to level {level}");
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
        if (price <= DearestPrice)
            return;
        DearestPrice = price;
        DearestStep = step;
    }
}
