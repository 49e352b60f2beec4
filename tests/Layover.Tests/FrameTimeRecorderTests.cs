/*
 * Feeds FrameTimeRecorder frame lengths in milliseconds and checks the figures it derives. Average
 * and longest must be exact, while percentiles inside the histogram's range may lie slightly above
 * the true value.
 */
using Engine.Raylib;

namespace Layover.Tests;

public sealed class FrameTimeRecorderTests
{
    [Fact]
    public void SummaryGivesAverageNinetyNinthPercentileAndLongest()
    {
        var recorder = new FrameTimeRecorder();
        // 990 frames on time and 10 late ones: the 99th percentile is the last of the punctual frames.
        for (var i = 0; i < 990; i++)
            recorder.Record(16.6);
        // The late frames last 40 to 49 ms, which gives the 44.5 in the expected average.
        for (var i = 0; i < 10; i++)
            recorder.Record(40 + i);

        var summary = recorder.Summarise();

        Assert.Equal(1000, summary.Frames);
        Assert.Equal((990 * 16.6 + 10 * 44.5) / 1000, summary.AverageMilliseconds, 6);
        Assert.InRange(summary.Percentile99Milliseconds, 16.6, 16.65 + 1e-9);
        Assert.Equal(49, summary.MaxMilliseconds);
        // The 995th of 1000 frames is the fifth late one, 44 ms.
        Assert.InRange(recorder.Percentile(0.995), 44, 45.05);
    }

    [Fact]
    public void FramesBeyondTheHistogramStillCountAtTheirTrueLength()
    {
        var recorder = new FrameTimeRecorder();
        recorder.Record(10);
        recorder.Record(2500);

        // The percentile of 1 is the longest frame, and the average is (10 + 2500) / 2 = 1255.
        Assert.Equal(2500, recorder.Percentile(1));
        Assert.Equal(1255, recorder.Summarise().AverageMilliseconds);
    }

    [Fact]
    public void EmptyRecorderSummarisesToZeros()
    {
        Assert.Equal(new FrameTimeSummary(0, 0, 0, 0), new FrameTimeRecorder().Summarise());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void ImpossibleFrameTimesAreRefused(double milliseconds)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameTimeRecorder().Record(milliseconds));
    }

    [Fact]
    public void SummaryReadsTheSameInEveryCulture()
    {
        var summary = new FrameTimeSummary(60, 16.666, 17.5, 20);
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the current culture would give
            // "16,67".
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("60 frames, average 16.67 ms (60.0 fps), 99th percentile 17.50 ms, longest 20.00 ms", summary.ToString());
        }
        finally
        {
            // Restored even after a failed assertion, since later tests may run on the same
            // thread.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }
}
