namespace Game.Visitors.Common;

/// <summary>
/// Which picture of a walk a figure shows, chosen by the distance it has walked rather than by time: a figure that
/// slows down steps more slowly, and one standing still keeps its foot where it is. A value kept in its figure, so
/// that stepping it reads no other object.
/// </summary>
public struct WalkCycle
{
    private float _distance;

    /// <param name="stride">The distance walked on one picture, in world units.</param>
    /// <param name="frameCount">The number of pictures in one cycle of two steps.</param>
    public WalkCycle(float stride, int frameCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stride);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameCount);
        Stride = stride;
        FrameCount = frameCount;
    }

    public float Stride { get; }

    public int FrameCount { get; }

    /// <summary>The picture shown now, from 0 to <see cref="FrameCount"/> − 1.</summary>
    public int Frame { readonly get; private set; }

    /// <summary>Walks on by <paramref name="distance"/>; true when that brings the next picture (or one after it).</summary>
    public bool Advance(float distance)
    {
        if (!(distance > 0f))
            return false;
        // Kept within one cycle, so that hours of walking lose no precision.
        _distance = (_distance + distance) % (Stride * FrameCount);
        var frame = Math.Min((int)(_distance / Stride), FrameCount - 1);
        if (frame == Frame)
            return false;
        Frame = frame;
        return true;
    }

    /// <summary>Back to the first picture, as for a figure that starts again.</summary>
    public void Reset()
    {
        _distance = 0f;
        Frame = 0;
    }
}
