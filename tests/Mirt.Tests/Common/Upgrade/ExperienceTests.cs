/*
 * Exercises levelling driven by accumulated experience: a gain goes into `LevelProgress`, a
 * reached threshold is subtracted, the level rises and the surplus counts toward the next
 * threshold. The tests build `Experience` from a level, a maximum level, the experience held and a
 * base threshold. With a base of 100 the thresholds seen are 100, 300, 600 and 1000 for levels 1
 * to 4.
 */
using Mirt.Boosters;
using Mirt.Common.Upgrade;

namespace Mirt.Tests.Common.Upgrade;

public class ExperienceTests
{
    /// <summary>
    /// Fixes the order of events as well as the numbers. Listeners first see 250 against the old
    /// target of 100, then the full signal and level 2, and then 250 - 100 = 150 against 300, which
    /// clears the full state.
    /// </summary>
    [Fact]
    public void Leaving_a_level_costs_its_threshold_and_the_surplus_is_carried()
    {
        var experience = new Experience(1, 10, 0, 100);
        var log = new List<string>();
        experience.Level.ValueChanged += level => log.Add($"level {level}");
        experience.LevelProgress.Changed += (current, target) => log.Add($"progress {current}/{target}");
        experience.LevelProgress.Fulled += full => log.Add($"fulled {full}");

        var initialTarget = experience.LevelProgress.Target;
        experience.Add(250, false);

        Assert.Equal(100, initialTarget);
        Assert.Equal(["progress 250/100", "fulled True", "level 2", "progress 150/300", "fulled False"], log);
        Assert.Equal(2, experience.Level.Value);
    }

    /// <summary>
    /// 1000 pays 100, 300 and 600 in turn and ends at level 4 with 0 of 1000. The last step has
    /// exactly 600 of 600, so reaching a threshold is enough; it need not be exceeded.
    /// </summary>
    [Fact]
    public void One_gain_can_climb_several_levels()
    {
        var experience = new Experience(1, 10, 0, 100);
        var levels = new List<int>();
        experience.Level.ValueChanged += levels.Add;

        experience.Add(1000, false);

        Assert.Equal([2, 3, 4], levels);
        Assert.Equal(0, experience.LevelProgress.Current);
        Assert.Equal(1000, experience.LevelProgress.Target);
        Assert.False(experience.LevelProgress.IsFull);
    }

    /// <summary>
    /// The 1000 held at level 1 pays the threshold of 100 before the constructor returns. Level 2
    /// is the maximum, so the remaining 900 stays although it exceeds 300.
    /// </summary>
    [Fact]
    public void A_saved_experience_above_its_threshold_levels_up_during_construction()
    {
        var experience = new Experience(1, 2, 1000, 100);

        Assert.Equal(2, experience.Level.Value);
        Assert.Equal(900, experience.LevelProgress.Current);
        Assert.Equal(300, experience.LevelProgress.Target);
    }

    /// <summary>
    /// No threshold is paid at the maximum: 50 + 1000 stays at 1050 over a target of 600, and the
    /// level raises no event.
    /// </summary>
    [Fact]
    public void At_the_maximum_level_experience_keeps_accumulating()
    {
        var experience = new Experience(3, 3, 50, 100);
        var levels = new List<int>();
        experience.Level.ValueChanged += levels.Add;

        experience.Add(1000, false);

        Assert.Empty(levels);
        Assert.Equal(1050, experience.LevelProgress.Current);
        Assert.Equal(600, experience.LevelProgress.Target);
    }

    /// <summary>
    /// The booster triples a gain of 10 to 30 when the flag is set. Both results stay below the
    /// level 5 threshold, so no level-up disturbs the progress being compared.
    /// </summary>
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 10)]
    public void Gains_are_multiplied_by_the_bonus_only_when_asked(bool isUseBonusMultiplier, double added)
    {
        var experience = new Experience(5, 10, 0, 100);
        experience.BonusMultiplier.Add(new Booster(3.0, true));

        experience.Add(10, isUseBonusMultiplier);

        Assert.Equal(added, experience.LevelProgress.Current);
    }
}
