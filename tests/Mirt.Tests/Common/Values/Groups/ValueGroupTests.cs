/*
 * Checks values computed from other values: a group combines its members by the match rule it was
 * given, either a sum or a product. `Add` returns the group for chaining, and its second argument
 * says whether to recalculate at once. After that, a change to a member recalculates the group and
 * raises its own `ValueChanged`, so groups can be members of other groups. The tests mostly
 * compare the value before and after such a change.
 */
using Mirt.Common.Values;
using Mirt.Common.Values.Groups;
using Mirt.Common.Values.Groups.MatchGroup;

namespace Mirt.Tests.Common.Values.Groups;

public class ValueGroupTests
{
    /// <summary>
    /// A new group holds 0 whatever its rule, since nothing has been computed yet. Recalculating
    /// without members gives the rule's neutral value, so a product moves from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData("sum", 0.0)]
    [InlineData("product", 1.0)]
    public void An_empty_group_is_0_until_recalculated_and_then_holds_its_rules_neutral_value(string rule, double neutral)
    {
        var group = new DoubleValueGroup(rule == "sum" ? new AdditionDoubleMatchGroup() : new MultiplicationMatchGroup());

        var before = group.Value;
        group.Recalculate();

        Assert.Equal(0.0, before);
        Assert.Equal(neutral, group.Value);
    }

    /// <summary>
    /// With false the members are stored but the value stays 0. The explicit recalculation then
    /// gives 2 + 3 = 5, so a chain of additions has to end in a recalculation if the value is read
    /// straight away.
    /// </summary>
    [Fact]
    public void Members_added_without_recalculation_count_only_once_the_group_is_recalculated()
    {
        var group = new DoubleValueGroup(new AdditionDoubleMatchGroup())
            .Add(new DoubleValue(2), false)
            .Add(new DoubleValue(3), false);

        var before = group.Value;
        group.Recalculate();

        Assert.Equal(0.0, before);
        Assert.Equal(5.0, group.Value);
    }

    /// <summary>
    /// Adding with false delays the calculation but not the subscription: setting 2 to 4 makes the
    /// group compute 4 + 3 = 7 from both members.
    /// </summary>
    [Fact]
    public void A_member_change_recalculates_a_group_that_was_never_recalculated()
    {
        var changing = new DoubleValue(2);
        var group = new DoubleValueGroup(new AdditionDoubleMatchGroup())
            .Add(changing, false)
            .Add(new DoubleValue(3), false);

        changing.Set(4);

        Assert.Equal(7.0, group.Value);
    }

    /// <summary>
    /// An int member joins a double group directly. 12.5 * 4 is 50 before any event is recorded,
    /// then 15 * 4 raises 60 and 15 * 5 raises 75, so both kinds of member are followed.
    /// </summary>
    [Fact]
    public void A_product_over_a_price_and_an_int_capacity_follows_the_price()
    {
        var ticketPrice = new DoubleValue(12.5);
        var capacity = new IntValue(4);
        var group = new DoubleValueGroup(new MultiplicationMatchGroup())
            .Add(ticketPrice, false)
            .Add(capacity, true);
        var raised = new List<double>();
        group.ValueChanged += raised.Add;

        var initial = group.Value;
        ticketPrice.Set(15);
        capacity.Set(5);

        Assert.Equal(50.0, initial);
        Assert.Equal([60.0, 75.0], raised);
    }

    /// <summary>
    /// Setting the member to the 3 it already holds and recalculating by hand each raise once.
    /// Listeners must tolerate repeated equal values.
    /// </summary>
    [Fact]
    public void Recalculate_raises_even_when_the_combined_value_is_unchanged()
    {
        var member = new DoubleValue(3);
        var group = new DoubleValueGroup(new AdditionDoubleMatchGroup()).Add(member, true);
        var raised = new List<double>();
        group.ValueChanged += raised.Add;

        member.Set(3);
        group.Recalculate();

        Assert.Equal([3.0, 3.0], raised);
    }

    /// <summary>
    /// Updates are synchronous: price 4 makes the inner sum 4 + 1 = 5, whose event makes the outer
    /// product 5 * 10 = 50, all inside the one `Set` call.
    /// </summary>
    [Fact]
    public void Groups_nest_and_a_change_propagates_through_every_level_before_Set_returns()
    {
        var price = new DoubleValue(2);
        var inner = new DoubleValueGroup(new AdditionDoubleMatchGroup())
            .Add(price, false)
            .Add(new DoubleValue(1), true);
        var outer = new DoubleValueGroup(new MultiplicationMatchGroup())
            .Add(inner, false)
            .Add(new DoubleValue(10), true);

        price.Set(4);

        Assert.Equal(50.0, outer.Value);
    }

    /// <summary>
    /// The sum starts at 2 + 5 = 7, and a negative member is simply added: -1 + 5 = 4.
    /// </summary>
    [Fact]
    public void An_int_group_sums_its_members_and_follows_them()
    {
        var first = new IntValue(2);
        var group = new IntValueGroup(new AdditionIntMatchGroup())
            .Add(first, false)
            .Add(new IntValue(5), true);
        var raised = new List<int>();
        group.ValueChanged += raised.Add;

        var initial = group.Value;
        first.Set(-1);

        Assert.Equal(7, initial);
        Assert.Equal([4], raised);
    }

    /// <summary>
    /// A directly set 100 overrides the group's value without touching its members. The next member
    /// change computes afresh from the members, giving 6 and losing the 100.
    /// </summary>
    [Fact]
    public void An_int_group_starts_at_0_and_a_direct_Set_lasts_until_a_member_changes()
    {
        var member = new IntValue(3);
        var group = new IntValueGroup(new AdditionIntMatchGroup()).Add(member, false);

        var initial = group.Value;
        group.Set(100);
        var afterSet = group.Value;
        member.Set(6);

        Assert.Equal(0, initial);
        Assert.Equal(100, afterSet);
        Assert.Equal(6, group.Value);
    }
}
