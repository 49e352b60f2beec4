/*
 * Checks when buy buttons are on, what a click spends and reports, and how hidden buttons catch
 * up. ButtonStage builds each button inactive; a test then gives it a currency, a price and any
 * conditions, and activates it. From there the balance or a condition is changed, or the button is
 * clicked with the pointer, and the button, the currency and the events are compared. Money
 * buttons turn off when the balance is short, while gem buttons can stay on and report what is
 * missing.
 */
using Engine.Ui;
using Mirt.Common.Currency;
using Mirt.Common.Purchased.Condition;
using Mirt.Common.Values;
using Mirt.UI.Buttons;

namespace Mirt.Tests.UI.Buttons;

[Collection("Runtime")]
public sealed class BuyButtonTests : IDisposable
{
    private readonly ButtonStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Activation comes last, so the button wakes with its price label, currency and price in place
    /// and works out its state from them.
    /// </summary>
    private DoubleBuyButton MoneyButton(double balance, double price, out DoubleCurrency money, out Label priceText)
    {
        money = new DoubleCurrency(balance);
        var (button, text) = _stage.Add<DoubleBuyButton>();
        button.PriceTmp = text;
        button.SetCurrency(money).SetPrice(price);
        button.GameObject.SetActive(true);
        priceText = text;
        return button;
    }

    /// <summary>
    /// 9.9 would pass if the balance were rounded to 10 before the comparison; 10 shows that an
    /// exact match is enough.
    /// </summary>
    [Theory]
    [InlineData(9.9, false)]
    [InlineData(10, true)]
    [InlineData(10.5, true)]
    public void A_money_button_is_on_only_when_the_whole_balance_covers_the_price(double balance, bool on)
    {
        var button = MoneyButton(balance, 10, out _, out _);

        Assert.Equal(on, button.IsOn);
        Assert.Equal(on, button.Button.Interactable);
    }

    [Fact]
    public void A_click_on_a_money_button_spends_the_price_and_announces_the_purchase()
    {
        var button = MoneyButton(10.5, 10, out var money, out var priceText);
        var purchases = 0;
        button.Purchased += () => purchases++;

        // 10.5 - 10 leaves 0.5, which no longer covers the price, so the purchase itself turns the
        // button off.
        _stage.Click(button);

        Assert.Equal(0.5, money.Value, 6);
        Assert.Equal(1, purchases);
        Assert.False(button.IsOn);
        Assert.Equal("10", priceText.Text);
    }

    [Fact]
    public void A_click_on_an_off_money_button_buys_nothing()
    {
        var button = MoneyButton(9.9, 10, out var money, out _);
        var purchases = 0;
        button.Purchased += () => purchases++;

        _stage.Click(button);
        // The pointer may be stopped by the button not being interactable. Calling Click directly
        // shows that the purchase is refused on its own account too.
        button.Click();

        Assert.Equal(9.9, money.Value, 6);
        Assert.Equal(0, purchases);
    }

    [Fact]
    public void A_shown_money_button_follows_the_balance_and_a_hidden_one_catches_up_when_shown()
    {
        var button = MoneyButton(5, 10, out var money, out _);
        var seen = new List<bool>();
        // Subscribed after activation, so the first state isn't recorded, only the changes that
        // follow.
        button.Changed += seen.Add;

        money.Add(5);
        button.GameObject.SetActive(false);
        // The balance falls from 10 to 2 while the button is hidden. It keeps its old state until
        // shown, and then raises one change to off.
        money.TrySpend(8);
        Assert.True(button.IsOn);
        button.GameObject.SetActive(true);

        Assert.False(button.IsOn);
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_large_price_is_shown_in_large_number_notation()
    {
        MoneyButton(0, 2_500_000, out _, out var priceText);

        Assert.Equal("2.50M", priceText.Text);
    }

    [Fact]
    public void A_condition_button_with_enough_money_is_off_until_every_condition_holds()
    {
        var prestige = new IntValue(3);
        var rooms = new IntValue(1);
        var (button, _) = _stage.Add<ConditionDoubleBuyButton>();
        button.SetCurrency(new DoubleCurrency(100)).SetPrice(10);
        // The second condition already holds, 1 of 1, so only the first, 3 of 4, keeps the button
        // off.
        button.AddCondition(new TargetIntValueCondition(prestige, 4)).AddCondition(new TargetIntValueCondition(rooms, 1));
        button.GameObject.SetActive(true);
        Assert.False(button.IsOn);

        prestige.Set(4);
        Assert.True(button.IsOn);
        // A condition isn't remembered once met: falling back below the target turns the button
        // off again.
        prestige.Set(3);

        Assert.False(button.IsOn);
    }

    [Fact]
    public void A_condition_met_while_the_button_is_hidden_shows_when_the_button_is_shown_again()
    {
        var prestige = new IntValue(3);
        var (button, _) = _stage.Add<ConditionDoubleBuyButton>();
        button.SetCurrency(new DoubleCurrency(100)).SetPrice(10);
        button.AddCondition(new TargetIntValueCondition(prestige, 4));
        button.GameObject.SetActive(true);
        button.GameObject.SetActive(false);

        // A hidden button doesn't react to the condition; activation evaluates it afresh.
        prestige.Set(4);
        Assert.False(button.IsOn);
        button.GameObject.SetActive(true);

        Assert.True(button.IsOn);
    }

    [Fact]
    public void An_always_active_gem_button_with_a_short_balance_is_on_and_a_click_reports_the_shortfall()
    {
        var gems = new IntCurrency(3);
        // Settings go in through the callback because they must be made before Init, which closes
        // them to change.
        var (button, priceText) = _stage.Add<IntBuyButton>(b => b.IsRenderTotalCurrency = true);
        button.PriceTmp = priceText;
        button.Init(gems).SetPrice(5);
        button.GameObject.SetActive(true);
        var shortfalls = new List<int>();
        gems.FailedSpend += shortfalls.Add;
        var purchases = 0;
        button.Purchased += () => purchases++;

        Assert.True(button.IsOn);
        Assert.Equal("5 (3)", priceText.Text);
        // The click goes through although 3 gems can't pay 5. The currency reports 5 - 3 = 2
        // missing, and nothing is spent or purchased.
        _stage.Click(button);

        Assert.Equal([2], shortfalls);
        Assert.Equal(0, purchases);
        Assert.Equal(3, gems.Value);
    }

    [Fact]
    public void A_gem_button_that_is_not_always_active_follows_the_balance_and_rewrites_the_total()
    {
        var gems = new IntCurrency(4);
        var (button, priceText) = _stage.Add<IntBuyButton>(b =>
        {
            b.IsAlwaysActive = false;
            b.IsRenderTotalCurrency = true;
        });
        button.PriceTmp = priceText;
        button.Init(gems).SetPrice(5);
        button.GameObject.SetActive(true);
        Assert.False(button.IsOn);
        Assert.False(button.Button.Interactable);

        // 4 + 1996 = 2000, shown as 2.00K. The later click leaves 2000 - 5 = 1995.
        gems.Add(1_996);
        Assert.True(button.IsOn);
        Assert.Equal("5 (2.00K)", priceText.Text);
        var purchases = 0;
        button.Purchased += () => purchases++;
        _stage.Click(button);

        Assert.Equal(1, purchases);
        Assert.Equal(1_995, gems.Value);
    }

    [Fact]
    public void A_gem_button_refuses_a_change_of_its_settings_once_in_use()
    {
        var (button, _) = _stage.Add<IntBuyButton>();
        // The button is never activated here, so Init alone is enough to lock the settings.
        button.Init(new IntCurrency(1));

        Assert.Throws<InvalidOperationException>(() => button.IsAlwaysActive = false);
    }
}
