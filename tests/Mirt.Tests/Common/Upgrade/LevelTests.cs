/*
 * Checks that a level stays between 0 and its maximum whether it is constructed, upgraded,
 * worsened or set directly. Amounts that overshoot are clamped, and `ValueChanged` reports the
 * clamped result.
 */
using Mirt.Common.Upgrade;

namespace Mirt.Tests.Common.Upgrade;

public class LevelTests
{
    [Fact]
    public void A_level_built_above_its_maximum_starts_at_the_maximum()
    {
        var level = new Level(5, 3);

        Assert.Equal(3, level.Value);
        Assert.True(level.IsMax());
    }

    /// <summary>
    /// From 2 the first upgrade reaches 3, and the next two are capped there. Listeners still hear
    /// 3 each time, so an event does not prove that the level rose.
    /// </summary>
    [Fact]
    public void Upgrading_at_the_maximum_keeps_the_level_and_raises_it_again()
    {
        var level = new Level(2, 3);
        var raised = new List<int>();
        level.ValueChanged += raised.Add;

        level.Upgrade(1);
        level.Upgrade(1);
        level.Upgrade(5);

        Assert.Equal([3, 3, 3], raised);
        Assert.Equal(3, level.Value);
    }

    /// <summary>
    /// 3 - 1 gives 2, then 2 - 10 is clamped to 0.
    /// </summary>
    [Fact]
    public void Worsening_stops_at_0_and_raises()
    {
        var level = new Level(3, 10);
        var raised = new List<int>();
        level.ValueChanged += raised.Add;

        level.Worsen(1);
        level.Worsen(10);

        Assert.Equal([2, 0], raised);
        Assert.False(level.IsMax());
    }

    /// <summary>
    /// The cap is read when `Set` runs: after the maximum goes from 3 to 6, setting 8 stores 6.
    /// </summary>
    [Fact]
    public void Set_caps_at_the_current_maximum()
    {
        var level = new Level(0, 3);

        level.MaxValue.Set(6);
        level.Set(8);

        Assert.Equal(6, level.Value);
    }
}
