using Engine.Hosting;
using Game.Scenes;
using Layover.Benchmarks.Frames;

namespace Layover.Benchmarks.Airport;

/// <summary>
/// Fills the shipped airport headless with a crowd, then times and weighs each measured frame of the runtime's
/// <c>Step</c> as <see cref="FrameMeter"/> does for the engine's scenarios.
/// </summary>
public static class AirportFrameMeter
{
    public static FrameStatistics Measure(Crowd crowd, int measuredFrames, int maxFillFrames, int seed)
    {
        ArgumentNullException.ThrowIfNull(crowd);
        using var host = new HeadlessHost(seed: seed, scenes: [new AirportSceneBuilder()]);
        var session = AirportSession.Start(host.Runtime, crowd);
        var filled = session.Fill(host.Step, maxFillFrames);
        // A small crowd fills in well under a second: give the JIT time to put in its optimised code first.
        var warmUp = System.Diagnostics.Stopwatch.StartNew();
        while (warmUp.Elapsed < TimeSpan.FromSeconds(2))
            host.StepFrames(60);
        var before = session.CountPassengers();
        var (ticks, allocated, collections) = FrameMeter.TimeFrames(host, measuredFrames);
        var after = session.CountPassengers();
        return FrameStatistics.From($"airport, {crowd.Passengers} passengers", ticks, allocated, collections,
            $"present {before}→{after}, street {session.StreetFlow.Value:0}/min × {crowd.Senders} sender(s), " +
            $"filled in {filled * host.FrameSeconds:0} s of play");
    }
}
