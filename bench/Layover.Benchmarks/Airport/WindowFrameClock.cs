using System.Diagnostics;
using Engine.Scenes;

namespace Layover.Benchmarks.Airport;

/// <summary>
/// Notes the time and the bytes allocated so far at the start of every frame's update, in memory fixed
/// beforehand, and calls the action given to <see cref="Prepare"/> once the wall clock has run its seconds since the first
/// note (or when the notes are full). The gaps between the notes are the frame times, update and drawing included.
/// </summary>
public sealed class WindowFrameClock : Component
{
    private long[] _stamps = [];
    private long[] _allocated = [];
    private int _count;
    private bool _isUp;
    private double _seconds;
    private Action? _timeUp;
    private Action? _settled;
    private int _settleFrames;

    /// <summary>
    /// Makes room for <paramref name="maxFrames"/> notes; <paramref name="timeUp"/> is called once, after
    /// <paramref name="seconds"/>, and <paramref name="settled"/> once, at the note after the first <paramref name="settleFrames"/>.
    /// </summary>
    public void Prepare(double seconds, int maxFrames, Action timeUp, int settleFrames = 0, Action? settled = null)
    {
        _settleFrames = settleFrames;
        _settled = settled;
        _seconds = seconds;
        _timeUp = timeUp;
        _stamps = new long[maxFrames];
        _allocated = new long[maxFrames];
        _count = 0;
        _isUp = false;
    }

    /// <summary>Frame times in stopwatch ticks, leaving out the first <paramref name="skipped"/> frames.</summary>
    public long[] FrameTicks(int skipped)
    {
        var first = Math.Min(skipped + 1, _count);
        var ticks = new long[_count - first];
        for (var i = first; i < _count; i++)
            ticks[i - first] = _stamps[i] - _stamps[i - 1];
        return ticks;
    }

    /// <summary>Bytes the main thread allocated over the frames <see cref="FrameTicks"/> gives.</summary>
    public long AllocatedBytes(int skipped)
    {
        var first = Math.Min(skipped, _count - 1);
        return first < 0 ? 0 : _allocated[_count - 1] - _allocated[first];
    }

    protected override void Update()
    {
        var now = Stopwatch.GetTimestamp();
        if (_count < _stamps.Length)
        {
            _stamps[_count] = now;
            _allocated[_count] = GC.GetAllocatedBytesForCurrentThread();
            _count++;
            if (_count == _settleFrames + 1)
                _settled?.Invoke();
        }
        if (_isUp || (_count < _stamps.Length && Stopwatch.GetElapsedTime(_stamps[0], now).TotalSeconds < _seconds))
            return;
        _isUp = true;
        _timeUp?.Invoke();
    }
}
