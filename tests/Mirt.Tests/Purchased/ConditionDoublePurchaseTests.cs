/*
 * Checks a purchase that needs its conditions met as well as enough money. Conditions are added as
 * flags switched by hand; the balance covers the price throughout, so the flags alone decide the
 * result. SetActive controls whether the purchase follows changes as they happen.
 */
using Mirt.Common.Currency;
using Mirt.Common.Purchased;

namespace Mirt.Tests.Purchased;

public class ConditionDoublePurchaseTests
{
    [Fact]
    public void Enough_money_with_one_incorrect_condition_is_off()
    {
        var purchase = new ConditionDoublePurchase();
        purchase.SetCurrency(new DoubleCurrency(100));
        purchase.SetPrice(10);

        // A new ManualFlag is off, so one met condition does not make up for the other.
        purchase.AddCondition(new ManualFlag(isOn: true)).AddCondition(new ManualFlag());

        Assert.False(purchase.IsOn);
    }

    [Fact]
    public void A_shown_button_follows_its_conditions()
    {
        var condition = new ManualFlag();
        var purchase = new ConditionDoublePurchase().AddCondition(condition);
        purchase.SetCurrency(new DoubleCurrency(100));
        purchase.SetPrice(10);
        // Changes of a condition are followed once the button is shown, so this must precede the
        // Set calls.
        purchase.SetActive(true);

        condition.Set(true);
        Assert.True(purchase.IsOn);

        condition.Set(false);
        Assert.False(purchase.IsOn);
    }

    [Fact]
    public void A_condition_met_while_hidden_shows_when_the_button_is_shown_again()
    {
        var condition = new ManualFlag();
        var purchase = new ConditionDoublePurchase().AddCondition(condition);
        purchase.SetCurrency(new DoubleCurrency(100));
        purchase.SetPrice(10);
        purchase.SetActive(true);
        purchase.SetActive(false);

        condition.Set(true);
        // A hidden button keeps its old state; showing it again evaluates the conditions anew.
        Assert.False(purchase.IsOn);

        purchase.SetActive(true);
        Assert.True(purchase.IsOn);
    }

    [Fact]
    public void A_press_while_a_condition_is_not_met_spends_nothing()
    {
        var money = new DoubleCurrency(100);
        var purchase = new ConditionDoublePurchase().AddCondition(new ManualFlag());
        purchase.SetCurrency(money);
        purchase.SetPrice(10);
        var purchased = 0;
        purchase.Purchased += () => purchased++;

        // The purchase was never shown, so TryPurchase has to check the conditions itself. It
        // refuses by returning false, without touching the balance or raising Purchased.
        Assert.False(purchase.TryPurchase());

        Assert.Equal(100, money.Value);
        Assert.Equal(0, purchased);
    }
}
