using System.Numerics;
using Engine.Randomness;
using Engine.Scenes;

namespace Mirt.Common.Extensions;

public static class Extension
{
    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };

    public static void SetLocalX(this Transform transform, float x) =>
        transform.LocalPosition = transform.LocalPosition with { X = x };

    public static void SetLocalY(this Transform transform, float y) =>
        transform.LocalPosition = transform.LocalPosition with { Y = y };

    public static void SetLocalZ(this Transform transform, float z) =>
        transform.LocalPosition = transform.LocalPosition with { Z = z };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    /// <summary>A float between the range's X and Y, both included.</summary>
    public static float GetRandom(this Vector2 range, IRandomSource random) => random.Range(range.X, range.Y);

    /// <summary>An int between the range's X and Y, both included.</summary>
    public static int GetRandom(this (int X, int Y) range, IRandomSource random)
    {
        // The engine draws below its upper bound, so the bound is one past Y; at the top of the int range the
        // draw is shifted down by one instead.
        if (range.Y == int.MaxValue && range.X > int.MinValue)
            return random.Range(range.X - 1, range.Y) + 1;
        return random.Range(range.X, range.Y + 1);
    }
}
