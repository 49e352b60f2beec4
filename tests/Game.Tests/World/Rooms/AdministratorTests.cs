/*
 * Checks how an administrator turns experience into levels, what its record keeps, and how its
 * bonus grows. Each test builds one from a saved record and a configuration, then adds experience
 * with the bonus multiplier off so the gained amounts count as written. Leaving level L costs the
 * factor times L(L+1)/2.
 */
using Game.Core.Assistants;
using Game.Core.World.Assistants.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World.Rooms;

public sealed class AdministratorTests
{
    /// <summary>
    /// With factor 10, level 1 costs 10 and level 2 costs 30. In the third row 5 + 40 = 45 pays for
    /// both and leaves 5 at level 3. A saved level 0 is read as 1, and 29.5 is still short of 30.
    /// </summary>
    [Theory]
    // saved level, saved experience, gained, level, experience left
    [InlineData(0, 0.0, 0.0, 1, 0.0)]
    [InlineData(1, 0.0, 10.0, 2, 0.0)]
    [InlineData(1, 5.0, 40.0, 3, 5.0)]
    [InlineData(2, 29.0, 0.5, 2, 29.5)]
    public void Leaving_level_L_costs_the_factor_times_the_Lth_triangular_number(
        int savedLevel, double savedExperience, double gained, int level, double left)
    {
        var administrator = new Administrator(
            new AdministratorStateData { Level = savedLevel, Experience = savedExperience },
            Administrator(experience: 10));

        administrator.Experience.Add(gained, isUseBonusMultiplier: false);

        Assert.Equal(level, administrator.Experience.Level.Value);
        Assert.Equal(left, administrator.Experience.LevelProgress.Current, 1e-9);
    }

    [Fact]
    public void The_record_keeps_the_level_and_the_experience_within_it()
    {
        var config = Administrator(experience: 10, maximumLevel: 5);
        var administrator = new Administrator(new AdministratorStateData { Level = 2, Experience = 3 }, config);
        // 3 + 34 = 37 pays the 30 for leaving level 2, so the record holds level 3 and the
        // remaining 7, not a lifetime total.
        administrator.Experience.Add(34, isUseBonusMultiplier: false);

        var saved = administrator.GetStateData();

        Assert.Equal(3, saved.Level);
        Assert.Equal(7, saved.Experience, 1e-9);
        Records.AssertEqual(saved, new Administrator(saved, config).GetStateData());
    }

    [Fact]
    public void The_bonus_follows_the_level()
    {
        var administrator = new Administrator(new AdministratorStateData(), Administrator(increaseBonus: 0.1, experience: 1));
        Assert.Equal(1.0, administrator.Bonus.Value, 1e-9);

        // With factor 1 the first two levels cost 1 and 3, which leads exactly to level 3. Level 1
        // gives a bonus of 1.0 and each level above it adds 0.1, hence 1.2.
        administrator.Experience.Add(1 + 3, isUseBonusMultiplier: false);

        Assert.Equal(3, administrator.Experience.Level.Value);
        Assert.Equal(1.2, administrator.Bonus.Value, 1e-9);
        Assert.True(administrator.Bonus.IsActive);
    }
}
