/*
 * Checks the content items of a room as a group: the profit type they share, the profit they sum
 * up to, and the record they are saved in. The tests pass a saved record, or null for a new room,
 * together with the item configurations, then upgrade single items through GetItem and read the
 * totals.
 */
using Game.Core.World.Rooms.Content;
using Game.Core.World.Rooms.Content.Data;
using Game.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World.Rooms;

[Collection("Runtime")]
public sealed class RoomContentStateTests : WorldTest
{
    [Fact]
    public void The_profit_type_is_the_bonus_type_of_the_first_item()
    {
        // The ids are out of order on purpose: the type comes from the first item listed, not from
        // the lowest id. With no items it falls back to Null.
        var content = new RoomContentState(null, [Item(4, ImprovedBonusType.Energy), Item(2, ImprovedBonusType.ServiceProfit)]);

        Assert.Equal(ImprovedBonusType.Energy, content.ProfitType);
        Assert.Equal(ImprovedBonusType.Null, new RoomContentState(null, []).ProfitType);
    }

    [Fact]
    public void The_profit_sums_the_bonuses_of_bought_items_and_follows_their_upgrades()
    {
        var saved = new RoomContentStateData { Content = [Records.Improved(1, 2), Records.Improved(2, 0)] };
        var content = new RoomContentState(saved, [Item(1, bonus: 2, increaseBonus: 1), Item(2, bonus: 5)]);
        var raised = new List<double>();
        content.Profit.ValueChanged += raised.Add;
        // Item 1 at level two gives 2 + 2 * 0.5 would be wrong here, as increaseBonus is 1.
        Assert.Equal(3, content.Profit.Value, 1e-9);

        // Buying item 2 adds its full base bonus of 5, and the listener must have seen the new
        // total last.
        content.GetItem(2)!.Upgrade.Upgrade();

        Assert.Equal(8, content.Profit.Value, 1e-9);
        Assert.Equal(8, raised[^1], 1e-9);
    }

    [Fact]
    public void A_rebuilt_content_saves_the_same_record()
    {
        var configs = new[] { Item(1), Item(2, startLevel: 1) };
        // The record has a visitor count but no items, so levels come from the configuration: item
        // 1 starts at zero and item 2 at one. The two upgrades below then give the levels 2 and 1.
        var content = new RoomContentState(new RoomContentStateData { VisitorCount = 6 }, configs);
        content.GetItem(1)!.Upgrade.Upgrade();
        content.GetItem(1)!.Upgrade.Upgrade();
        content.VisitorCount = 2;

        var saved = content.GetStateData();

        Assert.Equal(2, saved.VisitorCount);
        Assert.Equal([2, 1], saved.Content.Select(item => item.Upgrade.Level));
        Records.AssertEqual(saved, new RoomContentState(saved, configs).GetStateData());
    }
}
