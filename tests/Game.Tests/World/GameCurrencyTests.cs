/*
 * Checks that the currency object loads money and gems from a save record and writes them back
 * without drift. Each test builds a GameCurrency from a record, and two of them feed its own
 * record through the constructor again. The static Instance is shared across the process, so the
 * class sits in the Runtime collection, whose tests xUnit does not run in parallel.
 */
using Game.Core.World;
using Game.Core.World.Data;
using Mirt.ScientificNotation;

namespace Game.Tests.World;

[Collection("Runtime")]
public sealed class GameCurrencyTests : WorldTest
{
    [Theory]
    // mantissa, order, money
    [InlineData(1500.0, 0, 1500.0)]
    [InlineData(0.0, 0, 0.0)]
    [InlineData(123456789012345.0, 6, 1.23456789012345e20)]
    public void Money_starts_at_the_saved_amount_and_is_saved_back_in_the_same_form(double mantissa, int order, double money)
    {
        var saved = new GameCurrencyStateData { Money = new ScientificNotationData(mantissa, order), Gems = 7 };

        var currency = new GameCurrency(saved);

        // The tolerance scales with the amount, because near 1e20 neighbouring doubles lie
        // thousands apart; for zero it demands an exact match.
        Assert.Equal(money, currency.Money.Value, money * 1e-12);
        Assert.Equal(7, currency.Gems.Value);
        Records.AssertEqual(saved, currency.GetStateData());
    }

    [Fact]
    public void Spending_and_earning_are_saved()
    {
        var currency = new GameCurrency(new GameCurrencyStateData { Money = new ScientificNotationData(1500, 0) });
        currency.Money.TrySpend(499.5);
        currency.Gems.Add(12);

        var saved = currency.GetStateData();

        // 1500 less 499.5 leaves 1000.5, and the record holds 1001, where rounding to even would
        // give 1000.
        Assert.Equal(1001, saved.Money.ToDouble(), 1e-9);
        Assert.Equal(12, saved.Gems);
        Records.AssertEqual(saved, new GameCurrency(saved).GetStateData());
    }

    [Fact]
    public void The_first_currency_built_is_the_one_reachable_from_anywhere()
    {
        var first = new GameCurrency(new GameCurrencyStateData());
        _ = new GameCurrency(new GameCurrencyStateData());

        Assert.Same(first, GameCurrency.Instance);
    }
}
