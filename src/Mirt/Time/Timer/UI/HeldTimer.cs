using Engine.Scenes;

namespace Mirt.Time.Timer.UI;

/// <summary>
/// Following the timer a <see cref="TimerDisplay"/> holds: the one it holds now and every one it is given later,
/// the binding of the earlier one ended when the next comes. A window may give its holder a timer at any time.
/// </summary>
public static class HeldTimer
{
    /// <param name="holder">The display holding the timer.</param>
    /// <param name="owner">The component whose lifetime the following is bound to.</param>
    /// <param name="bindTimer">Binds the owner to one timer (usually with <see cref="Component.Listen"/>).</param>
    /// <returns>Ends the following and the binding of the timer followed.</returns>
    public static IDisposable Follow(this TimerDisplay holder, Component owner, Func<ITimer, IDisposable> bindTimer)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(bindTimer);
        var following = new Following(bindTimer);
        following.Holder = owner.Listen(() => holder.TimerChanged += following.Bind, () => holder.TimerChanged -= following.Bind);
        if (holder.Timer is { } timer)
            following.Bind(timer);
        return following;
    }

    private sealed class Following(Func<ITimer, IDisposable> bindTimer) : IDisposable
    {
        private IDisposable? _timer;

        public IDisposable? Holder { get; set; }

        public void Bind(ITimer timer)
        {
            _timer?.Dispose();
            _timer = bindTimer(timer);
        }

        public void Dispose()
        {
            Holder?.Dispose();
            _timer?.Dispose();
        }
    }
}
