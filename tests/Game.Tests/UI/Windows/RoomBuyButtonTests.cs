/*
 * Tests when a room's buy button is on: its condition must be met and the money must cover the
 * price. Each test builds a button on a bare game object, hands it a condition through Init, and
 * then changes the observed values or calls Click directly. No frame is stepped in between, so the
 * button must follow its values through their change notifications.
 */
using Engine.Scenes;
using Engine.Ui;
using Game.Tests.World;
using Game.UI.Windows;
using Mirt.Common.Currency;
using Mirt.Common.Purchased.Condition;
using Mirt.Common.Values;

namespace Game.Tests.UI.Windows;

[Collection("Runtime")]
public sealed class RoomBuyButtonTests : WorldTest
{
    private static RoomBuyButton Button(DoubleCurrency money, double price)
    {
        var gameObject = new GameObject("Buy room");
        // Kept inactive until currency and price are set, so the button first becomes active with
        // both in place.
        gameObject.SetActive(false);
        gameObject.AddComponent<Image>();
        gameObject.AddComponent<Button>();
        var button = gameObject.AddComponent<RoomBuyButton>();
        button.SetCurrency(money).SetPrice(price);
        gameObject.SetActive(true);
        return button;
    }

    [Fact]
    public void A_room_button_is_off_without_its_condition_and_follows_it_while_shown()
    {
        var openRooms = new IntValue(1);
        var button = Button(new DoubleCurrency(500), 100);
        // The money is enough here, 500 against 100, so the missing condition alone keeps the
        // button off.
        Assert.False(button.IsOn);

        button.Init(new TargetIntValueCondition(openRooms, 2));
        Assert.False(button.IsOn);
        openRooms.Set(2);

        Assert.True(button.IsOn);
        Assert.True(button.Button.Interactable);
    }

    [Fact]
    public void A_click_while_the_condition_fails_buys_nothing_even_with_the_money()
    {
        var money = new DoubleCurrency(500);
        var button = Button(money, 100);
        button.Init(new TargetIntValueCondition(new IntValue(0), 1));
        var purchases = 0;
        button.Purchased += () => purchases++;

        button.Click();

        Assert.Equal(0, purchases);
        Assert.Equal(500, money.Value);
    }

    [Fact]
    public void A_room_button_given_another_room_follows_only_the_new_rooms_condition()
    {
        var first = new IntValue(0);
        var second = new IntValue(5);
        var money = new DoubleCurrency(500);
        var button = Button(money, 100);
        button.Init(new TargetIntValueCondition(first, 1));

        // The new condition is met, 5 against 5, while the old one still fails, 0 against 1; the
        // button can be on only if the old one no longer counts.
        button.Init(new TargetIntValueCondition(second, 5));
        Assert.True(button.IsOn);
        first.Set(0);
        var purchases = 0;
        button.Purchased += () => purchases++;
        button.Click();

        Assert.True(button.IsOn);
        Assert.Equal(1, purchases);
        // One purchase takes the price once: 500 - 100 = 400.
        Assert.Equal(400, money.Value);
    }

    [Fact]
    public void A_room_button_with_its_condition_met_is_off_while_the_money_is_short()
    {
        var money = new DoubleCurrency(99);
        var button = Button(money, 100);
        button.Init(new TargetIntValueCondition(new IntValue(3), 1));
        Assert.False(button.IsOn);

        // Brings the money to 100, which equals the price, so the exact amount is enough.
        money.Add(1);

        Assert.True(button.IsOn);
    }
}
