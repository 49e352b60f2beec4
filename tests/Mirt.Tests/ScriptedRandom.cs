/*
 * Serves tests as a predictable random source: integer draws come from a queue filled by the
 * constructor, float draws from one settable value, and both overloads record the range asked for
 * so that a test can check it afterwards.
 */
using Engine.Randomness;

namespace Mirt.Tests;

/// <summary>A random source that returns scripted draws and records the integer ranges asked for.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomSource
{
    private readonly Queue<int> _draws = new(draws);

    public List<(int Min, int Max)> IntRanges { get; } = new();

    public List<(float Min, float Max)> FloatRanges { get; } = new();

    public float NextFloat { get; set; }

    public int Range(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        // An empty or inverted range gives its minimum without using up a draw: Range(3, 3)
        // returns 3 and the queue keeps its length.
        if (maxExclusive <= minInclusive)
            return minInclusive;
        // Dequeue throws once the script runs out, so a test must supply a draw for each non-empty
        // range.
        var draw = _draws.Dequeue();
        Assert.InRange(draw, minInclusive, maxExclusive - 1);
        return draw;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        FloatRanges.Add((minInclusive, maxInclusive));
        return NextFloat;
    }

    public double NextDouble() => throw new NotSupportedException();
}
