/*
 * Checks a whole room: its own improvement line, service places, content items and administrator.
 * The room's line decides whether it is open, its bonus joins those of the content items in
 * Content.Profit, and the administrator and boosters multiply that sum. The tests build a
 * RoomState from a record and a configuration, change one part and read the results on the room,
 * including the order in which the changes are reported.
 */
using Game.Core.World.Assistants.Data;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Mirt.Boosters;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World.Rooms;

[Collection("Runtime")]
public sealed class RoomStateTests : WorldTest
{
    [Fact]
    public void A_room_opens_once_when_its_own_line_first_reaches_level_one()
    {
        var room = new RoomState(new RoomStateData { Id = 1 }, Room(1));
        var opened = new List<bool>();
        room.OpenChanged += opened.Add;
        Assert.False(room.IsOpen);

        room.Improvement.Upgrade.Upgrade();
        // Level two must not raise OpenChanged a second time.
        room.Improvement.Upgrade.Upgrade();

        Assert.True(room.IsOpen);
        Assert.Equal([true], opened);
    }

    [Fact]
    public void A_room_saved_with_a_level_is_open()
    {
        var room = new RoomState(new RoomStateData { Id = 1, Improvement = Records.Improved(1, 2) }, Room(1));

        Assert.True(room.IsOpen);
    }

    [Fact]
    public void The_room_sees_the_new_level_of_its_line_before_it_opens()
    {
        var room = new RoomState(new RoomStateData { Id = 1 }, Room(1, Item(1, bonus: 5)));
        // Starting from null tells an event that never came from one that came while the profit
        // was still zero.
        double? bonusWhenOpened = null;
        // The profit is read inside the handler, because the order matters: listeners to the
        // opening must already find the bonus of 5 from the new level.
        room.OpenChanged += _ => bonusWhenOpened = room.Content.Profit.Value;

        room.Improvement.Upgrade.Upgrade();

        Assert.Equal(5, bonusWhenOpened);
    }

    [Fact]
    public void The_profit_sums_the_room_and_content_bonuses_times_the_boosters()
    {
        var config = Room(
            1,
            Item(1, bonus: 5),
            content: [Item(1, bonus: 2), Item(2, bonus: 3)],
            administrator: Administrator(increaseBonus: 0.1));
        var saved = new RoomStateData
        {
            Id = 1,
            Improvement = Records.Improved(1, 1),
            Content = new RoomContentStateData { Content = [Records.Improved(1, 1), Records.Improved(2, 1)] },
            Administrator = new AdministratorStateData { Level = 3 },
        };
        var room = new RoomState(saved, config);
        // The bonuses add up to 5 + 2 + 3 = 10, and the administrator at level three adds two
        // steps of 0.1, so 10 * 1.2 = 12. The booster then doubles the whole product to 24.
        Assert.Equal(12, room.Content.Profit.Value, 1e-9);

        room.Content.Profit.BoosterGroup.Add(new Booster(2, isActive: true));

        Assert.Equal(24, room.Content.Profit.Value, 1e-9);
    }

    [Fact]
    public void A_closed_room_already_counts_the_profit_of_its_starting_content()
    {
        // The room's own line stays at level zero and adds nothing, so the 5 is 2 + 3 from the
        // content items alone. Profit does not wait for the room to open.
        var room = new RoomState(
            new RoomStateData { Id = 1 },
            Room(1, content: [Item(1, bonus: 2, startLevel: 1), Item(2, bonus: 3, startLevel: 1)]));

        Assert.False(room.IsOpen);
        Assert.Equal(5, room.Content.Profit.Value, 1e-9);
    }

    /// <summary>
    /// The factor is 1 plus the increase for each level above the first: level six at 0.25 gives 1
    /// + 5 * 0.25 = 2.25. A saved level of 0 must give 1.0, not drop below it, and an unavailable
    /// administrator leaves the profit alone whatever its level.
    /// </summary>
    [Theory]
    // available, saved level, increase per level, profit factor
    [InlineData(true, 0, 0.1, 1.0)]
    [InlineData(true, 3, 0.1, 1.2)]
    [InlineData(true, 6, 0.25, 2.25)]
    [InlineData(false, 6, 0.25, 1.0)]
    public void The_administrator_multiplies_the_profit_by_its_level(bool isAvailable, int level, double increase, double factor)
    {
        var saved = new RoomStateData
        {
            Id = 1,
            Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] },
            Administrator = new AdministratorStateData { Level = level },
        };
        var room = new RoomState(saved, Room(1, content: [Item(1, bonus: 10)], administrator: Administrator(isAvailable, increase)));

        Assert.Equal(10 * factor, room.Content.Profit.Value, 1e-9);
    }

    [Fact]
    public void An_administrator_level_up_raises_the_profit()
    {
        var saved = new RoomStateData
        {
            Id = 1,
            Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] },
        };
        var room = new RoomState(saved, Room(1, content: [Item(1, bonus: 10)], administrator: Administrator(increaseBonus: 0.5, experience: 10)));

        // Ten points are just enough for level two, which adds one step of 0.5 and turns 10 into
        // 15. The bonus multiplier is switched off so that exactly ten points arrive.
        room.Administrator.Experience.Add(10, isUseBonusMultiplier: false);

        Assert.Equal(2, room.Administrator.Experience.Level.Value);
        Assert.Equal(15, room.Content.Profit.Value, 1e-9);
    }

    [Fact]
    public void The_development_progress_is_the_share_of_all_levels_reached()
    {
        var config = Room(
            1,
            Item(1, maximumLevel: 10),
            servicePlaces: [Item(1, ImprovedBonusType.Time, bonus: 10, maximumLevel: 5)],
            content: [Item(1, maximumLevel: 5)]);
        var saved = new RoomStateData
        {
            Id = 1,
            Improvement = Records.Improved(1, 1),
            Service = new ServiceStateData { Content = [new ServicePlaceStateData { Id = 1 }] },
            Content = new RoomContentStateData { Content = [Records.Improved(1, 5)] },
        };
        var room = new RoomState(saved, config);
        var raised = new List<double>();
        room.ImprovedProgress.ValueChanged += raised.Add;
        // The share is levels reached over the sum of the maximums: (1 + 0 + 5) / (10 + 5 + 5) =
        // 0.3. One more service level makes it 7 / 20 = 0.35.
        Assert.Equal(0.3, room.ImprovedProgress.Value, 1e-9);

        room.Service.GetItem(1)!.Upgrade.Upgrade();

        Assert.Equal(0.35, room.ImprovedProgress.Value, 1e-9);
        Assert.Equal(0.35, raised[^1], 1e-9);
    }

    [Fact]
    public void A_rebuilt_room_saves_the_same_record()
    {
        var config = Room(
            3,
            Item(3),
            servicePlaces: [Item(1, ImprovedBonusType.Time, bonus: 10), Item(2, ImprovedBonusType.Time, bonus: 8)],
            content: [Item(5, bonus: 2), Item(6, bonus: 4)],
            administrator: Administrator(experience: 10));
        var room = new RoomState(new RoomStateData { Id = 3 }, config);
        room.Improvement.Upgrade.Upgrade();
        room.Service.GetItem(2)!.Upgrade.Upgrade();
        room.Service.GetItem(2)!.VisitorCount = 2;
        room.Content.GetItem(6)!.Upgrade.Upgrade();
        room.Content.VisitorCount = 4;
        // Of the 25 points, 10 pay for level two and the remaining 15 are kept as progress, which
        // is what the saved record must show.
        room.Administrator.Experience.Add(25, isUseBonusMultiplier: false);

        var saved = room.GetStateData();
        var rebuilt = new RoomState(saved, config);

        Assert.Equal(3, saved.Id);
        Assert.Equal(1, saved.Improvement.Upgrade.Level);
        Assert.Equal(4, saved.Content.VisitorCount);
        // Both content items are saved, including item 5, which was never upgraded.
        Assert.Equal([5, 6], saved.Content.Content.Select(item => item.Id));
        Assert.Equal(2, saved.Administrator.Level);
        Assert.Equal(15, saved.Administrator.Experience, 1e-9);
        Records.AssertEqual(saved, rebuilt.GetStateData());
    }
}
