namespace Engine.Randomness;

/// <summary>The game's one uniform random source.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A double in [0, 1).</summary>
    double NextDouble();
}
