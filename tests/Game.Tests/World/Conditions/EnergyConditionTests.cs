/*
 * Checks the two conditions that decide whether the building has enough free energy for an item
 * upgrade or for opening a room. EnergyFixture leaves 3 free, 7 used of 10, and most cases sit on
 * either side of that limit. A condition gets its subject through Set, then exposes the need as
 * Value and the verdict as IsCorrect. It raises ValueChanged and CorrectChanged when these change,
 * so tests subscribe before or after Set depending on whether the first evaluation should be
 * recorded.
 */
using Game.Conditions;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Data;
using Game.Improved;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World.Conditions;

[Collection("Runtime")]
public sealed class EnergyConditionTests : WorldTest
{
    /// <summary>
    /// The need is the increase alone, even from level 0, and 0 at the maximum level, where no step
    /// is left.
    /// </summary>
    [Theory]
    // increase energy, level, maximum, need, correct (3 free)
    [InlineData(3, 1, 10, 3, true)]
    [InlineData(4, 1, 10, 4, false)]
    [InlineData(0, 0, 10, 0, true)]
    [InlineData(4, 10, 10, 0, true)]
    [InlineData(2, 0, 10, 2, true)]
    public void An_item_step_needs_its_energy_increase_free(int increaseEnergy, int level, int maximumLevel, int need, bool isCorrect)
    {
        var fixture = new EnergyFixture();
        // A base energy of 100 could not fit into the 3 free, so a need that included it would
        // fail the cases expected to be correct.
        var item = new ImprovedState(Records.Improved(9, level), Item(9, energy: 100, increaseEnergy: increaseEnergy, maximumLevel: maximumLevel));
        var condition = new ImprovedEnergyCostsCondition(fixture.Energy);

        condition.Set(item);

        Assert.Equal(need, condition.Value);
        Assert.Equal(isCorrect, condition.IsCorrect);
    }

    [Fact]
    public void The_item_condition_is_evaluated_again_after_each_level_change_of_the_item()
    {
        var fixture = new EnergyFixture();
        // The item belongs to the consumer room of the same building, so its upgrade changes both
        // the item's level and the energy in use.
        var item = fixture.Consumer.Content.GetItem(1)!;
        var condition = new ImprovedEnergyCostsCondition(fixture.Energy);
        var correct = new List<bool>();
        // Subscribed before Set, so the list also holds the first change from incorrect to
        // correct.
        condition.CorrectChanged += correct.Add;
        condition.Set(item);
        Assert.True(condition.IsCorrect);

        // 7 of 10 used: the step to level 2 needs 2, after which 9 are used and the next 2 no longer fit.
        item.Upgrade.Upgrade();

        Assert.False(condition.IsCorrect);
        Assert.Equal([true, false], correct);
    }

    [Fact]
    public void The_item_condition_follows_only_the_item_last_set()
    {
        var fixture = new EnergyFixture();
        // With a maximum of 2, one upgrade brings the first item to its end, where its need would
        // be 0. A condition still listening to it would therefore move away from 2 and be noticed.
        var first = new ImprovedState(Records.Improved(8, 1), Item(8, increaseEnergy: 1, maximumLevel: 2));
        var second = new ImprovedState(Records.Improved(9, 1), Item(9, increaseEnergy: 2));
        var condition = new ImprovedEnergyCostsCondition(fixture.Energy);
        condition.Set(first);
        condition.Set(second);
        var values = new List<int>();
        condition.ValueChanged += values.Add;

        first.Upgrade.Upgrade();

        Assert.Equal(2, condition.Value);
        Assert.Empty(values);
    }

    [Fact]
    public void Opening_a_room_needs_the_energy_of_its_bought_items_and_of_its_first_level()
    {
        var fixture = new EnergyFixture();
        // The room is closed, as it has no Improvement record, but its item is already at level 1.
        // Opening adds both at once: 2 for the item and 1 for the room's first level.
        var closed = new RoomState(
            new RoomStateData { Id = 3, Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] } },
            Room(3, Item(3, energy: 1), content: [Item(1, ImprovedBonusType.EveryMinuteProfit, energy: 2)]));
        var condition = new RoomOpenEnergyCostsCondition(fixture.Energy);

        condition.Set(closed);

        Assert.Equal(3, condition.Value);
        Assert.True(condition.IsCorrect);
    }

    [Theory]
    // first-level energy of the room, correct (3 free)
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(0, true)]
    public void Opening_an_energy_room_needs_only_its_first_level_energy(int energy, bool isCorrect)
    {
        var fixture = new EnergyFixture();
        // The item's energy of 40 would exceed the 3 free in each case, so the expected values
        // hold only if content of an energy room is left out.
        var generator = new RoomState(
            new RoomStateData { Id = 3, Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] } },
            Room(3, Item(3, energy: energy), content: [Item(1, ImprovedBonusType.Energy, bonus: 4, energy: 40)]));
        var condition = new RoomOpenEnergyCostsCondition(fixture.Energy);

        condition.Set(generator);

        Assert.Equal(energy, condition.Value);
        Assert.Equal(isCorrect, condition.IsCorrect);
    }

    [Fact]
    public void Energy_conditions_report_only_real_changes()
    {
        var fixture = new EnergyFixture();
        var condition = new RoomOpenEnergyCostsCondition(fixture.Energy);
        var values = new List<int>();
        var correct = new List<bool>();
        condition.ValueChanged += values.Add;
        condition.CorrectChanged += correct.Add;
        // With 3 free, a need of 2 fits and a need of 5 does not, so the change of room alters
        // both the value and the verdict.
        var small = new RoomState(new RoomStateData { Id = 3 }, Room(3, Item(3, energy: 2)));
        var large = new RoomState(new RoomStateData { Id = 4 }, Room(4, Item(4, energy: 5)));

        condition.Set(small);
        // Setting the same room again leaves value and verdict as they were and must not raise
        // either event.
        condition.Set(small);
        condition.Set(large);

        Assert.Equal([2, 5], values);
        Assert.Equal([true, false], correct);
    }

    [Fact]
    public void Energy_conditions_cannot_be_switched()
    {
        var fixture = new EnergyFixture();

        // Callers control these conditions through Set alone; SetActive throws whichever value it
        // is given.
        Assert.Throws<NotImplementedException>(() => new ImprovedEnergyCostsCondition(fixture.Energy).SetActive(true));
        Assert.Throws<NotImplementedException>(() => new RoomOpenEnergyCostsCondition(fixture.Energy).SetActive(false));
    }
}
