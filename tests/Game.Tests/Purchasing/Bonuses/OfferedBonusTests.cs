/*
 * Checks what the offered bonuses are worth and when they may be offered. The value tests feed a
 * fixed profit through MoneyProfitCalculator, with the temporary doubling on or off. The timing
 * tests move the host's wall clock with Wait and ask IsReady just before and at the end of a
 * delay. ServiceTimeBonus also switches the static flag ServicePlaceState.IsInstantService, which
 * outlives a single bonus object, so its end and a restart are checked separately.
 */
using Engine;
using Engine.Hosting;
using Game.Core.World.Rooms.Service;
using Game.Purchasing.Bonuses;
using Game.Purchasing.Bonuses.Data;
using Game.Purchasing.Reward.ProfitCalculator;
using Mirt.Common.Values;
using static Game.Tests.Purchasing.Bonuses.BonusFixture;

namespace Game.Tests.Purchasing.Bonuses;

[Collection("Runtime")]
public sealed class OfferedBonusTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Moves the wall clock only. IsReady can be asked straight afterwards, but the test for the
    /// end of instant service also steps the host before it looks at the flag.
    /// </summary>
    private void Wait(double seconds) => _host.AdvanceWallClock(TimeSpan.FromSeconds(seconds));

    [Theory]
    // profit per minute, temporary doubling running, minutes, value
    [InlineData(5.0, false, 8.0, 80.0)]
    [InlineData(0.0, false, 3.0, 30.0)]
    [InlineData(200.0, true, 10.0, 1000.0)]
    [InlineData(1000.0, false, 0.5, 500.0)]
    [InlineData(15.0, true, 1.0, 10.0)]
    public void Rewards_are_worth_minutes_of_income_without_the_doubling_and_at_least_ten_a_minute(
        double profit, bool doubled, double minutes, double expected)
    {
        var bonus = new TemporaryMoneyBonus(new TemporaryMoneyBonusStateData(), Rooms());
        if (doubled)
            bonus.Activate();
        // The profit given here is taken to include the doubling already. With it running, 200
        // counts as 100 a minute, so ten minutes give 1000; 15 counts as 7.5, which the minimum
        // lifts to 10.
        var calculator = new MoneyProfitCalculator(new DoubleValue(profit), bonus);

        Assert.Equal(expected, calculator.Calculate(minutes), 1e-9);
    }

    [Theory]
    // profit per minute, temporary doubling running, lowest and highest reward
    [InlineData(5.0, false, 80.0, 110.0)]
    [InlineData(200.0, true, 800.0, 1100.0)]
    public void The_money_bonus_is_worth_eight_to_eleven_minutes(double profit, bool doubled, double lowest, double highest)
    {
        var temporary = new TemporaryMoneyBonus(new TemporaryMoneyBonusStateData(), Rooms());
        if (doubled)
            temporary.Activate();
        // The range follows from the same rule: a profit of 5 is lifted to 10 a minute, giving 80
        // to 110, and a doubled 200 counts as 100, giving 800 to 1100.
        var bonus = new MoneyBonus(new MoneyProfitCalculator(new DoubleValue(profit), temporary), Runtime.Current.Random, _host.Clock);

        var rewards = Enumerable.Range(0, 500).Select(_ => bonus.GetReward()).ToList();

        Assert.All(rewards, reward => Assert.InRange(reward, lowest, highest));
        // The 500 draws must also spread over more than nine tenths of the range, for example more
        // than 27 between 80 and 110. A constant or narrow reward would pass the range check
        // alone.
        Assert.True(rewards.Max() - rewards.Min() > (highest - lowest) * 0.9);
    }

    [Fact]
    public void The_money_bonus_is_offered_a_minute_after_start_and_two_minutes_after_watching()
    {
        var bonus = new MoneyBonus(
            new MoneyProfitCalculator(new DoubleValue(0), new TemporaryMoneyBonus(new TemporaryMoneyBonusStateData(), Rooms())),
            Runtime.Current.Random, _host.Clock);
        var used = 0;
        bonus.Watched += () => used++;

        var atStart = bonus.IsReady();
        Wait(60);
        var afterAMinute = bonus.IsReady();
        bonus.OnWatched();
        // A cancel right after watching must change nothing: the use is counted once, and the
        // delay stays at two minutes instead of dropping to the one minute of a refusal.
        bonus.OnCanceled();
        Wait(119);
        var beforeTwoMinutes = bonus.IsReady();
        Wait(1);

        Assert.Equal((false, true, false), (atStart, afterAMinute, beforeTwoMinutes));
        Assert.True(bonus.IsReady());
        Assert.Equal(1, used);
    }

    [Fact]
    public void Declining_the_money_bonus_offers_it_again_a_minute_later()
    {
        var bonus = new MoneyBonus(
            new MoneyProfitCalculator(new DoubleValue(0), new TemporaryMoneyBonus(new TemporaryMoneyBonusStateData(), Rooms())),
            Runtime.Current.Random, _host.Clock);
        var used = 0;
        bonus.Watched += () => used++;
        Wait(60);

        // Watched is raised by a refusal too, so a handler cannot take it as proof that the bonus
        // was earned.
        bonus.OnCanceled();
        Wait(59);
        var early = bonus.IsReady();
        Wait(1);

        Assert.False(early);
        Assert.True(bonus.IsReady());
        Assert.Equal(1, used);
    }

    [Fact]
    public void Instant_service_lasts_two_minutes_and_is_offered_again_five_minutes_after_watching()
    {
        var bonus = new ServiceTimeBonus(_host.Clock);
        var atStart = bonus.IsReady();
        Wait(150);
        var afterDelay = bonus.IsReady();

        bonus.Activate();
        var during = ServicePlaceState.IsInstantService;
        Wait(120);
        // The clock has reached the end of the two minutes, and this frame lets the bonus switch
        // the static flag off.
        _host.Step();

        Assert.Equal((false, true, true), (atStart, afterDelay, during));
        Assert.False(ServicePlaceState.IsInstantService);
        Assert.False(bonus.IsReady());
        // The five minutes run from the activation, not from the end of the service: 120 s of
        // service plus these 180 s make 300.
        Wait(180);
        Assert.True(bonus.IsReady());
    }

    [Fact]
    public void Declining_instant_service_counts_only_while_it_is_on_offer()
    {
        var bonus = new ServiceTimeBonus(_host.Clock);
        var used = 0;
        bonus.Watched += () => used++;

        // The bonus is not ready yet, so this refusal is neither counted nor allowed to start a
        // delay. Only the one after the wait counts, and the next offer comes 149 + 1 = 150 s
        // after it.
        bonus.OnCanceled();
        Wait(150);
        bonus.OnCanceled();
        Wait(149);
        var early = bonus.IsReady();
        Wait(1);

        Assert.Equal(1, used);
        Assert.False(early);
        Assert.True(bonus.IsReady());
    }

    [Fact]
    public void Instant_service_does_not_survive_a_restart()
    {
        new ServiceTimeBonus(_host.Clock).Activate();
        Assert.True(ServicePlaceState.IsInstantService);

        // A second host stands for the restarted game. The flag is static and was just set, so it
        // would still be on unless the restart cleared it.
        using var restarted = new HeadlessHost(seed: 1, stepSeconds: 0.05f);
        var bonus = new ServiceTimeBonus(restarted.Clock);

        Assert.False(ServicePlaceState.IsInstantService);
        Assert.False(bonus.Timer.IsActive);
    }
}
