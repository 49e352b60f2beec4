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
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var ticks = new long[measuredFrames];
        var collections = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return FrameStatistics.From(scenario.Name, ticks, allocated, GC.CollectionCount(0) - collections,
            scenario.Describe(measuredFrames));
    }
}
