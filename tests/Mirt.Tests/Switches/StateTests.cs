/*
 * Checks on/off states and the components that mirror them, using real game objects inside a
 * headless host. A test builds a state, attaches a mirror or feeds in a currency and a price,
 * changes the input, and reads the visible result. The host is created before each test and
 * disposed after it, and the shared collection keeps xUnit from running these tests in parallel
 * with others that use the runtime.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Common.Currency;
using Mirt.Common.Increments;
using Mirt.Common.Upgrade;
using Mirt.Switches.Common;
using Mirt.Switches.States;

namespace Mirt.Tests.Switches;

[Collection("Runtime")]
public sealed class StateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_state_announces_only_real_changes()
    {
        var state = new GameObject("State").AddComponent<State>();
        var seen = new List<bool>();
        // The list's own Add is the handler, so it keeps the raised values in order.
        state.Changed += seen.Add;

        // Four writes give two events: the first asks for true, which a new state already is, and
        // the third repeats false.
        state.IsOn = true;
        state.IsOn = false;
        state.IsOn = false;
        state.IsOn = true;

        Assert.Equal([false, true], seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_normal_and_a_reversed_entity_show_exactly_one_of_them(bool isOn)
    {
        var owner = new GameObject("Row");
        var state = owner.AddComponent<Switch>();
        var normal = new GameObject("Price", owner);
        var reversed = new GameObject("Maximum", owner);
        var mirror = new EntitiesActivityState();
        mirror.Entities.Add(new EntityData(normal));
        mirror.Entities.Add(new EntityData(reversed, IsReverse: true));
        // The entities are filled in before the mirror is attached, and no source is named; the
        // Switch on the same object drives it.
        owner.AddComponent(mirror);

        state.SetState(isOn);

        Assert.Equal(isOn, normal.ActiveSelf);
        Assert.Equal(!isOn, reversed.ActiveSelf);
    }

    [Fact]
    public void A_hidden_mirror_catches_up_with_its_state_when_shown_again()
    {
        var state = new GameObject("State").AddComponent<Switch>();
        var shown = new GameObject("Label");
        var image = shown.AddComponent<Image>();
        shown.AddComponent(new GraphicColorState { Source = state, Graphic = image, ColorOn = Color.Green, ColorOff = Color.Red });
        // No SetState call came before this, so attaching the component must itself apply the
        // color of a Switch that starts on.
        Assert.Equal(Color.Green, image.Color);

        shown.SetActive(false);
        state.SetState(false);
        // While its object is inactive the mirror misses the change and stays green; activating it
        // must read the source again.
        Assert.Equal(Color.Green, image.Color);
        shown.SetActive(true);

        Assert.Equal(Color.Red, image.Color);
    }

    [Theory]
    // blueprints, level, price: the next level is paid when at least one step is affordable and not at maximum
    [InlineData(10, 1, true)]
    [InlineData(9, 1, false)]
    [InlineData(100, 5, false)]
    public void An_integer_upgrade_state_is_on_while_the_next_level_can_be_paid(int blueprints, int level, bool expected)
    {
        // The price at level 1 is 10, so 10 blueprints suffice and 9 do not; at level 5 of 5 even
        // 100 leave the state off.
        var upgradable = new Level(level, maxValue: 5);
        var price = new IntLinearIncrement(upgradable, 10, 5, hasZeroLevel: false);
        var currency = new IntCurrency(blueprints);
        var state = new GameObject("Upgrade").AddComponent<IntUpgradeState>();
        state.SetCurrency(currency);
        state.SetUpgradable(upgradable, price);

        Assert.Equal(expected, state.IsOn);
    }

    [Fact]
    public void An_integer_upgrade_state_follows_the_currency()
    {
        var upgradable = new Level(1, maxValue: 5);
        var currency = new IntCurrency(0);
        var state = new GameObject("Upgrade").AddComponent<IntUpgradeState>();
        state.SetCurrency(currency);
        state.SetUpgradable(upgradable, new IntLinearIncrement(upgradable, 10, 5, hasZeroLevel: false));
        Assert.False(state.IsOn);

        // Neither setter is called again, so the currency's own change must trigger the new
        // evaluation; 10 exactly meets the price.
        currency.Add(10);

        Assert.True(state.IsOn);
    }
}
