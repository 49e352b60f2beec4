using System.Diagnostics;
using Engine.Hosting;

namespace Layover.Benchmarks.Frames;

/// <summary>Steps a scenario through warm-up frames, then times and weighs each measured frame.</summary>
public static class FrameMeter
{
    public static FrameStatistics Measure(IFrameScenario scenario, int warmupFrames, int measuredFrames, int seed = 1)
    {
        using var host = new HeadlessHost(seed: seed);
        scenario.Build(host);
        host.StepFrames(warmupFrames);
        var (ticks, allocated, collections) = TimeFrames(host, measuredFrames);
        return FrameStatistics.From(scenario.Name, ticks, allocated, collections, scenario.Describe(measuredFrames));
    }

    /// <summary>
    /// Collects first so that earlier garbage is not charged to the measured frames, then steps them one by one:
    /// the ticks of each, the bytes allocated in all, and the collections they caused.
    /// </summary>
    public static (long[] Ticks, long Allocated, int Collections) TimeFrames(HeadlessHost host, int frames)
    {
        ArgumentNullException.ThrowIfNull(host);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var ticks = new long[frames];
        var collections = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        return (ticks, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, GC.CollectionCount(0) - collections);
    }
}
