/*
 * Checks that TargetIntValueCondition is correct while an IntValue is at or above its target, here
 * 4. CorrectChanged reports only a change of the answer, while ProgressChanged reports each
 * evaluation. The condition evaluates itself in the constructor, before a test can subscribe, so
 * that first result is visible only through IsCorrect. SetActive switches the following of the
 * value off and on.
 */
using Mirt.Common.Purchased.Condition;
using Mirt.Common.Values;

namespace Mirt.Tests.Purchased;

public class TargetIntValueConditionTests
{
    [Fact]
    public void The_condition_follows_the_value_up_and_down_and_reports_only_changes()
    {
        var value = new IntValue(2);
        var condition = new TargetIntValueCondition(value, 4);
        var raised = new List<bool>();
        condition.CorrectChanged += raised.Add;

        value.Set(3);
        value.Set(4);
        value.Set(5);
        value.Set(3);

        // Starting from 2, the value 3 is still short, 4 reaches the target, 5 changes nothing and
        // 3 falls below it again.
        Assert.Equal([true, false], raised);
        Assert.False(condition.IsCorrect);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void A_new_condition_is_evaluated_at_once(int start, bool expected)
    {
        Assert.Equal(expected, new TargetIntValueCondition(new IntValue(start), 4).IsCorrect);
    }

    [Fact]
    public void Every_evaluation_reports_the_target_and_the_current_value()
    {
        var value = new IntValue(1);
        var condition = new TargetIntValueCondition(value, 4);
        var progress = new List<(int Target, int Current)>();
        condition.ProgressChanged += (target, current) => progress.Add((target, current));

        value.Set(2);
        value.Set(2);

        // Setting 2 a second time still produces a report, so progress is not filtered for changes
        // as CorrectChanged is.
        Assert.Equal([(4, 2), (4, 2)], progress);
    }

    [Fact]
    public void An_inactive_condition_ignores_the_value_and_catches_up_when_activated()
    {
        var value = new IntValue(0);
        var condition = new TargetIntValueCondition(value, 4);
        var progress = 0;
        condition.ProgressChanged += (_, _) => progress++;

        condition.SetActive(false);
        // Taken after the call, so the test holds whether or not deactivation itself reports
        // progress.
        var afterDeactivation = progress;
        value.Set(6);
        Assert.False(condition.IsCorrect);
        Assert.Equal(afterDeactivation, progress);

        condition.SetActive(true);
        condition.SetActive(true);

        Assert.True(condition.IsCorrect);
        // One report for two activations: the first catches up with the value 6, the second finds
        // the condition already active.
        Assert.Equal(afterDeactivation + 1, progress);
        value.Set(1);
        // A drop to 1 is noticed, which shows that activation also resumed following the value.
        Assert.False(condition.IsCorrect);
    }
}
