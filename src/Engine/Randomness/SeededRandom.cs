/*
 * Draws every value from one seeded generator, so results repeat only if the same calls come in
 * the same order.
 */
namespace Engine.Randomness;

/// <summary>A random source that repeats its sequence for the same seed.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed)
    {
        _random = new Random(seed);
    }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        // An empty range returns without drawing, so it does not advance the sequence.
        if (maxInclusive <= minInclusive)
            return minInclusive;
        var value = minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);
        // Float rounding could otherwise carry the result past the maximum.
        return Math.Min(value, maxInclusive);
    }

    public double NextDouble() => _random.NextDouble();
}
