/*
 * Checks the blueprint economy of aircraft types: what a type still needs to reach its maximum
 * level, how blueprints are handed out, and how upgrades and saves treat them. Tests build a
 * single AircraftState where one type is enough, and a fleet through AircraftFixture where draws,
 * totals or records matter. With the default prices a type at level 1 needs 10 + 15 + 20 = 45
 * blueprints to finish, and many expected numbers come from that sum. Fleets take their random
 * generator from the current runtime, so the host must exist before a test body runs.
 */
using Engine.Hosting;
using Game.Core.World.Aircrafts;
using Game.Core.World.Aircrafts.Remainder;
using static Game.Tests.World.Aircrafts.AircraftFixture;

namespace Game.Tests.World.Aircrafts;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the fixture
/// reads the static Runtime.Current.
/// </summary>
[Collection("Runtime")]
public sealed class AircraftCollectionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case gets its own host, created
    /// with the same seed.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Level 2 with 3 held needs 15 + 20 - 3 = 32. Level 9 lies above the maximum of 4 and gives 0,
    /// just like level 4.
    /// </summary>
    [Theory]
    // level, blueprints held, remainder; upgrade prices 10, 15, 20 up to level 4
    [InlineData(1, 0, 45)]
    [InlineData(2, 3, 32)]
    [InlineData(3, 0, 20)]
    [InlineData(4, 0, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(2, 35, 0)]
    // More blueprints than the remaining levels cost leave nothing to receive, not the full cost again.
    [InlineData(2, 40, 0)]
    public void The_remainder_is_the_cost_of_the_levels_left_less_the_blueprints_held(int level, int blueprints, int expected)
    {
        var aircraft = new AircraftState(Saved(2, level, blueprints), Airplane(2));

        var remainder = new AircraftBlueprintRemainder(aircraft);

        Assert.Equal(expected, remainder.Value);
    }

    /// <summary>
    /// The configurations go in as 2, 1 but come out ordered by id, so the type that opens is the
    /// one with the lowest id, not the first argument. Its free blueprint already counts against
    /// the total: 44 + 45 = 89.
    /// </summary>
    [Fact]
    public void A_new_fleet_opens_its_first_type_with_one_blueprint()
    {
        var fleet = Fleet(Airplane(2), Airplane(1));
        var first = fleet.GetItem(1)!;
        var second = fleet.GetItem(2)!;

        Assert.Equal([1, 2], fleet.Select(aircraft => aircraft.Id));
        Assert.True(first.IsOpen);
        Assert.Equal(1, first.Blueprints.Value);
        Assert.False(second.IsOpen);
        Assert.Equal(0, second.Blueprints.Value);
        Assert.Equal(45 - 1 + 45, fleet.Blueprints.Value);
    }

    /// <summary>
    /// The list records each notification, so a second blueprint that raised OpenChanged again
    /// would show up as a second true.
    /// </summary>
    [Fact]
    public void The_first_blueprint_opens_a_locked_type_once()
    {
        var aircraft = new AircraftState(Saved(3, isOpen: false), Airplane(3));
        var opened = new List<bool>();
        aircraft.OpenChanged += opened.Add;

        aircraft.Blueprints.Add(1);
        aircraft.Blueprints.Add(1);

        Assert.True(aircraft.IsOpen);
        Assert.Equal([true], opened);
    }

    [Fact]
    public void A_type_at_its_maximum_level_never_receives_blueprints()
    {
        var record = new AircraftCollectionStateData { Content = [Saved(1, level: 4), Saved(2)] };
        var fleet = Fleet(record, Airplane(1), Airplane(2));

        // Type 2 can still take 45, so 20 draws do not exhaust it and AddRandom does not return
        // null here.
        for (var i = 0; i < 20; i++)
            Assert.Equal(2, fleet.Blueprints.AddRandom()!.Id);

        Assert.Equal(0, fleet.GetItem(1)!.Blueprints.Value);
        Assert.Equal(20, fleet.GetItem(2)!.Blueprints.Value);
    }

    [Fact]
    public void Blueprints_follow_the_weights_until_a_type_is_exhausted()
    {
        // Each type has a single upgrade of 10,000 left, so 4000 draws cannot exhaust either one
        // and shift the odds. Weights 1 and 3 give the second type an expected share of 3 / 4 =
        // 0.75, and the range allows 0.03 either way.
        var record = new AircraftCollectionStateData { Content = [Saved(1), Saved(2)] };
        var fleet = Fleet(record,
            Airplane(1, weight: 1, upgradePrice: 10_000, maximumLevel: 2),
            Airplane(2, weight: 3, upgradePrice: 10_000, maximumLevel: 2));

        var toSecond = fleet.Blueprints.AddRandom(4000).Count(aircraft => aircraft.Id == 2);

        Assert.InRange(toSecond / 4000.0, 0.72, 0.78);
    }

    [Fact]
    public void An_exhausted_fleet_gives_nothing_more()
    {
        // At level 3 the last upgrade costs 20 and 18 are held, so there is room for exactly 2
        // more.
        var record = new AircraftCollectionStateData { Content = [Saved(1, level: 3, blueprints: 18)] };
        var fleet = Fleet(record, Airplane(1));
        var totals = new List<int>();
        fleet.Blueprints.ValueChanged += totals.Add;

        var received = fleet.Blueprints.AddRandom(5);
        fleet.Blueprints.Add(1);

        Assert.Equal(2, received.Count);
        Assert.Null(fleet.Blueprints.AddRandom());
        Assert.Equal(20, fleet.GetItem(1)!.Blueprints.Value);
        // One notification per blueprint received, 2 to 1 to 0; the three requested beyond that,
        // Add and the last AddRandom raise nothing.
        Assert.Equal([1, 0], totals);
    }

    /// <summary>
    /// The multiplier is 1 + 0.5 × (level - 1), so level 3 gives 5 × 2 = 10 a ticket and 100 for
    /// ten seats.
    /// </summary>
    [Theory]
    // level, ticket price (5 × multiplier), profit of a full flight of 10
    [InlineData(1, 5.0, 50.0)]
    [InlineData(2, 7.5, 75.0)]
    [InlineData(3, 10.0, 100.0)]
    public void Profit_is_the_boosted_ticket_price_times_the_capacity(int level, double ticketPrice, double profit)
    {
        var aircraft = new AircraftState(Saved(1, level), Airplane(1));

        Assert.Equal(ticketPrice, aircraft.TicketPrice.Value, 1e-9);
        Assert.Equal(profit, aircraft.Profit.Value, 1e-9);
    }

    [Fact]
    public void Upgrading_spends_the_price_in_blueprints_and_stops_at_the_maximum_level()
    {
        var aircraft = new AircraftState(Saved(1, level: 2, blueprints: 40), Airplane(1));
        var profits = new List<double>();
        aircraft.Profit.ValueChanged += profits.Add;

        Assert.True(aircraft.TryUpgrade());
        Assert.True(aircraft.TryUpgrade());
        var atMaximum = aircraft.TryUpgrade();

        Assert.False(atMaximum);
        Assert.Equal(4, aircraft.Level.Value);
        Assert.Equal(40 - 15 - 20, aircraft.Blueprints.Value);
        // At level 4 the multiplier is 2.5: 5 × 2.5 × 10 = 125. Only the last notification is
        // checked, so the number of them is left open.
        Assert.Equal(125.0, profits[^1], 1e-9);
    }

    [Fact]
    public void Upgrading_without_enough_blueprints_changes_nothing()
    {
        var aircraft = new AircraftState(Saved(1, level: 1, blueprints: 9), Airplane(1));

        Assert.False(aircraft.TryUpgrade());
        Assert.Equal(1, aircraft.Level.Value);
        Assert.Equal(9, aircraft.Blueprints.Value);
    }

    [Fact]
    public void Upgrading_leaves_the_remainder_as_it_was()
    {
        // Before the upgrade 45 - 12 = 33 are missing. Afterwards level 2 with 2 held needs 35 - 2
        // = 33, because the price leaves both sides of the sum.
        var record = new AircraftCollectionStateData { Content = [Saved(1, blueprints: 12)] };
        var fleet = Fleet(record, Airplane(1));
        var before = fleet.Blueprints.Value;

        fleet.GetItem(1)!.TryUpgrade();
        var rebuilt = Fleet(fleet.GetStateData(), Airplane(1));

        Assert.Equal(before, fleet.Blueprints.Value);
        Assert.Equal(before, rebuilt.Blueprints.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_saved_level_of_zero_or_less_reads_as_one(int level)
    {
        var aircraft = new AircraftState(Saved(1, level), Airplane(1));

        Assert.Equal(1, aircraft.Level.Value);
    }

    [Fact]
    public void Units_are_counted_from_the_configuration_on_every_load()
    {
        // The record is empty here, so the 3 can only come from the configuration.
        var fleet = Fleet(Airplane(1, count: 3));

        Assert.Equal(3, fleet.GetItem(1)!.Count.Value);
    }

    [Fact]
    public void The_saved_fleet_is_read_back_as_it_was_written()
    {
        var configs = new[] { Airplane(1), Airplane(2), Airplane(3) };
        var fleet = Fleet(configs);
        fleet.Blueprints.AddRandom(12);
        // Type 1 starts with one blueprint and gets ten more, so its upgrade price of 10 is
        // covered however the twelve random ones fall.
        for (var i = 0; i < 10; i++)
            fleet.Blueprints.Add(1);
        Assert.True(fleet.GetItem(1)!.TryUpgrade());
        fleet.Chest.Receive();
        _host.StepSeconds(1);

        var saved = fleet.GetStateData();
        var rebuilt = Fleet(saved, configs);

        Records.AssertEqual(saved, rebuilt.GetStateData());
        Assert.Equal(fleet.Blueprints.Value, rebuilt.Blueprints.Value);
    }

    [Fact]
    public void Records_of_types_that_no_longer_exist_are_dropped()
    {
        // Type 7 has no configuration; loading skips its record and the next save no longer
        // contains it.
        var record = new AircraftCollectionStateData { Content = [Saved(7, level: 3), Saved(1)] };

        var saved = Fleet(record, Airplane(1)).GetStateData();

        Assert.Equal([1], saved.Content.Select(aircraft => aircraft.Id));
    }
}
