using System.Diagnostics;
using Engine.Hosting;
using Game.Scenes;
using Game.Visitors;
using Layover.Benchmarks.Frames;
using Mirt.Time;

namespace Layover.Benchmarks.Airport;

/// <summary>
/// One headless figure of the target table, measured in a process of its own so that one measure's heap and
/// warmed caches do not colour the next: "step N" (median Step and bytes per frame with N passengers), "hour"
/// (an hour of play at 1 000 passengers: collections by generation) and "day" (the wall time of one world day
/// at 1 000 passengers). Frames are 1/60 s.
/// </summary>
public static class AirportFigures
{
    private const int Seed = 1;
    private const int MaxFillFrames = 1200 * 60;
    private const int LongRunPassengers = 1000;
    private const int MeasuredFrames = 1200;

    public static int Run(string[] args, TextWriter output)
    {
        switch (args)
        {
            case ["step", var count] when int.TryParse(count, out var passengers):
                Step(passengers, MeasuredFrames, output);
                return 0;
            // More frames than the table measures, for a profiler to sample the steady frames rather than the fill.
            case ["step", var count, "--frames", var frames]
                when int.TryParse(count, out var passengers) && int.TryParse(frames, out var measured) && measured > 0:
                Step(passengers, measured, output);
                return 0;
            case ["hour"]:
                Hour(output);
                return 0;
            case ["day"]:
                Day(output);
                return 0;
            default:
                output.WriteLine("Usage: airport-figure step N [--frames F] | hour | day");
                return 2;
        }
    }

    private static void Step(int passengers, int frames, TextWriter output)
    {
        using var host = Filled(passengers);
        WarmUp(host);
        var creator = host.Runtime.Scenes.FindObjectOfType<VisitorCreator>()
                      ?? throw new InvalidOperationException("The airport scene has no visitor creator.");
        var built = creator.BuiltCount;
        // Processor time as well as wall time: on a busy shared machine the wall clock also counts the time the
        // frame thread waited for a core.
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var (ticks, allocated, collections) = FrameMeter.TimeFrames(host, frames);
        processor = Process.GetCurrentProcess().TotalProcessorTime - processor;
        var statistics = FrameStatistics.From($"airport, {passengers} passengers", ticks, allocated, collections, "");
        output.WriteLine(statistics);
        output.WriteLine($"  processor time {processor.TotalMicroseconds / ticks.Length:0.0} µs a frame on average");
        // A figure is built only when the crowd outgrows every size it had: that figure and the lists that grow to
        // hold it are kept, not garbage, and are most of what a steady frame of a growing crowd allocates.
        output.WriteLine($"  figures built in the measured frames: {creator.BuiltCount - built}");
        TargetTable.WriteFigure(output, $"step-us-{passengers}", statistics.MedianMicroseconds);
        TargetTable.WriteFigure(output, $"bytes-{passengers}", statistics.BytesPerFrame);
    }

    private static void Hour(TextWriter output)
    {
        using var host = Filled(LongRunPassengers);
        GC.Collect();
        var generation2 = GC.CollectionCount(2);
        var generation0 = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(TimeSpan.FromHours(1).TotalSeconds);
        output.WriteLine($"one hour at {LongRunPassengers} passengers: {GC.CollectionCount(0) - generation0} collections, " +
                         $"{(GC.GetAllocatedBytesForCurrentThread() - allocated) / 1e6:0.0} MB allocated");
        TargetTable.WriteFigure(output, "hour-gen2", GC.CollectionCount(2) - generation2);
    }

    private static void Day(TextWriter output)
    {
        using var host = Filled(LongRunPassengers);
        var clock = Stopwatch.StartNew();
        host.StepSeconds(TimeSpan.FromDays(1).TotalMinutes / WorldTime.SpeedMultiplier);
        TargetTable.WriteFigure(output, "day-seconds", clock.Elapsed.TotalSeconds);
    }

    /// <summary>
    /// Steps on for two seconds of wall time: a small crowd fills so fast that without this its frames would be
    /// measured while the JIT is still replacing its first, quick code with the optimised one.
    /// </summary>
    private static void WarmUp(HeadlessHost host)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(2))
            host.StepFrames(60);
    }

    private static HeadlessHost Filled(int passengers)
    {
        var host = new HeadlessHost(seed: Seed, scenes: [new AirportSceneBuilder()]);
        var session = AirportSession.Start(host.Runtime, Crowd.Of(passengers));
        session.Fill(host.Step, MaxFillFrames);
        return host;
    }
}
