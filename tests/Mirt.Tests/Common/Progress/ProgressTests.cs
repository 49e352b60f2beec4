/*
 * Tests two progress counters that report the amount and whether the target is reached. The double
 * version can keep a surplus, and its full flag follows the amount; the int version clamps and
 * holds its flag until Reset. Most of the double tests log both events in one list, which also
 * fixes their order: Changed comes before Fulled.
 */
using Mirt.Common.Progress;

namespace Mirt.Tests.Common.Progress;

public class ProgressTests
{
    /// <summary>
    /// Call this before acting on the progress; whatever the constructor set up is not in the log.
    /// </summary>
    private static List<string> Record(DoubleProgress progress)
    {
        var log = new List<string>();
        progress.Changed += (current, target) => log.Add($"changed {current}/{target}");
        progress.Fulled += full => log.Add($"fulled {full}");
        return log;
    }

    [Fact]
    public void Without_overflow_the_current_amount_stops_at_the_target()
    {
        var progress = new DoubleProgress(0, 10, isOverflow: false);
        var log = Record(progress);

        progress.Add(15);
        // Adding to a full progress raises Changed again with the same numbers, but Fulled only
        // comes when the flag flips.
        progress.Add(1);

        Assert.Equal(["changed 10/10", "fulled True", "changed 10/10"], log);
        Assert.Equal(10, progress.Current);
    }

    [Fact]
    public void With_overflow_the_surplus_is_kept()
    {
        var progress = new DoubleProgress(0, 10, isOverflow: true);
        var log = Record(progress);

        progress.Add(15);

        Assert.Equal(["changed 15/10", "fulled True"], log);
        Assert.True(progress.IsFull);
    }

    [Fact]
    public void Raising_the_target_above_the_current_amount_clears_the_full_flag()
    {
        var progress = new DoubleProgress(10, 10, isOverflow: false);
        var log = Record(progress);

        progress.SetTarget(20);
        progress.SetCurrent(20);
        // Set replaces both numbers under a single Changed, so no half-updated pair such as 5/20
        // is reported.
        progress.Set(5, 30);

        Assert.Equal(
            ["changed 10/20", "fulled False", "changed 20/20", "fulled True", "changed 5/30", "fulled False"], log);
    }

    [Fact]
    public void A_progress_built_at_its_target_starts_full()
    {
        Assert.True(new DoubleProgress(3, 3, isOverflow: false).IsFull);
        Assert.True(new IntProgress(3, 3).IsFull);
    }

    [Fact]
    public void Reset_empties_the_progress_and_clears_the_full_flag()
    {
        var progress = new DoubleProgress(12, 10, isOverflow: true);
        var log = Record(progress);

        progress.Reset();
        // The second Reset still raises Changed, but the flag is already clear, so Fulled stays
        // silent.
        progress.Reset();

        Assert.Equal(["changed 0/10", "fulled False", "changed 0/10"], log);
        Assert.Equal(0, progress.Current);
    }

    [Fact]
    public void An_int_progress_stays_between_0_and_its_target_and_stays_full_until_reset()
    {
        var progress = new IntProgress(0, 3);
        var raised = new List<bool>();
        progress.Fulled += raised.Add;

        progress.Add(5);
        var afterAdd = progress.Current;
        // The amount drops to 0 (3 - 7, clamped) while the flag stays set; that is why reaching 3
        // again raises no second true and only Reset raises false.
        progress.Add(-7);
        var afterDrop = progress.Current;
        progress.Add(3);
        progress.Reset();

        Assert.Equal(3, afterAdd);
        Assert.Equal(0, afterDrop);
        Assert.Equal([true, false], raised);
        Assert.False(progress.IsFull);
    }

    [Fact]
    public void An_int_progress_with_a_negative_target_is_an_error()
    {
        Assert.Throws<ArgumentException>(() => new IntProgress(0, -1));
    }
}
