namespace Layover.Benchmarks.Frames;

/// <summary>What a run of measured frames cost: Step times in microseconds and bytes allocated per frame.</summary>
public sealed record FrameStatistics(
    string Scenario,
    int Frames,
    double MedianMicroseconds,
    double Percentile99Microseconds,
    double MaxMicroseconds,
    double BytesPerFrame,
    int Collections,
    string Notes)
{
    /// <summary>Summarises per-frame samples: times in stopwatch ticks and the allocated bytes of the whole run.</summary>
    public static FrameStatistics From(string scenario, long[] ticks, long allocatedBytes, int collections, string notes)
    {
        ArgumentOutOfRangeException.ThrowIfZero(ticks.Length);
        var sorted = ticks.Order().ToArray();
        double Microseconds(long value) => value * 1_000_000.0 / System.Diagnostics.Stopwatch.Frequency;
        var p99Index = Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1);
        return new FrameStatistics(
            scenario,
            sorted.Length,
            Microseconds(sorted[sorted.Length / 2]),
            Microseconds(sorted[p99Index]),
            Microseconds(sorted[^1]),
            (double)allocatedBytes / sorted.Length,
            collections,
            notes);
    }

    public override string ToString() =>
        $"{Scenario,-34} frames {Frames,5}   median {MedianMicroseconds,8:0.0} µs   p99 {Percentile99Microseconds,8:0.0} µs   " +
        $"max {MaxMicroseconds,8:0.0} µs   alloc {BytesPerFrame,8:0.0} B/frame   GCs {Collections}" +
        (Notes.Length > 0 ? $"   ({Notes})" : "");
}
