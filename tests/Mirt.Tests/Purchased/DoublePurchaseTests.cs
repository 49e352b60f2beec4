/*
 * Checks a purchase paid from a balance: when it is on, what a press spends and how it follows the
 * currency. SetCurrency and SetPrice give it its inputs, and IsOn is the result of comparing them.
 * While active it reacts to balance changes; while hidden it keeps its last state until
 * SetActive(true) compares again.
 */
using Mirt.Common.Currency;
using Mirt.Common.Purchased;

namespace Mirt.Tests.Purchased;

public class DoublePurchaseTests
{
    /// <summary>
    /// Both sides are cut to whole units before comparing. 10.2 covers 10.9 because both become 10,
    /// while 9.9 becomes 9 and falls short of 10; rounding would give the opposite result in both
    /// rows.
    /// </summary>
    [Theory]
    // balance, price, on
    [InlineData(9.9, 10.0, false)]
    [InlineData(10.0, 10.0, true)]
    [InlineData(10.5, 10.0, true)]
    [InlineData(10.2, 10.9, true)]
    public void The_button_is_on_when_the_balance_covers_the_price_in_whole_units(double balance, double price, bool on)
    {
        var purchase = new DoublePurchase().SetCurrency(new DoubleCurrency(balance));

        purchase.SetPrice(price);

        Assert.Equal(on, purchase.IsOn);
    }

    [Fact]
    public void A_purchase_spends_the_price_and_raises_Purchased()
    {
        var money = new DoubleCurrency(10.5);
        var purchase = new DoublePurchase().SetCurrency(money);
        purchase.SetPrice(10);
        var purchased = 0;
        purchase.Purchased += () => purchased++;

        Assert.True(purchase.TryPurchase());

        // The comparison drops fractions but the spending does not: 10.5 - 10 leaves 0.5.
        Assert.Equal(0.5, money.Value, 1e-9);
        Assert.Equal(1, purchased);
    }

    [Fact]
    public void A_refused_purchase_changes_nothing()
    {
        var money = new DoubleCurrency(9.9);
        var purchase = new DoublePurchase().SetCurrency(money);
        purchase.SetPrice(10);
        var purchased = 0;
        purchase.Purchased += () => purchased++;

        Assert.False(purchase.TryPurchase());

        // Compared without a tolerance, as a refused press must not write to the balance at all.
        Assert.Equal(9.9, money.Value);
        Assert.Equal(0, purchased);
    }

    [Fact]
    public void A_shown_button_follows_the_balance_and_a_hidden_one_catches_up_when_shown()
    {
        var money = new DoubleCurrency(0);
        var purchase = new DoublePurchase().SetCurrency(money);
        purchase.SetPrice(100);
        var switched = new List<bool>();
        purchase.Switched += switched.Add;

        purchase.SetActive(true);
        money.Add(100);
        Assert.True(purchase.IsOn);

        purchase.SetActive(false);
        money.Set(20);
        // 20 no longer covers 100, but a hidden button does not hear of it and stays on.
        Assert.True(purchase.IsOn);

        purchase.SetActive(true);
        Assert.False(purchase.IsOn);
        // Switched reports changes alone: showing the button at balance 0 raised nothing, and the
        // drop made while hidden is reported once, when the button is shown again.
        Assert.Equal([true, false], switched);
    }

    [Fact]
    public void The_price_is_shown_in_large_number_notation()
    {
        var purchase = new DoublePurchase().SetCurrency(new DoubleCurrency(0));

        purchase.SetPrice(1_234_567);

        // The price is scaled to millions and kept to two decimals.
        Assert.Equal("1.23M", purchase.PriceText);
    }

    [Fact]
    public void Replacing_the_currency_of_a_shown_button_follows_the_new_one_only()
    {
        var first = new DoubleCurrency(0);
        var second = new DoubleCurrency(0);
        var purchase = new DoublePurchase().SetCurrency(first);
        purchase.SetPrice(5);
        purchase.SetActive(true);

        purchase.SetCurrency(second);
        // 50 would cover the price of 5, so the button would turn on here if it still listened to
        // the first currency.
        first.Add(50);
        Assert.False(purchase.IsOn);

        second.Add(5);
        Assert.True(purchase.IsOn);
    }

    [Fact]
    public void A_button_without_a_currency_is_off_and_cannot_be_pressed()
    {
        var purchase = new DoublePurchase();

        // Even a price of 0, which an empty balance would cover, leaves the button off when there
        // is no currency.
        purchase.SetPrice(0);
        purchase.SetActive(true);

        Assert.False(purchase.IsOn);
        // A press without a currency throws, whereas one with too little money returns false.
        Assert.Throws<InvalidOperationException>(() => purchase.TryPurchase());
    }
}
