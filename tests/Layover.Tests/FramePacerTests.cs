using System.Diagnostics;
using Engine.Raylib;

namespace Layover.Tests;

public sealed class FramePacerTests
{
    private static readonly long Period = Stopwatch.Frequency / 60;

    /// <summary>
    /// Frames ending at the given times (in periods after the first frame's end) wait this long (in periods):
    /// early frames wait for their deadline, a late one waits not at all and the next keeps the old deadlines,
    /// one later than a whole period starts the deadlines again from its end.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5, 1.25, 2.9 }, new[] { 0.5, 0.75, 0.1 })]
    [InlineData(new[] { 1.5, 1.8, 2.2 }, new[] { 0.0, 0.2, 0.8 })]
    [InlineData(new[] { 3.5, 4.0, 4.6 }, new[] { 0.0, 0.5, 0.9 })]
    public void FramesWaitForDeadlinesOnePeriodApart(double[] endings, double[] waits)
    {
        var pacer = new FramePacer { FrameRate = 60 };
        var start = Stopwatch.Frequency * 100;
        Assert.Equal(0, pacer.TicksToWait(start));

        var now = start;
        for (var i = 0; i < endings.Length; i++)
        {
            // Each frame starts where the previous one's wait ended.
            now = Math.Max(now, start + (long)(endings[i] * Period));
            var wait = pacer.TicksToWait(now);
            Assert.Equal(waits[i], (double)wait / Period, 2);
            now += wait;
        }
    }

    [Fact]
    public void AnUnpacedLoopNeverWaits()
    {
        var pacer = new FramePacer { FrameRate = 0 };
        for (var now = 1L; now < 10; now++)
            Assert.Equal(0, pacer.TicksToWait(now * Period / 10));
    }

    [Fact]
    public void ANewRateStartsItsDeadlinesFromTheNextFrame()
    {
        var pacer = new FramePacer { FrameRate = 60 };
        pacer.TicksToWait(0);
        pacer.TicksToWait(Period / 2);
        pacer.FrameRate = 30;

        Assert.Equal(0, pacer.TicksToWait(Period));
        Assert.Equal(2 * Period - Period / 2, pacer.TicksToWait(Period + Period / 2), 2 * Stopwatch.Frequency / 1_000_000);
    }
}
