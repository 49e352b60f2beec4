using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>The in-between values of the types tweens move; eases that overshoot are not clamped, except for colours.</summary>
internal static class Interpolators
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;

    /// <summary>Turns through the shorter way round, as a figure turning to face somewhere does.</summary>
    public static readonly Func<float, float, float, float> Angle = static (a, b, t) => a + DeltaAngle(a, b) * t;

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) => Rendering.Color.LerpUnclamped(a, b, t);

    /// <summary>The signed turn in degrees, in (-180, 180], from one yaw to another.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta <= -180f)
            delta += 360f;
        return delta;
    }
}
