using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Holds frames to a rate by deadlines one period apart: a frame that finishes early waits for its deadline, a
/// late one waits not at all and the next deadline still follows the last, so a short stall is made up rather than
/// lost. A frame later than a whole period starts the deadlines again from now, so the game never races to catch
/// up. Waits sleep most of the way and spin the last stretch, since a sleep can overshoot by a millisecond.
/// </summary>
internal sealed class FramePacer
{
    private static readonly long SpinTicks = Stopwatch.Frequency * 2 / 1000;

    private long _deadline;
    private int _frameRate;

    /// <summary>Frames per second to hold; 0 does not wait at all.</summary>
    public int FrameRate
    {
        get => _frameRate;
        set
        {
            _frameRate = Math.Max(0, value);
            _deadline = 0;
        }
    }

    /// <summary>How long the frame ending at <paramref name="now"/> should wait, in stopwatch ticks; moves the deadline on.</summary>
    public long TicksToWait(long now)
    {
        if (_frameRate == 0)
            return 0;
        if (_deadline == 0)
        {
            _deadline = now;
            return 0;
        }
        var period = Stopwatch.Frequency / _frameRate;
        _deadline += period;
        if (_deadline >= now)
            return _deadline - now;
        if (now - _deadline > period)
            _deadline = now;
        return 0;
    }

    /// <summary>Waits out the rest of the current frame's period.</summary>
    public void Wait()
    {
        var now = Stopwatch.GetTimestamp();
        var wait = TicksToWait(now);
        if (wait <= 0)
            return;
        var until = now + wait;
        var sleep = wait - SpinTicks;
        if (sleep > 0)
            Thread.Sleep(TimeSpan.FromSeconds((double)sleep / Stopwatch.Frequency));
        while (Stopwatch.GetTimestamp() < until)
            Thread.SpinWait(64);
    }
}
