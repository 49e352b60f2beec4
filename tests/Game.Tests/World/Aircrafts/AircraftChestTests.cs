/*
 * Tests the two cooldowns of an aircraft chest, one for the free chest and one for the
 * advertisement chest, including saving and reloading. The headless host supplies the clock:
 * stepping runs the timers, while AdvanceWallClock moves time on as if the game were closed. A
 * reload is a second chest built from the first one's state data.
 */
using Engine.Hosting;
using Game.Core.World.Aircrafts;
using Mirt.Time.Timer.Data;

namespace Game.Tests.World.Aircrafts;

[Collection("Runtime")]
public sealed class AircraftChestTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_chest_can_be_taken_at_once()
    {
        var chest = new AircraftChest(new AircraftChestStateData());

        Assert.False(chest.Timer.IsActive);
        Assert.False(chest.AdsTimer.IsActive);
    }

    [Fact]
    public void Taking_the_free_chest_twice_adds_a_second_cooldown()
    {
        var chest = new AircraftChest(new AircraftChestStateData());

        chest.Receive();
        chest.Receive();

        // The second cooldown is added to the first: 2 x 7200 = 14400 seconds.
        Assert.Equal(14400, chest.Timer.LeftTime, 1e-6);
        Assert.False(chest.AdsTimer.IsActive);
    }

    [Fact]
    public void The_advertisement_chest_cools_down_for_fifteen_minutes()
    {
        var chest = new AircraftChest(new AircraftChestStateData());

        chest.AdsReceive();
        _host.StepSeconds(1);
        // 1 + 898 + 0.5 gives 899.5 seconds, just short of the 900; the last second brings 900.5
        // and ends the cooldown.
        _host.AdvanceWallClock(TimeSpan.FromSeconds(898));
        _host.StepSeconds(0.5);
        var runningBefore = chest.AdsTimer.IsActive;
        _host.StepSeconds(1);

        Assert.True(runningBefore);
        Assert.False(chest.AdsTimer.IsActive);
    }

    [Fact]
    public void A_cooldown_runs_on_while_the_game_is_closed()
    {
        var chest = new AircraftChest(new AircraftChestStateData());
        chest.Receive();
        var saved = chest.GetStateData();

        _host.AdvanceWallClock(TimeSpan.FromSeconds(1000));
        var reloaded = new AircraftChest(saved);

        Assert.True(reloaded.Timer.IsActive);
        // 7200 - 1000 = 6200 seconds, so the time away counts.
        Assert.Equal(6200, reloaded.Timer.LeftTime, 1e-6);
        // Reloading keeps the saved end, so repeated loads do not lengthen the cooldown.
        Records.AssertEqual(saved.TimerData, reloaded.GetStateData().TimerData);
    }

    [Fact]
    public void A_cooldown_that_ended_while_the_game_was_closed_leaves_the_chest_ready()
    {
        var chest = new AircraftChest(new AircraftChestStateData());
        chest.Receive();
        var saved = chest.GetStateData();

        // Three hours are 10800 seconds, more than the 7200 of the cooldown.
        _host.AdvanceWallClock(TimeSpan.FromHours(3));
        var reloaded = new AircraftChest(saved);

        Assert.False(reloaded.Timer.IsActive);
    }

    [Fact]
    public void A_running_cooldown_saved_without_an_end_restarts_in_full()
    {
        // Both timers are marked active with no end date, so no remaining time can be worked out
        // and each starts again at its full length.
        var saved = new AircraftChestStateData
        {
            TimerData = new TimerData { IsActive = true, EndDate = 0 },
            AdsTimerData = new TimerData { IsActive = true, EndDate = 0 },
        };

        var chest = new AircraftChest(saved);

        Assert.Equal(7200, chest.Timer.LeftTime, 1e-6);
        Assert.Equal(900, chest.AdsTimer.LeftTime, 1e-6);
        // Loading leaves the record passed in unchanged; the new end belongs to the chest's own
        // timer.
        Assert.Equal(0, saved.TimerData.EndDate);
    }
}
