/*
 * Checks that the shipped content loads and that a game can be played through with it. Some tests
 * compare ids, kinds, order and prices in the loaded lists with what the game expects. The last
 * two play the rooms on an AirportLevels model, which tracks item levels and gives a reason when
 * an upgrade is blocked: one buys the first earning room from the starting money, the other
 * upgrades until nothing more can be bought. Most tests share one lazily loaded configuration,
 * while each simulation makes its own AirportLevels, so upgrades do not carry over.
 */
using Engine.Stores;
using Game.Data;
using Game.Data.Configs;
using Game.Purchasing.Data.Configs;

namespace Game.Tests.Data;

/// <summary>The game's own content under assets/Resources: it loads, and it is a playable airport.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// The budget that the first earning room and its first two items must fit into; raising their
    /// prices in the content can break that test.
    /// </summary>
    private const double StartingMoney = 1500;
    private const int FirstEarningRoom = 101;

    private static readonly Lazy<GameConfiguration> Shipped = new(LoadShipped);

    private static GameConfiguration Content => Shipped.Value;

    [Fact]
    public void The_shipped_content_passes_every_check()
    {
        // Loads afresh instead of using the shared value, so the load itself runs inside this
        // test.
        var configuration = LoadShipped();

        Assert.NotEmpty(configuration.Rooms);
    }

    [Fact]
    public void Rooms_carry_the_ids_that_old_saves_are_migrated_to()
    {
        var rooms = Content.Rooms.ToDictionary(room => room.Id);

        // The listed ids must all exist, but further rooms may be added without breaking this
        // check.
        Assert.Superset(new HashSet<int> { 1, 2, 3, 4, 101, 102, 103, 104, 105, 106, 201 }, rooms.Keys.ToHashSet());
        Assert.Equal(ImprovedBonusType.Flow, AirportLevels.ProfitType(rooms[1]));
        Assert.Equal(ImprovedBonusType.Energy, AirportLevels.ProfitType(rooms[4]));
        Assert.NotEmpty(rooms[2].ServicePlaces);
        Assert.NotEmpty(rooms[3].ServicePlaces);
        // Covers rooms 101 to 106. Comparing sets requires both profit kinds to occur among the
        // six and no other kind.
        var earning = Enumerable.Range(101, 6).Select(id => AirportLevels.ProfitType(rooms[id])).ToHashSet();
        Assert.Equal(new HashSet<ImprovedBonusType> { ImprovedBonusType.ServiceProfit, ImprovedBonusType.EveryMinuteProfit }, earning);
    }

    [Fact]
    public void Fleets_carry_the_migrated_aircraft_ids_and_every_rarity()
    {
        // Compares the complete list in order, so adding, removing or renumbering an airplane
        // means changing this line as well.
        Assert.Equal([1, 2, 3, 4, 5, 201, 202, 203, 204, 301, 302], Content.Airplanes.Select(airplane => airplane.Id));
        Assert.Equal([1, 2, 3, 4], Content.Helicopters.Select(helicopter => helicopter.Id));
        var rarities = Content.Airplanes.Select(a => a.RareType).Concat(Content.Helicopters.Select(h => h.RareType)).ToHashSet();
        Assert.Equal(Enum.GetValues<RareType>().Where(rarity => rarity != RareType.Null).ToHashSet(), rarities);
    }

    [Fact]
    public void The_first_runway_is_open_and_the_others_wait_for_rising_prestige()
    {
        var runways = Content.AirplaneRunways;

        Assert.Equal(3, runways.Count);
        Assert.True(runways[0].IsOpen);
        Assert.All(runways.Skip(1), runway => Assert.False(runway.IsOpen));
        // Comparing the list with its own sorted copy checks the order. Equal neighbours are
        // accepted, so 0, 5, 5 would pass.
        Assert.Equal(runways.Select(runway => runway.TargetPrestige).Order(), runways.Select(runway => runway.TargetPrestige));
        var helipad = Assert.Single(Content.HelicopterRunways);
        Assert.False(helipad.IsOpen);
        Assert.True(helipad.TargetPrestige > 0);
    }

    [Fact]
    public void Missions_use_every_goal_kind_and_every_reward_a_mission_can_pay()
    {
        var groups = Content.MissionGroups;
        var missions = groups.SelectMany(group => group).ToArray();

        Assert.True(groups.Count >= 3);
        Assert.All(groups, group => Assert.True(group.Count >= 12));
        // Null is left out as it is not a goal; a new MissionType member fails here until some
        // shipped mission uses it.
        Assert.Equal(Enum.GetValues<MissionType>().Where(type => type != MissionType.Null).ToHashSet(),
            missions.Select(mission => mission.MissionType).ToHashSet());
        // An exact set: a missing reward kind fails, and so does a mission that pays in any other
        // kind.
        Assert.Equal(new HashSet<RewardType> { RewardType.Money, RewardType.Gems, RewardType.OfflineEaringsTimeHours },
            missions.Select(mission => mission.RewardType).ToHashSet());
    }

    [Theory]
    [InlineData(OfferType.AirplaneChest, RewardType.Airplane)]
    [InlineData(OfferType.HelicopterChest, RewardType.Helicopter)]
    public void Each_fleet_has_three_chests_that_give_more_for_less_per_blueprint(OfferType offerType, RewardType blueprints)
    {
        var set = Content.OfferSets.First(candidate => candidate.OfferType == offerType);
        var chests = set.Offers.Select(offer => offer.Content[0]).ToArray();

        Assert.Equal(3, chests.Length);
        Assert.All(chests, chest => Assert.Equal(blueprints, chest.RewardType));
        // The cast makes this a floating-point division, so small price differences are not lost.
        // A chest of 3 for 30 costs 10 per blueprint and one of 10 for 80 costs 8, so in that
        // order they pass.
        var pricePerBlueprint = chests.Select(chest => (double)chest.Price / chest.Count).ToArray();
        Assert.Equal(pricePerBlueprint.OrderDescending(), pricePerBlueprint);
        Assert.Equal(chests.Select(chest => chest.Count).Order(), chests.Select(chest => chest.Count));
    }

    [Fact]
    public void A_new_game_runs_its_terminal_and_opens_the_first_earning_room_at_once()
    {
        var airport = new AirportLevels(Content.Rooms);
        foreach (var id in new[] { 1, 2, 3, 4, 201 })
            Assert.True(airport.IsOpen(airport.Room(id)), $"room {id} is open from the start");
        Assert.True(airport.Profit(airport.Room(1)) > 0, "visitors arrive from the street");
        foreach (var id in new[] { 2, 3 })
            Assert.Contains(airport.Room(id).ServicePlaces, desk => airport.Level(desk) > 0);
        Assert.Contains(airport.Room(201).Content, seats => airport.Level(seats) > 0);
        // Checked before anything is bought, so the rooms and items open at the start must already
        // run on the energy they generate.
        Assert.True(airport.Generation >= airport.Costs, $"energy {airport.Costs} of {airport.Generation}");

        // What the tutorial buys: the room, then its first service place and first content item.
        var room = airport.Room(FirstEarningRoom);
        var money = StartingMoney;
        // The order matters: the improvement opens the room, and the items inside come after it.
        // Blocker is asked again before each purchase because the one before may have changed the
        // answer, and the price is read before Upgrade moves the level on.
        foreach (var item in new[] { room.Improvement, room.ServicePlaces[0], room.Content[0] })
        {
            Assert.Null(airport.Blocker(room, item));
            money -= airport.Price(room, item);
            airport.Upgrade(item);
        }
        Assert.True(money >= 0, $"the first earning room and its first items cost {StartingMoney - money}");
        // Ties the purchases above to fixed ids: the first entry of each list must be item 1, so
        // reordering the content fails here.
        Assert.Equal(1, room.ServicePlaces[0].Id);
        Assert.Equal(1, room.Content[0].Id);
    }

    [Fact]
    public void Every_item_can_reach_its_maximum_level_under_the_requirements_and_energy()
    {
        var airport = new AirportLevels(Content.Rooms);
        // Generation first, so that energy is never spent before it can be had.
        var rooms = Content.Rooms.OrderByDescending(room => AirportLevels.ProfitType(room) == ImprovedBonusType.Energy).ToArray();
        bool changed;
        // An upgrade in a later room can meet a requirement of an earlier one, so passes repeat
        // until a whole pass changes nothing.
        do
        {
            changed = false;
            foreach (var room in rooms)
            {
                foreach (var item in AirportLevels.Items(room))
                {
                    // Takes an item as far as it can go for now. The loop relies on Blocker giving
                    // a reason once the maximum level is reached; without one it would never end.
                    while (airport.Blocker(room, item) is null)
                    {
                        airport.Upgrade(item);
                        changed = true;
                    }
                }
            }
        }
        while (changed);

        // Whatever is still below its maximum can no longer move, and the message gives the reason
        // Blocker reports for it.
        var stuck = Content.Rooms
            .SelectMany(room => AirportLevels.Items(room).Select(item => (room, item)))
            .Where(pair => airport.Level(pair.item) < pair.item.UpgradeLevelData.MaximumLevel)
            .Select(pair => $"room {pair.room.Id} {pair.item.Name} at level {airport.Level(pair.item)}: {airport.Blocker(pair.room, pair.item)}")
            .ToArray();
        Assert.True(stuck.Length == 0, string.Join(Environment.NewLine, stuck));
    }

    /// <summary>
    /// Reads the assets beside the test assembly, so a content change shows up only after it has
    /// been copied to the output folder.
    /// </summary>
    private static GameConfiguration LoadShipped() =>
        GameConfiguration.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "assets", "Resources")));
}
