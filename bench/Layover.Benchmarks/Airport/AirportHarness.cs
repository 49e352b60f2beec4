using Layover.Benchmarks.Frames;

namespace Layover.Benchmarks.Airport;

/// <summary>
/// The airport's headless frame cost: for each standard crowd (100, 300 and 1000 passengers; 3000 and 10000 when asked) the shipped airport is
/// filled through the street's flow, then the median and 99th-percentile time of <c>Step</c>, the bytes allocated
/// per frame and the passengers present are reported, and the 300-passenger crowd is held against its targets.
/// Options: --frames N (measured, default 1200), --fill-seconds N (most play time to fill, default 900),
/// --seed N (default 1), --passengers N (one standard crowd only). Exits with 1 when the targets are missed.
/// </summary>
public static class AirportHarness
{
    private const int TargetPassengers = 300;
    private const double TargetMedianMicroseconds = 1500;
    private const double TargetBytesPerFrame = 2048;
    private const int FramesPerSecond = 60;

    public static int Run(string[] args, TextWriter output)
    {
        var frames = 1200;
        var fillSeconds = 900;
        var seed = 1;
        IReadOnlyList<Crowd> crowds = Crowd.Standard.Where(crowd => crowd.Passengers <= 1000).ToArray();
        for (var i = 0; i < args.Length; i++)
        {
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], out var value) || value < 0)
                return Usage(output, $"'{args[i]}' needs a whole number after it.");
            switch (args[i])
            {
                case "--frames": frames = Math.Max(1, value); break;
                case "--fill-seconds": fillSeconds = value; break;
                case "--seed": seed = value; break;
                case "--passengers":
                    if (Crowd.Standard.All(crowd => crowd.Passengers != value))
                        return Usage(output, $"There is no standard crowd of {value} passengers.");
                    crowds = [Crowd.Of(value)];
                    break;
                default: return Usage(output, $"Unknown option '{args[i]}'.");
            }
            i++;
        }

        output.WriteLine($"Airport headless Step, {frames} measured frames of 1/60 s once the crowd is in, seed {seed}.");
        var missed = false;
        foreach (var crowd in crowds)
        {
            var statistics = AirportFrameMeter.Measure(crowd, frames, fillSeconds * FramesPerSecond, seed);
            output.WriteLine(statistics);
            if (crowd.Passengers == TargetPassengers)
                missed |= !Report(statistics, output);
        }
        return missed ? 1 : 0;
    }

    private static bool Report(FrameStatistics statistics, TextWriter output)
    {
        var timeMet = statistics.MedianMicroseconds < TargetMedianMicroseconds;
        var memoryMet = statistics.BytesPerFrame < TargetBytesPerFrame;
        output.WriteLine($"  target at {TargetPassengers} passengers: median {statistics.MedianMicroseconds:0.0} µs against " +
                         $"{TargetMedianMicroseconds:0} µs {(timeMet ? "met" : "MISSED")}, {statistics.BytesPerFrame:0} B/frame against " +
                         $"{TargetBytesPerFrame:0} B {(memoryMet ? "met" : "MISSED")}");
        return timeMet && memoryMet;
    }

    private static int Usage(TextWriter output, string problem)
    {
        output.WriteLine(problem);
        output.WriteLine("Usage: airport [--frames N] [--fill-seconds N] [--seed N] [--passengers 100|300|1000|3000|10000]");
        return 2;
    }
}
