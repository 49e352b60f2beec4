/*
 * Checks how an ImprovedState merges a saved record with its configuration and how it reacts to
 * upgrades afterwards. Each test builds the state from Records.Improved and Item, drives it
 * through its Upgrade part, by level or by timer, and reads back level, price, bonus, energy costs
 * and the open flag. Timed cases take their end dates from Host.Clock and pass time with
 * Host.StepSeconds, so saved date and game time share one clock.
 */
using Game.Improved;
using Mirt.Time.Timer.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World.Rooms;

[Collection("Runtime")]
public sealed class ImprovedStateTests : WorldTest
{
    /// <summary>
    /// The larger of start and saved level wins and is then cut to the maximum: a saved 15 with
    /// maximum 10 gives 10, and a saved -4 with start 0 gives 0. An item counts as bought from
    /// level one, so the rows that end at zero stay closed.
    /// </summary>
    [Theory]
    // start level, saved level, maximum, level, bought
    [InlineData(0, 0, 10, 0, false)]
    [InlineData(2, 0, 10, 2, true)]
    [InlineData(1, 3, 10, 3, true)]
    [InlineData(0, 15, 10, 10, true)]
    [InlineData(0, -4, 10, 0, false)]
    public void The_saved_level_is_raised_to_the_start_and_capped_at_the_maximum(
        int startLevel, int savedLevel, int maximumLevel, int level, bool isOpen)
    {
        var item = new ImprovedState(Records.Improved(7, savedLevel), Item(7, startLevel: startLevel, maximumLevel: maximumLevel));

        Assert.Equal(level, item.Upgrade.Level.Value);
        Assert.Equal(isOpen, item.IsOpen);
    }

    [Theory]
    // level, price of the next step
    [InlineData(0, 100)]
    [InlineData(1, 150)]
    [InlineData(2, 225)]
    public void The_price_of_the_next_step_grows_geometrically(int level, double price)
    {
        var item = new ImprovedState(Records.Improved(1, 0), Item(1, upgradePrice: 100, coefPrice: 1.5));

        // Each upgrade multiplies the price by 1.5, so two of them take 100 to 150 and then 225.
        for (var i = 0; i < level; i++)
            item.Upgrade.Upgrade();

        Assert.Equal(price, item.Upgrade.UpgradePrice.Value, 1e-9);
    }

    [Fact]
    public void An_item_starting_at_level_two_is_bought_and_shows_the_price_of_its_third_step()
    {
        // No upgrade is called here: the start level alone has to move the price along, to 100 *
        // 1.5 * 1.5 = 225.
        var item = new ImprovedState(Records.Improved(1, 0), Item(1, startLevel: 2, upgradePrice: 100, coefPrice: 1.5));

        Assert.True(item.IsOpen);
        Assert.Equal(225, item.Upgrade.UpgradePrice.Value, 1e-9);
    }

    /// <summary>
    /// Level one yields the base values and each further level adds a fixed amount. The bonus step
    /// is a share of the base, so level three gives 2 + 2 * 0.5 = 3, while energy adds plain units,
    /// 4 + 2 * 2 = 8. Level zero yields nothing, not the base.
    /// </summary>
    [Theory]
    // level, bonus, energy
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 4)]
    [InlineData(3, 3, 8)]
    public void Bonus_and_energy_grow_linearly_from_level_one(int level, double bonus, int energy)
    {
        var item = new ImprovedState(
            Records.Improved(1, level),
            Item(1, bonus: 2, increaseBonus: 0.5, energy: 4, increaseEnergy: 2));

        Assert.Equal(bonus, item.Bonus.Value, 1e-9);
        Assert.Equal(energy, item.EnergyCosts.Value);
    }

    [Fact]
    public void The_first_level_opens_the_item_once()
    {
        var item = new ImprovedState(Records.Improved(1, 0), Item(1));
        var opened = new List<bool>();
        item.OpenChanged += opened.Add;

        item.Upgrade.Upgrade();
        // The second upgrade leads to level two, which must not report the opening again.
        item.Upgrade.Upgrade();

        Assert.True(item.IsOpen);
        Assert.Equal([true], opened);
    }

    [Fact]
    public void A_level_raised_again_at_zero_does_not_open_the_item()
    {
        var item = new ImprovedState(Records.Improved(1, 0), Item(1));

        // Writing zero over zero must not be mistaken for reaching the first level.
        item.Upgrade.Level.Set(0);
        Assert.False(item.IsOpen);

        item.Upgrade.Upgrade();
        Assert.True(item.IsOpen);
    }

    [Fact]
    public void An_upgrade_at_the_maximum_keeps_the_level()
    {
        var item = new ImprovedState(Records.Improved(1, 3), Item(1, maximumLevel: 3));

        item.Upgrade.Upgrade();

        Assert.Equal(3, item.Upgrade.Level.Value);
    }

    [Fact]
    public void A_saved_timed_upgrade_that_ended_while_closed_adds_exactly_one_level_on_loading()
    {
        var ended = new TimerData { IsActive = true, EndDate = Host.Clock.UtcNow.AddMinutes(-5).ToFileTimeUtc() };

        // The end date is already past, so the constructor itself has to finish the upgrade: level
        // 2 becomes 3 and the timer is idle, without any time step.
        var item = new ImprovedState(Records.Improved(1, 2, ended), Item(1));

        Assert.Equal(3, item.Upgrade.Level.Value);
        Assert.False(item.Upgrade.UpgradeTimer.IsActive);
    }

    [Fact]
    public void A_saved_timed_upgrade_still_running_adds_its_level_when_it_runs_out()
    {
        var running = new TimerData { IsActive = true, EndDate = Host.Clock.UtcNow.AddSeconds(30).ToFileTimeUtc() };
        var item = new ImprovedState(Records.Improved(1, 2, running), Item(1));
        Assert.Equal(2, item.Upgrade.Level.Value);

        // One second of the thirty is left here; the next step of two seconds passes the end.
        Host.StepSeconds(29);
        Assert.Equal(2, item.Upgrade.Level.Value);

        Host.StepSeconds(2);
        Assert.Equal(3, item.Upgrade.Level.Value);
    }

    [Fact]
    public void Stopping_an_idle_upgrade_timer_adds_no_level()
    {
        var item = new ImprovedState(Records.Improved(1, 2), Item(1));

        // The timer was never started, so stopping it must not count as a finished upgrade.
        item.Upgrade.UpgradeTimer.Stop();

        Assert.Equal(2, item.Upgrade.Level.Value);
    }

    [Fact]
    public void A_rebuilt_item_saves_the_same_record()
    {
        var config = Item(4, startLevel: 1);
        var running = new TimerData { IsActive = true, EndDate = Host.Clock.UtcNow.AddHours(1).ToFileTimeUtc() };
        var item = new ImprovedState(Records.Improved(4, 0, running), config);
        // The start level lifts the saved 0 to 1, and two upgrades make it 3. The running timer
        // must survive both of them and still be active in the saved record.
        item.Upgrade.Upgrade();
        item.Upgrade.Upgrade();

        var saved = item.GetStateData();
        var rebuilt = new ImprovedState(saved, config);

        Assert.Equal(4, saved.Id);
        Assert.Equal(3, saved.Upgrade.Level);
        Assert.True(saved.Upgrade.UpgradeTimer.IsActive);
        Records.AssertEqual(saved, rebuilt.GetStateData());
    }
}
