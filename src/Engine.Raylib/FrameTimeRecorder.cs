namespace Engine.Raylib;

/// <summary>
/// Collects frame times for the whole session in fixed memory: a histogram of 0.05 ms buckets up to half a
/// second, so a long session costs no more than a short one and percentiles stay exact to a bucket.
/// </summary>
internal sealed class FrameTimeRecorder
{
    private const double BucketMilliseconds = 0.05;
    private const int BucketCount = 10_000;

    private readonly int[] _buckets = new int[BucketCount + 1];
    private double _totalMilliseconds;
    private double _maxMilliseconds;
    private int _frames;

    public int Frames => _frames;

    public void Record(double milliseconds)
    {
        if (milliseconds < 0 || !double.IsFinite(milliseconds))
            throw new ArgumentOutOfRangeException(nameof(milliseconds), milliseconds, "A frame cannot take a negative or endless time.");
        _frames++;
        _totalMilliseconds += milliseconds;
        _maxMilliseconds = Math.Max(_maxMilliseconds, milliseconds);
        _buckets[Math.Min((int)(milliseconds / BucketMilliseconds), BucketCount)]++;
    }

    /// <summary>The time that <paramref name="fraction"/> of all frames stayed within (0.99 for the 99th percentile).</summary>
    public double Percentile(double fraction)
    {
        if (fraction is <= 0 or > 1)
            throw new ArgumentOutOfRangeException(nameof(fraction), fraction, "A percentile is a fraction in (0, 1].");
        if (_frames == 0)
            return 0;
        var needed = (long)Math.Ceiling(fraction * _frames);
        long seen = 0;
        for (var i = 0; i < BucketCount; i++)
        {
            seen += _buckets[i];
            if (seen >= needed)
                return Math.Min((i + 1) * BucketMilliseconds, _maxMilliseconds);
        }
        return _maxMilliseconds;
    }

    /// <summary>Forgets every frame recorded so far.</summary>
    public void Clear()
    {
        Array.Clear(_buckets);
        _totalMilliseconds = 0;
        _maxMilliseconds = 0;
        _frames = 0;
    }

    public FrameTimeSummary Summarise() =>
        new(_frames, _frames == 0 ? 0 : _totalMilliseconds / _frames, Percentile(0.99), _maxMilliseconds);
}
