using Engine.Hosting;

namespace Game.Tests.Core.Saving.Orchestration;

/// <summary>
/// Steps a headless game while file work runs on the thread pool. Between frames it waits for the work to post its
/// continuation to the main thread rather than racing ahead, so what a test sees depends on the order of events,
/// not on how fast the disk is.
/// </summary>
internal static class MainThreadPump
{
    private static readonly TimeSpan _idleWait = TimeSpan.FromMilliseconds(20);

    public static void PumpUntil(this HeadlessHost host, Func<bool> done, int maxFrames, string what)
    {
        for (var frame = 0; frame < maxFrames && !done(); frame++)
        {
            SpinWait.SpinUntil(() => host.Runtime.MainThread.Pending > 0, _idleWait);
            host.Step();
        }
        Assert.True(done(), $"Still waiting after {maxFrames} frames for {what}.");
    }
}
