/*
 * Checks how rooms add up to the energy costs and generation of the building. Most tests start
 * from EnergyFixture, which holds one consumer room and one generator room and begins at 7 used of
 * 10 generated. The consumer's 7 are 3 for the room and 4 for its item, and a further item level
 * adds 2. Rooms that need other settings are built directly and checked through their own
 * EnergyCosts.
 */
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World;

[Collection("Runtime")]
public sealed class BuildingEnergyTests : WorldTest
{
    /// <summary>
    /// The limit is inclusive: 7 + 3 = 10 still fits, 7 + 4 = 11 does not.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(0, true)]
    public void Energy_is_enough_while_it_fits_into_the_generation_beside_the_costs(int energy, bool isEnough)
    {
        var fixture = new EnergyFixture();
        Assert.Equal(10, fixture.Energy.Generation.Value, 1e-9);
        Assert.Equal(7, fixture.Energy.Costs.Value);

        Assert.Equal(isEnough, fixture.Energy.IsEnough(energy));
    }

    [Fact]
    public void Street_and_energy_rooms_consume_nothing()
    {
        var fixture = new EnergyFixture();
        // Both the room and its item are given an energy of 9, so the zero comes from the Flow
        // content and not from an empty configuration.
        var street = new RoomState(
            new RoomStateData { Id = 3, Improvement = Records.Improved(3, 1), Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] } },
            Room(3, Item(3, energy: 9), content: [Item(1, ImprovedBonusType.Flow, energy: 9)]));

        Assert.False(fixture.Generator.EnergyCosts.IsExist);
        Assert.Equal(0, fixture.Generator.EnergyCosts.Value);
        Assert.Equal(0, fixture.Generator.EnergyCosts.GetCosts());
        Assert.False(street.EnergyCosts.IsExist);
        Assert.Equal(0, street.EnergyCosts.Value);
    }

    [Fact]
    public void A_room_without_content_still_consumes_the_energy_of_its_items()
    {
        // At level 2 the cost is the base plus one increase: 2 + 3 = 5.
        var room = new RoomState(
            new RoomStateData { Id = 3, Improvement = Records.Improved(3, 2) },
            Room(3, Item(3, energy: 2, increaseEnergy: 3)));

        Assert.Equal(ImprovedBonusType.Null, room.Content.ProfitType);
        Assert.True(room.EnergyCosts.IsExist);
        Assert.Equal(5, room.EnergyCosts.Value);
    }

    [Fact]
    public void A_closed_room_consumes_nothing_until_it_opens_and_then_all_its_items_at_once()
    {
        var fixture = new EnergyFixture(consumerLevel: 0, consumerItemLevel: 2);
        var changes = new List<(int Costs, double Generation)>();
        fixture.Energy.Changed += (costs, generation) => changes.Add((costs, generation));
        Assert.Equal(0, fixture.Energy.Costs.Value);
        // GetCosts adds up the bought items even while the room is closed: 4 + 2 = 6 for an item
        // at level 2. The building total stays at 0 until the room opens.
        Assert.Equal(6, fixture.Consumer.EnergyCosts.GetCosts());

        int? costsWhenOpened = null;
        // Reads the total inside the event: a listener to OpenChanged must already see the new
        // costs of 6 + 3 = 9. The variable starts as null, so an event that is not raised fails
        // the test too.
        fixture.Consumer.OpenChanged += _ => costsWhenOpened = fixture.Energy.Costs.Value;
        fixture.Consumer.Improvement.Upgrade.Upgrade();

        Assert.Equal(9, fixture.Energy.Costs.Value);
        Assert.Equal(9, costsWhenOpened);
        Assert.Equal((9, 10.0), changes[^1]);
    }

    [Fact]
    public void Upgrades_change_costs_and_generation_and_raise_Changed()
    {
        var fixture = new EnergyFixture();
        var changes = new List<(int Costs, double Generation)>();
        fixture.Energy.Changed += (costs, generation) => changes.Add((costs, generation));

        fixture.Consumer.Content.GetItem(1)!.Upgrade.Upgrade();
        fixture.Generator.Content.GetItem(1)!.Upgrade.Upgrade();

        // Only the first and last notifications are fixed. The consumer goes first, so costs rise
        // to 9 while generation is still 10; the generator then lifts it to 15.
        Assert.Equal((9, 10.0), changes[0]);
        Assert.Equal((9, 15.0), changes[^1]);
    }
}
