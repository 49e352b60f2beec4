/*
 * Holds one session's frame statistics and prints them in the invariant culture, so decimals keep
 * a point everywhere.
 */
using System.Globalization;

namespace Engine.Raylib;

/// <summary>Frame times of a session in milliseconds.</summary>
public readonly record struct FrameTimeSummary(int Frames, double AverageMilliseconds, double Percentile99Milliseconds, double MaxMilliseconds)
{
    /// <summary>
    /// 20 ms gives 50 fps; a zero average gives 0 instead of infinity.
    /// </summary>
    public double AverageFramesPerSecond => AverageMilliseconds > 0 ? 1000 / AverageMilliseconds : 0;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Frames} frames, average {AverageMilliseconds:F2} ms ({AverageFramesPerSecond:F1} fps), " +
        $"99th percentile {Percentile99Milliseconds:F2} ms, longest {MaxMilliseconds:F2} ms");
}
