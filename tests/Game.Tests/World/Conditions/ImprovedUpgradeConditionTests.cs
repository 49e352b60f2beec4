/*
 * Checks the condition that allows an item's next upgrade only when a certain room has reached a
 * certain level. Rooms builds two rooms: the first holds the item under test, the second is the
 * one its later steps depend on. Set hands the condition an Upgrade; from then on it follows both
 * the level of that item and the level of the target room. Tests raise one or the other and read
 * IsCorrect, TargetRoom and TargetLevel.
 */
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World.Conditions;

[Collection("Runtime")]
public sealed class ImprovedUpgradeConditionTests : WorldTest
{
    // Room 1 holds the item under test; its steps from level 3 and 4 ask room 2 for levels 5 and 7.
    private static RoomStateCollection Rooms(int itemLevel, int room2Level, int maximumLevel = 6)
    {
        // By default a step asks for level 0 of room 1, which is met from the start. The array
        // index equals the level the step starts from, so the replacements below must keep index
        // and first argument the same.
        var levels = Requirements(maximumLevel, targetRoomId: 1, level: 0).ToArray();
        levels[3] = Requirement(3, targetRoomId: 2, level: 5);
        levels[4] = Requirement(4, targetRoomId: 2, level: 7);
        var saved = new RoomStateCollectionData
        {
            Content =
            [
                new RoomStateData
                {
                    Id = 1,
                    Improvement = Records.Improved(1, 1),
                    Content = new RoomContentStateData { Content = [Records.Improved(1, itemLevel)] },
                },
                new RoomStateData { Id = 2, Improvement = Records.Improved(2, room2Level) },
            ],
        };
        // Room 2 may rise to level 20, well beyond the 5 and 7 asked for, so its own maximum does
        // not interfere.
        return new RoomStateCollection(
            saved,
            [Room(1, content: [Item(1, maximumLevel: maximumLevel, levels: levels)]), Room(2, Item(2, maximumLevel: 20))]);
    }

    /// <summary>
    /// The level asked for is inclusive: from level 3, room 2 at 4 is too low and 5 is enough. At
    /// the maximum of 6 there is no next step and the condition is correct.
    /// </summary>
    [Theory]
    // item level, room 2 level, correct
    [InlineData(2, 0, true)]
    [InlineData(3, 4, false)]
    [InlineData(3, 5, true)]
    [InlineData(4, 6, false)]
    [InlineData(6, 0, true)]
    public void The_step_from_each_level_asks_for_its_own_room_level(int itemLevel, int room2Level, bool isCorrect)
    {
        var rooms = Rooms(itemLevel, room2Level);
        var condition = new ImprovedUpgradeCondition(rooms);

        condition.Set(rooms.GetItem(1)!.Content.GetItem(1)!.Upgrade);

        Assert.Equal(isCorrect, condition.IsCorrect);
    }

    [Fact]
    public void Reaching_the_target_level_makes_the_condition_correct_without_choosing_the_item_again()
    {
        var rooms = Rooms(itemLevel: 3, room2Level: 4);
        var condition = new ImprovedUpgradeCondition(rooms);
        var correct = new List<bool>();
        // The list starts empty and Set adds nothing, because the condition was incorrect before
        // and stays so at 4 of 5.
        condition.CorrectChanged += correct.Add;
        condition.Set(rooms.GetItem(1)!.Content.GetItem(1)!.Upgrade);
        Assert.Same(rooms.GetItem(2), condition.TargetRoom);
        Assert.Equal(5, condition.TargetLevel);

        rooms.GetItem(2)!.Improvement.Upgrade.Upgrade();

        Assert.True(condition.IsCorrect);
        Assert.Equal([true], correct);
    }

    [Fact]
    public void An_upgrade_of_the_item_moves_on_to_the_requirement_of_the_next_level()
    {
        var rooms = Rooms(itemLevel: 3, room2Level: 5);
        var item = rooms.GetItem(1)!.Content.GetItem(1)!;
        var condition = new ImprovedUpgradeCondition(rooms);
        condition.Set(item.Upgrade);

        // Upgrade moves the item to level 4, whose step asks for 7. Room 2 at 5 met the old
        // requirement but not the new one, and needs two more levels.
        item.Upgrade.Upgrade();
        Assert.False(condition.IsCorrect);
        Assert.Equal(7, condition.TargetLevel);

        rooms.GetItem(2)!.Improvement.Upgrade.Upgrade();
        Assert.False(condition.IsCorrect);
        rooms.GetItem(2)!.Improvement.Upgrade.Upgrade();
        Assert.True(condition.IsCorrect);

        // The step from level 5 asks only for level 0 of room 1, and level 6 is the maximum, so
        // the condition stays correct through both.
        item.Upgrade.Upgrade();
        item.Upgrade.Upgrade();
        Assert.True(condition.IsCorrect);
    }

    [Fact]
    public void Letting_go_of_the_item_in_the_middle_of_its_level_change_is_safe()
    {
        var rooms = Rooms(itemLevel: 2, room2Level: 0);
        var condition = new ImprovedUpgradeCondition(rooms);
        // A .NET event that is already being raised still calls a handler removed during the call,
        // so the condition can be notified after it has let go of the item.
        var upgrade = rooms.GetItem(1)!.Content.GetItem(1)!.Upgrade;
        // A window that closes as the level changes: it subscribed first, so it sees the change first.
        upgrade.Level.ValueChanged += _ => condition.SetActive(false);
        condition.Set(upgrade);

        upgrade.Upgrade();

        Assert.False(condition.IsCorrect);
    }

    [Fact]
    public void An_inactive_condition_is_incorrect_and_forgets_the_item()
    {
        var rooms = Rooms(itemLevel: 3, room2Level: 4);
        var condition = new ImprovedUpgradeCondition(rooms);
        condition.Set(rooms.GetItem(1)!.Content.GetItem(1)!.Upgrade);

        condition.SetActive(false);
        // This brings room 2 to the 5 the item asks for, which would make the condition correct if
        // it still knew the item. Switching it on again does not bring the item back; Set has to
        // be called anew.
        rooms.GetItem(2)!.Improvement.Upgrade.Upgrade();
        condition.SetActive(true);

        Assert.False(condition.IsCorrect);
    }

    [Fact]
    public void Choosing_another_item_lets_go_of_the_previous_one()
    {
        var rooms = Rooms(itemLevel: 3, room2Level: 4);
        var condition = new ImprovedUpgradeCondition(rooms);
        condition.Set(rooms.GetItem(1)!.Content.GetItem(1)!.Upgrade);
        condition.Set(rooms.GetItem(2)!.Improvement.Upgrade);
        Assert.True(condition.IsCorrect);
        var correct = new List<bool>();
        condition.CorrectChanged += correct.Add;

        // Both calls touch what the previous item depended on. Its step from level 4 would ask for
        // 7 while room 2 is at 5, so a condition still following it would turn incorrect and fill
        // the list.
        rooms.GetItem(2)!.Improvement.Upgrade.Upgrade();
        rooms.GetItem(1)!.Content.GetItem(1)!.Upgrade.Upgrade();

        Assert.Empty(correct);
        Assert.Same(rooms.GetItem(1), condition.TargetRoom);
    }

    [Fact]
    public void A_missing_requirement_or_an_unknown_room_is_a_configuration_error()
    {
        // Room 1 has a requirement for the step from level 0 only, although it can reach level 5.
        // Room 2 has its requirements, but they point to room 9, which is not in the collection.
        var rooms = new RoomStateCollection(
            null,
            [
                Room(1, Item(1, maximumLevel: 5, levels: [Requirement(0, 1, 0)])),
                Room(2, Item(2, levels: Requirements(10, targetRoomId: 9, level: 0))),
            ]);
        var condition = new ImprovedUpgradeCondition(rooms);
        condition.Set(rooms.GetItem(1)!.Improvement.Upgrade);

        // Set succeeds at level 0, and the gap shows only when the item reaches level 1. The
        // condition reacts during the level change, so the exception comes out of Upgrade. An
        // unknown room is already found by Set.
        Assert.Throws<InvalidOperationException>(() => rooms.GetItem(1)!.Improvement.Upgrade.Upgrade());
        Assert.Throws<InvalidOperationException>(() => condition.Set(rooms.GetItem(2)!.Improvement.Upgrade));
    }
}
