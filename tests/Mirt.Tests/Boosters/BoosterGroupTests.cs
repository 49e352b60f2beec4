/*
 * Checks how booster groups combine their members and when they announce a change. A multiplying
 * group starts from 1 and takes the product of its active members; a folding group adds them to a
 * base booster. Groups listen to their members, so switching a booster recalculates the group
 * without a further call. A group can itself be a member of another group, and its own active flag
 * then decides whether it counts there.
 */
using Mirt.Boosters;
using Mirt.Boosters.Groups;

namespace Mirt.Tests.Boosters;

public class BoosterGroupTests
{
    [Fact]
    public void A_multiplying_group_multiplies_only_its_active_members()
    {
        var group = new MultiplyBoosterGroup();
        var doubler = new Booster(2.0, false);

        var empty = group.Value;
        group.Add(doubler);
        var withInactive = group.Value;
        doubler.SetActive(true);
        var withActive = group.Value;
        group.Add(new Booster(3.0, true));

        // An empty group and one with nothing active both give 1, the factor that leaves a product
        // unchanged. The last value is 2 * 3 = 6.
        Assert.Equal(1.0, empty);
        Assert.Equal(1.0, withInactive);
        Assert.Equal(2.0, withActive);
        Assert.Equal(6.0, group.Value);
    }

    [Fact]
    public void A_folding_group_starts_from_its_base_of_one_and_adds_active_members()
    {
        // Without an argument the base is 1, so a bonus of 0.25 means 25 percent more: 1 + 0.25 =
        // 1.25.
        var group = new FoldingBoosterGroup();
        var bonus = new Booster(0.25, true);

        var initial = group.Value;
        group.Add(bonus);
        var withBonus = group.Value;
        bonus.SetActive(false);

        Assert.Equal(1.0, initial);
        Assert.Equal(1.25, withBonus);
        Assert.Equal(1.0, group.Value);
    }

    [Fact]
    public void A_folding_group_switches_on_the_base_it_is_given()
    {
        var baseBooster = new Booster(2.0, false);

        // The base arrives switched off and the group turns it on. The caller's own object is
        // changed, not a copy.
        var group = new FoldingBoosterGroup(baseBooster);

        Assert.True(baseBooster.IsActive);
        Assert.Equal(2.0, group.Value);
    }

    [Fact]
    public void Removing_a_booster_that_was_never_added_changes_and_raises_nothing()
    {
        var group = new MultiplyBoosterGroup();
        group.Add(new Booster(2.0, true));
        var raised = 0;
        group.ValueChanged += _ => raised++;

        // Had the group divided by the stranger's value, it would now hold 0.4 instead of 2.
        group.Remove(new Booster(5.0, true));

        Assert.Equal(2.0, group.Value);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_removed_booster_no_longer_counts_nor_moves_the_group()
    {
        var group = new MultiplyBoosterGroup();
        var booster = new Booster(2.0, true);
        group.Add(booster);
        group.Add(new Booster(3.0, true));
        group.Remove(booster);
        var raised = 0;
        group.ValueChanged += _ => raised++;

        // Both switches come after the removal; a subscription left behind would raise
        // ValueChanged twice even if the product stayed at 3.
        booster.SetActive(false);
        booster.SetActive(true);

        Assert.Equal(3.0, group.Value);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_booster_added_twice_and_removed_once_still_counts_once_and_is_still_followed()
    {
        // A base of 0 leaves the sum to the booster alone: 4 would mean it still counts twice, 0
        // that it is gone or no longer followed.
        var group = new FoldingBoosterGroup(new Booster(0, true));
        var booster = new Booster(2.0, false);
        group.Add(booster);
        group.Add(booster);
        group.Remove(booster);

        booster.SetActive(true);

        Assert.Equal(2.0, group.Value);
    }

    [Fact]
    public void Every_change_recalculates_and_raises_even_when_the_value_stays()
    {
        var group = new MultiplyBoosterGroup();
        var booster = new Booster(2.0, true);
        group.Add(booster);
        var raised = new List<double>();
        group.ValueChanged += raised.Add;

        // None of the three steps moves the product: the booster is already on, a factor of 1
        // changes nothing and the last booster is off. Listeners must therefore expect repeated
        // values.
        booster.SetActive(true);
        group.Add(new Booster(1.0, true));
        group.Add(new Booster(5.0, false));

        Assert.Equal([2.0, 2.0, 2.0], raised);
    }

    [Fact]
    public void An_inactive_group_keeps_its_value_but_an_outer_group_drops_its_factor()
    {
        var inner = new MultiplyBoosterGroup();
        inner.Add(new Booster(4.0, true));
        var outer = new MultiplyBoosterGroup();
        outer.Add(inner);
        outer.Add(new Booster(2.0, true));
        var innerRaised = 0;
        inner.ValueChanged += _ => innerRaised++;

        var before = outer.Value;
        // Switching the inner group changes its flag, not its value, so the outer group has to
        // follow the flag too. The outer product falls from 4 * 2 = 8 to 2.
        inner.SetActive(false);

        Assert.Equal(8.0, before);
        Assert.Equal(4.0, inner.Value);
        Assert.Equal(0, innerRaised);
        Assert.Equal(2.0, outer.Value);
    }

    [Fact]
    public void Switching_a_booster_raises_its_flag_even_when_unchanged()
    {
        var booster = new Booster(2.0, true);
        var raised = new List<bool>();
        booster.ActiveChanged += raised.Add;

        booster.SetActive(true);
        booster.SetActive(false);

        // The event passes on the flag as set, including the first call that repeats the current
        // state.
        Assert.Equal([true, false], raised);
    }
}
