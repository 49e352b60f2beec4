/*
 * Checks that binding a value to a component ties the subscription to that component's life: shown
 * at once, paused while disabled, gone once destroyed. The tests create the component under a
 * headless host and record what the display callback receives.
 */
using Engine.Hosting;
using Engine.Scenes;
using Mirt.Common.Values;

namespace Mirt.Tests.Common.Values;

[Collection("Runtime")]
public sealed class ValueBindingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Display : Component;

    /// <summary>
    /// 5 comes from the binding itself and 6 from a change. While disabled, 7 and 8 are not shown;
    /// enabling shows just the current 8, so intermediate amounts are lost and not replayed.
    /// </summary>
    [Fact]
    public void A_bound_display_shows_the_current_amount_at_once_follows_changes_and_catches_up_when_enabled_again()
    {
        var value = new IntValue(5);
        var display = new GameObject("Display").AddComponent<Display>();
        var shown = new List<int>();

        display.Bind(value, shown.Add);
        value.Set(6);
        display.Enabled = false;
        value.Set(7);
        value.Set(8);
        display.Enabled = true;
        value.Set(9);

        Assert.Equal([5, 6, 8, 9], shown);
    }

    [Fact]
    public void A_destroyed_display_no_longer_hears_its_value()
    {
        var value = new IntValue(1);
        var display = new GameObject("Display").AddComponent<Display>();
        var shown = new List<int>();
        display.Bind(value, shown.Add);

        display.GameObject.Destroy();
        // The frame lets the destruction take effect before the value changes again.
        _host.Step();
        value.Set(2);

        Assert.Equal([1], shown);
    }
}
