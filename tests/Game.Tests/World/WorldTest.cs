using Engine.Hosting;

namespace Game.Tests.World;

/// <summary>
/// A headless runtime for state tests: upgrade timers read its wall clock and service timers its ticker.
/// Derived classes join the "Runtime" collection.
/// </summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest()
    {
        Host = new HeadlessHost(seed: 1, stepSeconds: 0.05f);
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
