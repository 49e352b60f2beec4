/*
 * Checks the bonuses that run on a timer: their effect on room profit or administrator experience,
 * their end, and their survival in saved data. Tests use the three rooms of BonusFixture, each
 * with a profit of 1, so a multiplier can be read directly from the result. A restart is played by
 * taking GetStateData, moving the wall clock where time should pass, and building a new bonus from
 * the record. To see a bonus end within a session, a test moves the clock and then steps the host.
 */
using Engine.Hosting;
using Game.Purchasing.Bonuses;
using Game.Purchasing.Bonuses.Data;
using Game.Tests.World;
using Mirt.Common.Values;
using static Game.Tests.Purchasing.Bonuses.BonusFixture;

namespace Game.Tests.Purchasing.Bonuses;

[Collection("Runtime")]
public sealed class TimedBonusTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_money_bonus_doubles_every_room_but_the_street_while_it_runs()
    {
        var rooms = Rooms();
        var bonus = new TemporaryMoneyBonus(new TemporaryMoneyBonusStateData(), rooms);
        Assert.Equal(1.0, rooms.Profit(ServiceRoom));

        bonus.Activate();

        Assert.Equal(2.0, rooms.Profit(ServiceRoom));
        Assert.Equal(2.0, rooms.Profit(MinuteRoom));
        // The street room is built with the Flow kind of bonus, which the doubling leaves out.
        Assert.Equal(1.0, rooms.Profit(StreetRoom));

        _host.AdvanceWallClock(TimeSpan.FromSeconds(TemporaryMoneyBonus.BonusTime));
        // The clock has moved past the end, but frames must still run before the timer is seen as
        // stopped and the profit as back to 1.
        _host.Step();
        _host.Step();

        Assert.False(bonus.Timer.IsActive);
        Assert.Equal(1.0, rooms.Profit(ServiceRoom));
    }

    [Fact]
    public void Watching_twice_adds_the_time_but_does_not_double_twice()
    {
        var rooms = Rooms();
        var bonus = new TemporaryMoneyBonus(new TemporaryMoneyBonusStateData(), rooms);

        bonus.Activate();
        bonus.Activate();

        // Each activation adds 1200 s, so two make 2400, while the profit stays at 2 and does not
        // become 4.
        Assert.Equal(2400, bonus.Timer.LeftTime, 1e-6);
        Assert.Equal(2.0, rooms.Profit(MinuteRoom));
    }

    [Fact]
    public void After_a_restart_during_the_bonus_income_is_doubled_at_once_for_the_time_left()
    {
        var first = new TemporaryMoneyBonus(new TemporaryMoneyBonusStateData(), Rooms());
        first.Activate();
        // The record is taken before the clock moves, so the 1000 s that follow pass while the
        // game is closed and leave 1200 - 1000 = 200.
        var saved = first.GetStateData();

        _host.AdvanceWallClock(TimeSpan.FromSeconds(1000));
        // New rooms start at a profit of 1, so the doubling seen below can only come from building
        // the bonus out of the record.
        var rooms = Rooms();
        var restarted = new TemporaryMoneyBonus(saved, rooms);

        Assert.True(restarted.MoneyBonus.IsActive);
        Assert.Equal(2.0, rooms.Profit(ServiceRoom));
        Assert.Equal(200, restarted.Timer.LeftTime, 1e-6);
    }

    [Fact]
    public void A_bonus_that_ended_while_the_game_was_closed_is_over()
    {
        var first = new TemporaryMoneyBonus(new TemporaryMoneyBonusStateData(), Rooms());
        first.Activate();
        var saved = first.GetStateData();

        // An hour is 3600 s, well over the 1200 s the bonus had left.
        _host.AdvanceWallClock(TimeSpan.FromHours(1));
        var rooms = Rooms();
        var restarted = new TemporaryMoneyBonus(saved, rooms);

        Assert.False(restarted.MoneyBonus.IsActive);
        Assert.Equal(1.0, rooms.Profit(ServiceRoom));
    }

    [Fact]
    public void The_administrators_bonus_triples_the_experience_of_available_administrators_only()
    {
        var rooms = Rooms();
        var bonus = new AdministratorsBonus(new AdministratorsBonusStateData(), rooms);
        var available = rooms.GetItem(ServiceRoom)!.Administrator.Experience;
        // BonusFixture builds the per-minute room without an administrator, which makes this the
        // unavailable one.
        var unavailable = rooms.GetItem(MinuteRoom)!.Administrator.Experience;

        bonus.Activate(300);
        // One point counts as three while the bonus runs. After the 300 s are over the same call
        // adds only one, taking the total from 3 to 4.
        available.Add(1, isUseBonusMultiplier: true);
        unavailable.Add(1, isUseBonusMultiplier: true);

        Assert.Equal(3.0, available.LevelProgress.Current);
        Assert.Equal(1.0, unavailable.LevelProgress.Current);

        _host.AdvanceWallClock(TimeSpan.FromSeconds(301));
        _host.Step();
        _host.Step();
        available.Add(1, isUseBonusMultiplier: true);

        Assert.Equal(4.0, available.LevelProgress.Current);
    }

    [Fact]
    public void A_negative_bonus_time_is_refused()
    {
        var bonus = new AdministratorsBonus(new AdministratorsBonusStateData(), Rooms());

        Assert.Throws<ArgumentOutOfRangeException>(() => bonus.Activate(-5));
        // The refusal must come before the timer is touched, or a rejected call would leave a
        // bonus running.
        Assert.False(bonus.Timer.IsActive);
    }

    [Fact]
    public void The_saved_bonuses_are_read_back_as_they_were_written()
    {
        var bonuses = new AdsBonuses(new AdsBonusesStateData(), Rooms(), new DoubleValue(0));
        bonuses.TemporaryMoneyBonus.Activate(700);
        bonuses.AdministratorsBonus.Activate(90);
        // Started as well to show the difference: the other two bonuses come back from the record
        // still running, while instant service does not.
        bonuses.ServiceTimeBonus.Activate();

        var saved = bonuses.GetStateData();
        var rebuilt = new AdsBonuses(saved, Rooms(), new DoubleValue(0));

        Records.AssertEqual(saved, rebuilt.GetStateData());
        Assert.True(rebuilt.TemporaryMoneyBonus.MoneyBonus.IsActive);
        Assert.True(rebuilt.AdministratorsBonus.Bonus.IsActive);
        Assert.False(rebuilt.ServiceTimeBonus.Timer.IsActive);
    }
}
