/*
 * Checks that a subscription made through Listen follows the life of its component: active while
 * the component is enabled, suspended while it or its object is not, and gone after destruction.
 * Each test raises a private event between state changes and counts how often the handler ran.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Ui;

[Collection("Runtime")]
public sealed class LifetimeSubscriptionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Listener : Component;

    /// <summary>
    /// Being the test's own event, it can be raised and compared with null here, which code outside
    /// the class could not do.
    /// </summary>
    private event Action? Ping;

    [Fact]
    public void A_subscription_lives_while_its_component_is_enabled_and_comes_back_with_it()
    {
        var holder = new GameObject("Holder");
        var listener = holder.AddComponent<Listener>();
        var heard = 0;
        // Held in a variable so that adding and removing use the same delegate. Two separate
        // lambdas would not be equal, and the removal would do nothing.
        Action handler = () => heard++;
        listener.Listen(() => Ping += handler, () => Ping -= handler);

        Ping?.Invoke();
        listener.Enabled = false;
        Ping?.Invoke();
        listener.Enabled = true;
        Ping?.Invoke();
        holder.SetActive(false);
        Ping?.Invoke();
        holder.SetActive(true);
        Ping?.Invoke();

        // Of five pings the first, third and fifth are heard; the second meets a disabled
        // component and the fourth an inactive object.
        Assert.Equal(3, heard);
    }

    [Fact]
    public void A_subscription_made_while_disabled_starts_on_enable_and_a_destroyed_component_never_hears_again()
    {
        var holder = new GameObject("Holder");
        // Deactivated before the component is added, so Listen is called on one that has never
        // been active.
        holder.SetActive(false);
        var listener = holder.AddComponent<Listener>();
        var heard = 0;
        Action handler = () => heard++;
        listener.Listen(() => Ping += handler, () => Ping -= handler);
        Ping?.Invoke();
        Assert.Equal(0, heard);

        holder.SetActive(true);
        Ping?.Invoke();
        holder.Destroy();
        // Runs a frame after Destroy, so that the destruction has taken effect before the last
        // ping.
        _host.Step();
        Ping?.Invoke();

        Assert.Equal(1, heard);
        // An event without handlers is null, so this shows that the handler was really removed and
        // not merely kept silent.
        Assert.Null(Ping);
    }
}
