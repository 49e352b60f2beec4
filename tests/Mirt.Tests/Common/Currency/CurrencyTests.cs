/*
 * Checks the rules for earning and spending in the double, int and long currencies. CheckSpend
 * only answers whether a price is covered, while TrySpend also takes the amount and raises
 * ValueChanged, or leaves the balance alone and raises FailedSpend with the shortfall. Money in
 * doubles is compared and charged in whole units; the other two are exact. The currencies also
 * differ in what Add accepts, so a rule proved for one does not hold for the rest.
 */
using Mirt.Common.Currency;

namespace Mirt.Tests.Common.Currency;

public class CurrencyTests
{
    /// <summary>
    /// Balance and price are both rounded down before they are compared. A balance of 99.7 covers
    /// 99.2 because 99 covers 99, and the 99 is taken, leaving 0.7. Against 100 it is short by 100
    /// - 99 = 1. A price of 0.99 costs nothing. The row with -0.5 shows rounding down, not towards
    /// zero: it counts as -1 and cannot cover even a price of 0.
    /// </summary>
    [Theory]
    // balance, price, covered, balance after, shortfall reported
    [InlineData(99.7, 99.2, true, 0.7, null)]
    [InlineData(99.7, 100.0, false, 99.7, 1.0)]
    [InlineData(99.9, 99.5, true, 0.9, null)]
    [InlineData(5.0, 0.0, true, 5.0, null)]
    [InlineData(5.0, 0.99, true, 5.0, null)]
    [InlineData(0.5, 1.5, false, 0.5, 1.0)]
    [InlineData(10.0, 250.75, false, 10.0, 240.0)]
    [InlineData(-0.5, 0.0, false, -0.5, 1.0)]
    public void Money_is_spent_in_whole_units(double balance, double price, bool covered, double after, double? shortfall)
    {
        var money = new DoubleCurrency(balance);
        var changed = new List<double>();
        var failed = new List<double>();
        money.ValueChanged += changed.Add;
        money.FailedSpend += failed.Add;

        // Called before TrySpend with the listeners attached, so an event raised by the check
        // would show up as an extra entry in the lists below.
        var checkedSpend = money.CheckSpend(price);
        var spent = money.TrySpend(price);

        Assert.Equal(covered, checkedSpend);
        Assert.Equal(covered, spent);
        Assert.Equal(after, money.Value, 1e-9);
        if (shortfall is { } expected)
        {
            Assert.Equal([expected], failed);
            Assert.Empty(changed);
        }
        else
        {
            Assert.Empty(failed);
            // A covered spend raises the balance exactly once, even when the price rounds down to
            // 0 and nothing is taken.
            Assert.Equal([money.Value], changed);
        }
    }

    /// <summary>
    /// A negative price counts as covered and adds to the balance: 5 - (-3) = 8. A balance already
    /// below zero increases the shortfall: 1 - (-2) = 3.
    /// </summary>
    [Theory]
    // balance, price, covered, balance after, shortfall reported
    [InlineData(5, 7, false, 5, 2)]
    [InlineData(5, 5, true, 0, null)]
    [InlineData(5, 0, true, 5, null)]
    [InlineData(5, -3, true, 8, null)]
    [InlineData(-2, 1, false, -2, 3)]
    public void Gems_are_spent_exactly(int balance, int price, bool covered, int after, int? shortfall)
    {
        var gems = new IntCurrency(balance);
        var changed = new List<int>();
        var failed = new List<int>();
        gems.ValueChanged += changed.Add;
        gems.FailedSpend += failed.Add;

        var checkedSpend = gems.CheckSpend(price);
        var spent = gems.TrySpend(price);

        Assert.Equal(covered, checkedSpend);
        Assert.Equal(covered, spent);
        Assert.Equal(after, gems.Value);
        Assert.Equal(shortfall is null ? [after] : [], changed);
        Assert.Equal(shortfall is { } f ? [f] : [], failed);
    }

    /// <summary>
    /// The row in billions lies beyond the int range, so a step through int anywhere in the spend
    /// would spoil the result.
    /// </summary>
    [Theory]
    [InlineData(5L, 7L, false, 5L, 2L)]
    [InlineData(6_000_000_000L, 5_000_000_000L, true, 1_000_000_000L, null)]
    [InlineData(5L, 5L, true, 0L, null)]
    public void A_long_currency_is_spent_exactly(long balance, long price, bool covered, long after, long? shortfall)
    {
        var currency = new LongCurrency(balance);
        var failed = new List<long>();
        currency.FailedSpend += failed.Add;

        var spent = currency.TrySpend(price);

        Assert.Equal(covered, spent);
        Assert.Equal(after, currency.Value);
        Assert.Equal(shortfall is { } f ? [f] : [], failed);
    }

    [Fact]
    public void Earning_raises_the_new_balance()
    {
        var money = new DoubleCurrency(1.5);
        var gems = new IntCurrency(1);
        var moneyRaised = new List<double>();
        var gemsRaised = new List<int>();
        money.ValueChanged += moneyRaised.Add;
        gems.ValueChanged += gemsRaised.Add;

        money.Add(2.25);
        money.Add(0);
        gems.Add(4);

        // Adding 0 is accepted and raises the unchanged balance again.
        Assert.Equal([3.75, 3.75], moneyRaised);
        Assert.Equal([5], gemsRaised);
    }

    /// <summary>
    /// NaN compares false with every number, so a plain test for less than zero would let it
    /// through and ruin the balance.
    /// </summary>
    [Theory]
    [InlineData(-1.0)]
    [InlineData(-0.0001)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.NaN)]
    public void Earning_a_negative_amount_of_money_fails_and_changes_nothing(double amount)
    {
        var money = new DoubleCurrency(10);
        var raised = 0;
        money.ValueChanged += _ => raised++;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => money.Add(amount));

        // .NET appends the parameter name to this exception's message when one is given, so the
        // exact match requires that it is thrown without one.
        Assert.Equal("The value cannot be less than zero", error.Message);
        Assert.Equal(10, money.Value);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Earning_negative_gems_fails_and_changes_nothing()
    {
        var gems = new IntCurrency(10);
        var raised = 0;
        gems.ValueChanged += _ => raised++;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => gems.Add(-1));

        Assert.Equal("The value cannot be less than zero", error.Message);
        Assert.Equal(10, gems.Value);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Gems_stop_at_the_top_of_the_int_range_instead_of_wrapping_negative()
    {
        var gems = new IntCurrency(int.MaxValue - 1);

        // Plain int addition would pass the maximum by 4 and wrap to a negative balance.
        gems.Add(5);

        Assert.Equal(int.MaxValue, gems.Value);
    }

    [Fact]
    public void A_long_currency_accepts_negative_earnings()
    {
        var currency = new LongCurrency(3);
        var raised = new List<long>();
        currency.ValueChanged += raised.Add;

        // The long currency has no lower bound on earnings, unlike the other two, which throw on a
        // negative amount.
        currency.Add(-1);

        Assert.Equal(2, currency.Value);
        Assert.Equal([2L], raised);
    }

    /// <summary>
    /// Limits each earning to the room left under the cap: with 2 held and a cap of 5, adding 10
    /// becomes adding 3. A balance above the cap would make the room negative, which the base Add
    /// refuses with an exception.
    /// </summary>
    private sealed class CappedGems(int value, int cap) : IntCurrency(value)
    {
        public override void Add(int value) => base.Add(Math.Min(value, cap - Value));
    }

    [Fact]
    public void A_derived_currency_replaces_earning_but_keeps_the_plain_spend_check()
    {
        var gems = new CappedGems(2, 5);

        gems.Add(10);

        Assert.Equal(5, gems.Value);
        // The spend check looks only at the balance, which the override has brought to 5.
        Assert.True(gems.CheckSpend(5));
        Assert.False(gems.CheckSpend(6));
    }
}
