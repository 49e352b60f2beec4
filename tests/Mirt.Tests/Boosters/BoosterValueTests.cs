/*
 * Checks values that depend on boosters and on other values, from a single boosted number to a
 * chain of groups. A VariableBoosterValue multiplies its base by its booster group and
 * recalculates when either one changes; an IncrementalBooster takes its value from an increment
 * driven by a Level. Changes pass along through events inside the call that caused them, so a
 * dependent value can be read straight afterwards. Dispose cuts that link and leaves the last
 * value in place.
 */
using Mirt.Boosters;
using Mirt.Boosters.Common;
using Mirt.Boosters.Groups;
using Mirt.Common.Increments;
using Mirt.Common.Upgrade;
using Mirt.Common.Values;
using Mirt.Common.Values.Groups;
using Mirt.Common.Values.Groups.MatchGroup;

namespace Mirt.Tests.Boosters;

public class BoosterValueTests
{
    [Fact]
    public void A_boosted_value_follows_its_base_and_its_group()
    {
        var baseValue = new DoubleValue(10.0);
        var group = new MultiplyBoosterGroup();
        var doubler = new Booster(2.0, false);
        group.Add(doubler);
        var boosted = new VariableBoosterValue<IValue<double>, IBoosterGroup>(baseValue, group);
        var raised = new List<double>();
        boosted.ValueChanged += raised.Add;

        var initial = boosted.Value;
        doubler.SetActive(true);
        baseValue.Set(15.0);

        Assert.Equal(10.0, initial);
        // Each source raises one event: 10 * 2 = 20 when the doubler goes on, then 15 * 2 = 30
        // when the base moves.
        Assert.Equal([20.0, 30.0], raised);
    }

    [Fact]
    public void A_disposed_boosted_value_stops_following()
    {
        var baseValue = new DoubleValue(10.0);
        var group = new MultiplyBoosterGroup();
        var boosted = new VariableBoosterValue<DoubleValue, MultiplyBoosterGroup>(baseValue, group);

        boosted.Dispose();
        baseValue.Set(20.0);
        group.Add(new Booster(3.0, true));

        // Following both changes would give 20 * 3 = 60, and following one of them 20 or 30.
        Assert.Equal(10.0, boosted.Value);
    }

    [Fact]
    public void An_incremental_booster_follows_its_increment_and_groups_follow_it()
    {
        var level = new Level(3, 10);
        // With hasZeroLevel false, level 1 gives the starting 1 and each level above it adds 0.1:
        // level 3 gives 1.2 and level 4 gives 1.3.
        var booster = new IncrementalBooster(new DoubleLinearIncrement(level, 1, 0.1, hasZeroLevel: false), isActive: true);
        var group = new MultiplyBoosterGroup();
        group.Add(booster);
        group.Add(new Booster(2.0, true));

        var initial = booster.Value;
        level.Upgrade(1);

        Assert.Equal(1.2, initial, 1e-12);
        Assert.Equal(1.3, booster.Value, 1e-12);
        // The group is never told of the upgrade directly; it learns of it from the booster and
        // moves to 1.3 * 2 = 2.6.
        Assert.Equal(2.6, group.Value, 1e-12);
    }

    [Fact]
    public void An_incremental_booster_takes_its_flag_from_construction_and_stops_following_once_disposed()
    {
        var level = new Level(1, 10);
        var booster = new IncrementalBooster(new DoubleLinearIncrement(level, 1, 0.1, hasZeroLevel: false), isActive: false);

        booster.Dispose();
        level.Upgrade(5);

        Assert.False(booster.IsActive);
        // Level 6 would give 1.5, so a value of 1 shows that the upgrade no longer reaches the
        // booster.
        Assert.Equal(1.0, booster.Value, 1e-12);
    }

    [Fact]
    public void A_switched_booster_has_moved_every_dependent_profit_before_SetActive_returns()
    {
        // A room's content profit: the sum of its items' bonuses times the administrator and money bonuses.
        var items = new DoubleValueGroup(new AdditionDoubleMatchGroup())
            .Add(new DoubleValue(3), false)
            .Add(new DoubleValue(2), true);
        var bonuses = new MultiplyBoosterGroup();
        var moneyBonus = new Booster(2.0, false);
        bonuses.Add(moneyBonus);
        var profit = new VariableBoosterValue<DoubleValueGroup, IBoosterGroup>(items, bonuses);
        var total = new DoubleValueGroup(new AdditionDoubleMatchGroup())
            .Add(profit, false)
            .Add(new DoubleValue(1), true);

        // One switch has to travel through the bonus group, the profit and the total: (3 + 2) * 2
        // = 10, then 10 + 1 = 11. Nothing else is called before the values are read.
        moneyBonus.SetActive(true);

        Assert.Equal(10.0, profit.Value);
        Assert.Equal(11.0, total.Value);
    }
}
