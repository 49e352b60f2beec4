namespace AudioSynth;

/// <summary>A small seeded generator of its own, so the files come out the same on every machine and runtime.</summary>
internal sealed class Noise
{
    private ulong _state;

    public Noise(ulong seed)
    {
        _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (float)((_state >> 40) / (double)(1UL << 23)) - 1f;
    }

    /// <summary>Uniform in [0, count).</summary>
    public int Below(int count) => (int)((Next() + 1f) / 2f * count) % count;
}
