namespace Game.Visitors.Common;

/// <summary>
/// Which picture of a walk a figure shows, chosen by the distance it has walked rather than by time: a figure that
/// slows down steps more slowly, and one standing still keeps its foot where it is. It reads the total its agent has
/// walked, counted from where the figure was last dressed, so nothing needs stepping frame by frame.
/// </summary>
public struct WalkCycle
{
    private double _origin;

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

    /// <summary>The picture, from 0 to <see cref="FrameCount"/> − 1, once the agent has walked <paramref name="walked"/> in all.</summary>
    public readonly int FrameAt(double walked)
    {
        var since = walked - _origin;
        if (!(since > 0))
            return 0;
        var within = since % ((double)Stride * FrameCount);
        return Math.Min((int)(within / Stride), FrameCount - 1);
    }

    /// <summary>Starts the cycle again at the first picture, the agent having walked <paramref name="walked"/> in all.</summary>
    public void Reset(double walked) => _origin = walked;
}
