/*
 * Checks that GroupConditions behaves as a logical AND over its members, with the exception that a
 * group without members is incorrect. ManualFlag plays the members, and each event test gathers
 * what CorrectChanged raises in a list, so a repeated or missing event shows as a wrong sequence.
 * Members are attached through the chained Add, which evaluates the group again.
 */
using Mirt.Common.Conditions;

namespace Mirt.Tests.Purchased;

public class GroupConditionsTests
{
    [Fact]
    public void The_group_is_correct_only_while_every_member_is_and_reports_only_changes()
    {
        var first = new ManualFlag();
        var second = new ManualFlag();
        var group = new GroupConditions().Add(first).Add(second);
        var raised = new List<bool>();
        group.CorrectChanged += raised.Add;

        first.Set(true);
        second.Set(true);
        first.Set(false);
        second.Set(false);
        first.Set(true);

        // Only the second call makes both flags true and only the third breaks that; the last two
        // leave the group at false, so five calls give two events.
        Assert.Equal([true, false], raised);
        Assert.False(group.IsCorrect);
    }

    [Fact]
    public void A_new_group_is_incorrect()
    {
        Assert.False(new GroupConditions().IsCorrect);
    }

    [Fact]
    public void Members_that_are_already_correct_open_the_group_when_added()
    {
        var group = new GroupConditions();
        var raised = new List<bool>();
        group.CorrectChanged += raised.Add;

        group.Add(new ManualFlag(isOn: true)).Add(new ManualFlag(isOn: true));

        Assert.True(group.IsCorrect);
        // The first Add already takes the group from false to true; the second leaves it true and
        // therefore raises nothing.
        Assert.Equal([true], raised);
    }

    [Fact]
    public void Adding_an_incorrect_member_closes_an_open_group()
    {
        var group = new GroupConditions().Add(new ManualFlag(isOn: true));

        group.Add(new ManualFlag());

        Assert.False(group.IsCorrect);
    }

    [Fact]
    public void SetActive_is_not_passed_to_the_members()
    {
        var member = new ManualFlag(isOn: true);
        var group = new GroupConditions().Add(member);

        group.SetActive(false);

        Assert.Equal(0, member.SetActiveCalls);
        Assert.True(group.IsCorrect);
    }
}
