using Engine.Scenes;

namespace Mirt.Common.Values;

/// <summary>Values shown by components for as long as the component is enabled.</summary>
public static class ValueBindings
{
    /// <summary>
    /// Calls <paramref name="handler"/> with the value's current amount now (or when the owner is next enabled) and
    /// with every change while the owner is enabled; disabling or destroying the owner ends it, enabling it again
    /// catches up with the current amount and listens again. Disposing the answer ends the binding.
    /// </summary>
    public static IDisposable Bind<T>(this Component owner, IValue<T> value, Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(handler);
        return owner.Listen(
            () =>
            {
                value.ValueChanged += handler;
                handler(value.Value);
            },
            () => value.ValueChanged -= handler);
    }
}
