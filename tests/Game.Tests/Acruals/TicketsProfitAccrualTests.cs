/*
 * Checks how ticket income is gathered from departures and paid out at half-hour marks. The
 * constructor connects a TicketsProfitAccrual to two hand-driven sources, a money booster and a
 * clock that starts at 10:10. Tests call Depart to gather count times price, step the clock past a
 * mark, and compare the recorded payments.
 */
using Game.Acruals;
using Mirt.Boosters;

namespace Game.Tests.Acruals;

[Collection("Runtime")]
public sealed class TicketsProfitAccrualTests : IDisposable
{
    private readonly AccrualScene _scene = new("10:10");
    private readonly TestDepartures _runways = new();
    private readonly TestDepartures _helipads = new();
    /// <summary>
    /// Inactive at first, so a payment equals the gathered income unless a test switches the factor
    /// of 2 on.
    /// </summary>
    private readonly Booster _moneyBonus = new(2, isActive: false);
    private readonly List<(double Amount, string At)> _accrued = new();
    private readonly TicketsProfitAccrual _accrual;

    public TicketsProfitAccrualTests()
    {
        // Add runs this callback while the object is inactive, so both sources are in place when
        // the component wakes.
        _accrual = _scene.Add<TicketsProfitAccrual>(accrual =>
        {
            accrual.Runways = _runways;
            accrual.Helipads = _helipads;
        });
        _accrual.Init(_scene.Money, _moneyBonus, _scene.Clock);
        _accrual.Accrued += amount => _accrued.Add((amount, _scene.Now()));
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_income_of_every_departure_is_gathered_and_paid_once_at_the_next_half_hour()
    {
        // 20 * 5 = 100 and 4 * 12.5 = 50 make 150; the empty flight adds nothing.
        _runways.Depart(20, 5);
        _helipads.Depart(4, 12.5);
        _runways.Depart(0, 5);

        _scene.StepTo("10:29");
        Assert.Equal(150, _accrual.AccumulatedProfit);
        Assert.Equal(0, _scene.Money.Value);

        _scene.StepTo("10:31");
        Assert.Equal([(150.0, "10:30")], _accrued);
        Assert.Equal(150, _scene.Money.Value);
        Assert.Equal(0, _accrual.AccumulatedProfit);

        // Both 11:00 and 11:30 pass after this, but the first takes the whole 20 and leaves
        // nothing for the second to pay.
        _runways.Depart(2, 10);
        _scene.StepTo("11:31");
        Assert.Equal([(150.0, "10:30"), (20.0, "11:00")], _accrued);
        Assert.Equal(170, _scene.Money.Value);
    }

    /// <summary>
    /// 100 visitors at 5 gather 500, which the active booster doubles.
    /// </summary>
    [Theory]
    [InlineData(true, 1000)]
    [InlineData(false, 500)]
    public void The_temporary_money_bonus_multiplies_the_payment_while_it_is_active(bool isActive, double paid)
    {
        _moneyBonus.SetActive(isActive);
        _runways.Depart(100, 5);

        _scene.StepTo("10:31");

        Assert.Equal([(paid, "10:30")], _accrued);
        Assert.Equal(paid, _scene.Money.Value);
    }

    [Fact]
    public void Less_than_one_waits_for_a_later_half_hour_until_enough_is_gathered()
    {
        // Half a unit is kept at 10:30 instead of being dropped. With the later 0.6 it makes 1.1,
        // which is paid in full at 11:00, not rounded down.
        _runways.Depart(1, 0.5);
        _scene.StepTo("10:31");
        Assert.Empty(_accrued);
        Assert.Equal(0.5, _accrual.AccumulatedProfit);

        _helipads.Depart(1, 0.6);
        _scene.StepTo("11:01");

        Assert.Equal("11:00", Assert.Single(_accrued).At);
        Assert.Equal(1.1, _scene.Money.Value, 1e-9);
    }

    [Fact]
    public void A_flight_that_leaves_on_the_mark_after_the_accrual_heard_the_clock_is_paid_with_that_mark()
    {
        // A runway that hears the clock after the accrual, as its flight leaves on the hour.
        _scene.Clock.MinuteChanged += minute =>
        {
            // The scene starts at 10:10, so minute 0 first comes at 11:00. Nothing has been
            // gathered by 10:30, so that mark pays nothing.
            if (minute == 0)
                _runways.Depart(10, 5);
        };

        _scene.StepTo("11:01");

        // A payment made as soon as the accrual heard the minute would have found nothing
        // gathered, and the 50 would have waited for 11:30.
        Assert.Equal([(50.0, "11:00")], _accrued);
        Assert.Equal(50, _scene.Money.Value);
    }

    [Fact]
    public void Departures_while_the_accrual_is_inactive_are_not_gathered()
    {
        // The 50 that leaves now is lost, not deferred. The 2 * 5 = 10 sent after waking shows
        // that gathering resumes.
        _accrual.GameObject.SetActive(false);
        _runways.Depart(10, 5);
        _accrual.GameObject.SetActive(true);
        _helipads.Depart(2, 5);

        _scene.StepTo("10:31");

        Assert.Equal([(10.0, "10:30")], _accrued);
    }
}
