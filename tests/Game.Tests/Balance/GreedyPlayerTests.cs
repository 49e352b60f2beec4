/*
 * Checks what the greedy player buys in small airports built for each test. A test makes a
 * BalanceSimulation from a configuration, overwrites its money, and then calls either Choose,
 * which only names the next purchase or gives null, or Play, which carries out a minute of
 * decisions. Upgraded turns a chosen purchase into the item it raises and checks the room on the
 * way, while Room looks up the live state to compare with. Money must be set before the player is
 * asked, because the amount decides which purchases are in reach.
 */
using Game.Balance;
using Game.Core.World.Rooms;
using Game.Data;
using Game.Data.Configs;
using Game.Improved;
using Game.Tests.World;
using Game.Tests.World.Aircrafts;
using Game.Tests.World.Missions;
using static Game.Tests.Balance.BalanceFixture;

namespace Game.Tests.Balance;

[Collection("Runtime")]
public sealed class GreedyPlayerTests
{
    /// <summary>
    /// A null item means the player should buy nothing. At 120 only item 1 (100) is in reach of the
    /// two earning items; at 1000 both are, and item 1 still wins because 100 is less than 250.
    /// </summary>
    [Theory]
    [InlineData(4, null)]
    [InlineData(50, null)] // the street's bus stop and the idle item are affordable but earn nothing
    [InlineData(120, 1)]
    [InlineData(1000, 1)]
    public void The_player_chooses_the_cheapest_affordable_purchase_that_raises_the_income(double money, int? expectedItem)
    {
        using var simulation = new BalanceSimulation(configuration: Configuration([Street(), Hall(Earning(1, price: 100), Earning(2, price: 250))]));
        SetMoney(simulation, money);

        var choice = simulation.Player.Choose();

        // A null choice has to be mapped before Upgraded is called, since Upgraded fails on null.
        // The cast gives both branches the type int?.
        Assert.Equal(expectedItem, choice is null ? (int?)null : Upgraded(choice, HallId).Id);
    }

    [Fact]
    public void A_minute_of_play_keeps_buying_until_nothing_worth_having_is_affordable()
    {
        using var simulation = new BalanceSimulation(configuration: Configuration([Street(), Hall(Earning(1, price: 100), Earning(2, price: 250))]));
        SetMoney(simulation, 400);
        var hall = simulation.World.Airport.Rooms.GetItem(HallId)!;

        simulation.Player.Play();

        // 100 for the first level, then 150 for the second is still cheaper than the other item's 250.
        Assert.Equal(2, hall.Content.GetItem(1)!.Upgrade.Level.Value);
        Assert.Equal(0, hall.Content.GetItem(2)!.Upgrade.Level.Value);
        Assert.Equal(0, hall.Content.GetItem(IdleItemId)!.Upgrade.Level.Value);
        // 400 - 100 - 150 = 150, which no longer covers the 250 of item 2, so that item stays at
        // level 0.
        Assert.Equal(150, simulation.World.Currency.Money.Value);
    }

    /// <summary>
    /// Selects both the configuration built in the test below and the purchase expected from it.
    /// </summary>
    public enum Blocker
    {
        RoomLevel,
        Energy,
    }

    [Theory]
    [InlineData(Blocker.RoomLevel)]
    [InlineData(Blocker.Energy)]
    public void A_purchase_that_waits_for_something_brings_what_it_waits_for(Blocker blocker)
    {
        const int gateId = 4;
        const int powerId = 5;
        // The gate room earns nothing; the hall's item needs it at level 2, or needs 3 energy free.
        var gate = RoomConfigs.Room(gateId, improvement: RoomConfigs.Item(1, bonus: 0, upgradePrice: 30, startLevel: 1), openPrice: 0);
        // The room's own improvement costs 900, which 1000 can pay, but has an energy bonus of 0.
        // The item costs 50 and brings 5, enough for the 3 needed, so the player has to pick what
        // lifts the blocker and not just anything in the right room.
        var power = RoomConfigs.Room(powerId,
            improvement: RoomConfigs.Item(1, ImprovedBonusType.Energy, bonus: 0, upgradePrice: 900, startLevel: 1),
            content: [RoomConfigs.Item(1, ImprovedBonusType.Energy, bonus: 5, increaseBonus: 5, upgradePrice: 50)],
            openPrice: 0);
        // The price is 100 in both cases and the money is 1000, so only the requirement can hold
        // the item back. The gate starts at level 1 and level 2 is asked for, so one upgrade at 30
        // is enough.
        var item = blocker == Blocker.RoomLevel
            ? Earning(1, price: 100, levels: RoomConfigs.Requirements(10, gateId, level: 2))
            : Earning(1, price: 100, increaseEnergy: 3);
        using var simulation = new BalanceSimulation(configuration: Configuration([Street(), Hall(item), gate, power]));
        SetMoney(simulation, 1000);

        var choice = simulation.Player.Choose();

        var expected = blocker == Blocker.RoomLevel
            ? Room(simulation, gateId).Improvement
            : Room(simulation, powerId).Content.GetItem(1);
        // Compared by reference because the power room's improvement and its content item both
        // have id 1, so an id could not tell them apart.
        Assert.Same(expected, Upgraded(choice!, blocker == Blocker.RoomLevel ? gateId : powerId));
    }

    [Fact]
    public void A_purchase_the_current_mission_asks_for_is_worth_having_though_it_earns_nothing()
    {
        var raiseBusStop = MissionFixture.Config(1, MissionType.UpgradeContent, roomId: StreetId, ids: [1], required: 1, target: 2);
        using var simulation = new BalanceSimulation(configuration: Configuration([Street(), Hall(Earning(1, price: 100))],
            missions: [[raiseBusStop]]));
        // 120 also pays for the hall's item at 100. The bus stop is the cheaper of the two, so it
        // comes first once the mission makes it count.
        SetMoney(simulation, 120);

        var choice = simulation.Player.Choose();

        Assert.Same(Room(simulation, StreetId).Content.GetItem(1), Upgraded(choice!, StreetId));
    }

    [Fact]
    public void A_room_that_earns_per_service_is_worth_opening_and_then_its_desk_before_its_cheaper_item()
    {
        using var simulation = new BalanceSimulation(configuration: Configuration([Street(), Hall(Earning(1, price: 250)), Cafe()]));
        // 220 keeps the hall's item at 250 out of reach, so opening the café is the way to more
        // income. At least 60 must be left after the opening, or the desk could not be chosen
        // next.
        SetMoney(simulation, 220);
        var cafe = Room(simulation, CafeId);

        var opening = Assert.IsType<RoomOpening>(simulation.Player.Choose());
        Assert.Same(cafe, opening.Room);
        // Choose spends nothing, so the test buys the opening itself; the second Choose then sees
        // an open café.
        Assert.True(opening.TryBuy(simulation.World.Currency.Money));

        // The item alone earns nothing while no desk serves: 40 is cheaper, but the desk's 60 is what pays.
        Assert.Same(cafe.Service.GetItem(1), Upgraded(simulation.Player.Choose()!, CafeId));
    }

    [Fact]
    public void A_minute_of_play_collects_finished_missions_takes_the_free_chest_and_flies_the_best_aircraft_first()
    {
        // The hall is open from the start, so this mission is complete before play begins and only
        // has to be collected. The next one needs 3600 of play time and is still pending after a
        // minute.
        var roomOpenAlready = MissionFixture.Config(1, MissionType.PurchaseRoom, roomId: HallId, rewardCount: 300);
        var later = MissionFixture.Config(2, MissionType.PlayTime, target: 3600);
        // Type 1 has all its blueprints from the start, so the chest can only give type 2.
        var airplanes = new[]
        {
            AircraftFixture.Airplane(1, count: 2, maximumLevel: 2, upgradePrice: 1),
            AircraftFixture.Airplane(2, count: 3, capacity: 20),
        };
        using var simulation = new BalanceSimulation(configuration: Configuration([Street(), Hall()], missions: [[roomOpenAlready, later]],
            airplanes: airplanes, runways: [Runway(1, isOpen: true)]));
        SetMoney(simulation, 0);
        var airport = simulation.World.Airport;

        simulation.Player.Play();

        var group = Assert.Single(simulation.World.Missions);
        Assert.Equal(2, group.MissionId);
        // Exactly the mission's reward is left, so neither the chest nor raising type 1 may cost
        // money.
        Assert.Equal(300, simulation.World.Currency.Money.Value);
        Assert.True(airport.Airplanes.GetItem(2)!.IsOpen);
        Assert.True(airport.Airplanes.Chest.Timer.IsActive);
        // Type 1 was raised to level 2 with its blueprint; three of type 2 (profit 100) and two of type 1 fly.
        var type1 = airport.Airplanes.GetItem(1)!;
        Assert.Equal(2, type1.Level.Value);
        var slots = airport.AirplaneRunwaysState.GetItem(1)!.FlightScheduleState.ToArray();
        // Slots may be empty, hence the null-conditional access. Three of type 2 and two of type 1
        // are all the aircraft owned.
        Assert.Equal(3, slots.Count(slot => slot.AircraftState?.Id == 2));
        Assert.Equal(2, slots.Count(slot => slot.AircraftState == type1));
        Assert.Equal(3 * 100 + 2 * type1.Profit.Value, airport.AirplaneRunwaysState.GetItem(1)!.FlightScheduleState.Profit.Value);
    }

    private static RoomState Room(BalanceSimulation simulation, int id) => simulation.World.Airport.Rooms.GetItem(id)!;

    /// <summary>
    /// Fails on null, on a purchase that is not an item upgrade, and on another room. The room is
    /// checked because item ids repeat from room to room.
    /// </summary>
    private static ImprovedState Upgraded(BalancePurchase purchase, int roomId)
    {
        var upgrade = Assert.IsType<ItemUpgrade>(purchase);
        Assert.Equal(roomId, upgrade.Room.Id);
        return upgrade.Item;
    }
}
