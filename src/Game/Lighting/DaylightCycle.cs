using Engine.Rendering;

namespace Game.Lighting;

/// <summary>
/// The light of the airport's day: bright from 07:00 to 18:00, a warm dusk until full night at 21:00, night until
/// 05:00 and a warm dawn until 07:00. From the time of day it gives how dark the world is, the colour laid over it,
/// and how strongly the lamps burn.
/// </summary>
public static class DaylightCycle
{
    private const float _hour = 3600f;
    private const float _dawnStart = 5f * _hour;
    private const float _dawnEnd = 7f * _hour;
    private const float _duskStart = 18f * _hour;
    private const float _duskEnd = 21f * _hour;

    // Night is a deep blue laid at this strength; the twilight's warm glow at most at that one. Both leave the
    // world's colours readable: the night tint never covers more than half of them.
    private const float _nightStrength = 0.5f;
    private const float _warmStrength = 0.16f;
    private static readonly Color Night = Color.FromHex("#0E1B3D");
    private static readonly Color Warm = Color.FromHex("#F08A4B");

    /// <summary>0 by day, 1 at night, easing between through dawn and dusk.</summary>
    public static float Darkness(double secondsOfDay)
    {
        var seconds = (float)(((secondsOfDay % 86400.0) + 86400.0) % 86400.0);
        if (seconds < _dawnStart || seconds >= _duskEnd)
            return 1f;
        if (seconds < _dawnEnd)
            return 1f - Smooth((seconds - _dawnStart) / (_dawnEnd - _dawnStart));
        if (seconds < _duskStart)
            return 0f;
        return Smooth((seconds - _duskStart) / (_duskEnd - _duskStart));
    }

    /// <summary>The colour laid over the world; clear by day.</summary>
    public static Color Tint(double secondsOfDay)
    {
        var darkness = Darkness(secondsOfDay);
        // Warmest halfway through the twilight, none by full day or full night.
        var warmth = 4f * darkness * (1f - darkness);
        var alpha = _nightStrength * darkness + _warmStrength * warmth * (1f - darkness);
        var colour = Color.Lerp(Warm, Night, darkness);
        return colour.WithAlpha(alpha);
    }

    /// <summary>How strongly the lamps burn: off by day, coming on through the twilight, full from dusk's second half.</summary>
    public static float Lamps(double secondsOfDay) => Math.Clamp((Darkness(secondsOfDay) - 0.15f) / 0.5f, 0f, 1f);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
