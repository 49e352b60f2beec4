using System.Numerics;
using Engine.Randomness;

namespace Mirt.Common.Extensions;

public static class Extension
{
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
