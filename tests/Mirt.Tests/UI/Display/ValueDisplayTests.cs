/*
 * Checks how numbers are written on labels and when the labels are refreshed, and that an upgrade
 * button buys one level at a time. The display tests put a label and a display on one object, pass
 * in a value through Init, and read the label after the value or the object's active state
 * changes. Formatting of whole numbers is also tested directly, without any object.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Common.Currency;
using Mirt.Common.Increments;
using Mirt.Common.Upgrade;
using Mirt.Common.Values;
using Mirt.UI.Buttons;
using Mirt.UI.Display;

namespace Mirt.Tests.UI.Display;

[Collection("Runtime")]
public sealed class ValueDisplayTests : IDisposable
{
    /// <summary>
    /// A no-break space, which keeps a number from being split across two lines.
    /// </summary>
    private const char GroupSeparator = '\u00A0';

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1234567, "1\u00A0234\u00A0567")]
    [InlineData(-4500, "-4\u00A0500")]
    public void Whole_numbers_are_grouped_by_three(int value, string expected)
    {
        Assert.Equal(expected, IntValueDisplay.Format(value));
        // Counts the separators in the expected text itself, so an ordinary space typed into a row
        // by mistake fails here.
        Assert.Equal(value >= 1_000_000 ? 2 : value <= -1000 ? 1 : 0, expected.Count(c => c == GroupSeparator));
    }

    [Fact]
    public void A_display_follows_its_value_only_while_it_is_shown()
    {
        var gems = new IntValue(5);
        var shown = new GameObject("Gems");
        var label = shown.AddComponent<Label>();
        shown.AddComponent<IntValueDisplay>().Init(gems);
        Assert.Equal("5", label.Text);

        gems.Set(12);
        Assert.Equal("12", label.Text);
        shown.SetActive(false);
        // A hidden display leaves its label at 12, and takes up 30 only when shown again.
        gems.Set(30);
        Assert.Equal("12", label.Text);
        shown.SetActive(true);

        Assert.Equal("30", label.Text);
    }

    [Fact]
    public void A_money_display_writes_large_amounts_with_a_suffix()
    {
        var money = new DoubleValue(1_500_000);
        var shown = new GameObject("Money");
        var label = shown.AddComponent<Label>();
        shown.AddComponent<DoubleValueDisplay>().Init(money);

        Assert.Equal("1.50M", label.Text);
    }

    [Fact]
    public void An_upgrade_button_with_enough_for_three_levels_upgrades_one_level_a_click()
    {
        var level = new Level(1, maxValue: 10);
        // The price is 10 at level 1, so 30 blueprints would cover three such steps. One call must
        // take a single level and leave 20.
        var price = new IntLinearIncrement(level, 10, 0, hasZeroLevel: false);
        var blueprints = new IntCurrency(30);
        var shown = new GameObject("Upgrade");
        shown.AddComponent<Button>();
        var priceText = new GameObject("Price", shown).AddComponent<Label>();
        var button = shown.AddComponent<IntUpgradeButton>();
        button.PriceDisplay = priceText;
        button.SetCurrency(blueprints).Set(level, price);
        Assert.True(button.IsOn);
        Assert.Equal("10", priceText.Text);

        button.Upgrade();

        Assert.Equal(2, level.Value);
        Assert.Equal(20, blueprints.Value);
    }
}
