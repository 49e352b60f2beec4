/*
 * Checks how IntPurchase ties a price to an IntCurrency balance: when the button is on, what a
 * press does and which text it shows. Each test binds the currency with Init and then sets a
 * price; SetActive(true) comes in where the shown state matters. Results are read from the
 * properties and from lists or counters hooked to the events, which are attached late where
 * earlier renders should not count.
 */
using Mirt.Common.Currency;
using Mirt.Common.Purchased;

namespace Mirt.Tests.Purchased;

public class IntPurchaseTests
{
    [Theory]
    // always active, balance, price, on
    [InlineData(true, 3, 5, true)]
    [InlineData(true, 9, 5, true)]
    [InlineData(false, 4, 5, false)]
    [InlineData(false, 5, 5, true)]
    public void The_state_depends_on_the_balance_unless_the_button_is_always_active(
        bool isAlwaysActive, int balance, int price, bool on)
    {
        // An always-active button is on with 3 against a price of 5. Otherwise the balance must
        // reach the price, and equality is enough: 4 is off, 5 is on.
        var purchase = new IntPurchase(isAlwaysActive).Init(new IntCurrency(balance));
        purchase.SetPrice(price);

        purchase.SetActive(true);

        Assert.Equal(on, purchase.IsOn);
    }

    [Fact]
    public void A_press_on_a_short_balance_reports_the_shortfall_and_buys_nothing()
    {
        var gems = new IntCurrency(3);
        var purchase = new IntPurchase().Init(gems);
        purchase.SetPrice(5);
        purchase.SetActive(true);
        var failed = new List<int>();
        gems.FailedSpend += failed.Add;
        var purchased = 0;
        purchase.Purchased += () => purchased++;

        Assert.False(purchase.TryPurchase());

        // The event carries the missing amount, 5 - 3 = 2, not the price. IsOn stays true on this
        // short balance because the constructor's default is an always-active button.
        Assert.Equal([2], failed);
        Assert.Equal(0, purchased);
        Assert.Equal(3, gems.Value);
        Assert.True(purchase.IsOn);
    }

    [Fact]
    public void A_press_on_enough_gems_spends_them_and_raises_Purchased()
    {
        var gems = new IntCurrency(8);
        var purchase = new IntPurchase().Init(gems);
        purchase.SetPrice(5);
        var purchased = 0;
        purchase.Purchased += () => purchased++;

        // SetActive was not called, so a purchase does not depend on the button being shown.
        Assert.True(purchase.TryPurchase());

        Assert.Equal(3, gems.Value);
        Assert.Equal(1, purchased);
    }

    [Theory]
    [InlineData(false, 3, "5")]
    [InlineData(true, 3, "5 (3)")]
    [InlineData(true, 12_500, "5 (12.50K)")]
    public void The_text_is_the_price_optionally_followed_by_the_balance(bool isRenderTotalCurrency, int balance, string text)
    {
        var purchase = new IntPurchase(isRenderTotalCurrency: isRenderTotalCurrency).Init(new IntCurrency(balance));

        purchase.SetPrice(5);

        Assert.Equal(text, purchase.PriceText);
    }

    [Fact]
    public void A_shown_button_renders_again_on_every_balance_change()
    {
        var gems = new IntCurrency(3);
        var purchase = new IntPurchase(isAlwaysActive: false, isRenderTotalCurrency: true).Init(gems);
        purchase.SetPrice(5);
        purchase.SetActive(true);
        var texts = new List<string>();
        // Subscribed after SetActive so that the list holds only renders caused by balance
        // changes.
        purchase.PriceTextChanged += texts.Add;

        gems.Add(2);
        Assert.True(purchase.IsOn);

        purchase.SetActive(false);
        gems.Add(1);

        // The first Add brings 3 to 5 and renders. The second brings it to 6 while the button is
        // hidden, so the text keeps the old balance.
        Assert.Equal(["5 (5)"], texts);
        Assert.Equal("5 (5)", purchase.PriceText);
    }

    [Fact]
    public void A_new_price_re_evaluates_the_state_of_a_shown_button()
    {
        var purchase = new IntPurchase(isAlwaysActive: false).Init(new IntCurrency(10));
        purchase.SetPrice(5);
        purchase.SetActive(true);
        Assert.True(purchase.IsOn);

        purchase.SetPrice(50);

        Assert.False(purchase.IsOn);
    }
}
