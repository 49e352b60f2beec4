using System.Numerics;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>A rectangle on the floor (the x–z plane): a centre, half its width (x) and depth (z), turned by a yaw in degrees.</summary>
public readonly record struct NavRect(Vector2 Center, Vector2 HalfExtents, float Yaw = 0f)
{
    /// <summary>An axis-aligned rectangle from its minimum and maximum corners.</summary>
    public static NavRect FromMinMax(float minX, float minZ, float maxX, float maxZ) =>
        new(new Vector2((minX + maxX) / 2f, (minZ + maxZ) / 2f), new Vector2((maxX - minX) / 2f, (maxZ - minZ) / 2f));

    /// <summary>The same rectangle grown by a margin on every side.</summary>
    public NavRect Grow(float margin) => this with { HalfExtents = HalfExtents + new Vector2(margin) };

    /// <summary>Whether a floor point lies inside (the edge counts).</summary>
    public bool Contains(float x, float z)
    {
        var local = ToLocal(x, z);
        return MathF.Abs(local.X) <= HalfExtents.X && MathF.Abs(local.Y) <= HalfExtents.Y;
    }

    /// <summary>The smallest axis-aligned box holding the turned rectangle: (min x, min z, max x, max z).</summary>
    public (float MinX, float MinZ, float MaxX, float MaxZ) Bounds()
    {
        var (axisX, axisZ) = Axes();
        var reachX = MathF.Abs(axisX.X) * HalfExtents.X + MathF.Abs(axisZ.X) * HalfExtents.Y;
        var reachZ = MathF.Abs(axisX.Y) * HalfExtents.X + MathF.Abs(axisZ.Y) * HalfExtents.Y;
        return (Center.X - reachX, Center.Y - reachZ, Center.X + reachX, Center.Y + reachZ);
    }

    /// <summary>
    /// Whether the rectangle shares more than a sliver of area with an axis-aligned square (separating axes):
    /// a wall that only touches a cell along its edge does not block it.
    /// </summary>
    public bool Overlaps(float squareCenterX, float squareCenterZ, float squareHalf)
    {
        const float sliver = 1e-4f;
        var (axisX, axisZ) = Axes();
        var offset = new Vector2(squareCenterX, squareCenterZ) - Center;
        // The square's own axes.
        var (minX, minZ, maxX, maxZ) = Bounds();
        if (Math.Min(maxX, squareCenterX + squareHalf) - Math.Max(minX, squareCenterX - squareHalf) <= sliver)
            return false;
        if (Math.Min(maxZ, squareCenterZ + squareHalf) - Math.Max(minZ, squareCenterZ - squareHalf) <= sliver)
            return false;
        // The rectangle's axes.
        return Separation(axisX, HalfExtents.X) > sliver && Separation(axisZ, HalfExtents.Y) > sliver;

        float Separation(Vector2 axis, float half)
        {
            var squareReach = squareHalf * (MathF.Abs(axis.X) + MathF.Abs(axis.Y));
            return half + squareReach - MathF.Abs(Vector2.Dot(offset, axis));
        }
    }

    private Vector2 ToLocal(float x, float z)
    {
        var (axisX, axisZ) = Axes();
        var offset = new Vector2(x, z) - Center;
        return new Vector2(Vector2.Dot(offset, axisX), Vector2.Dot(offset, axisZ));
    }

    /// <summary>The rectangle's own x and z directions on the floor.</summary>
    private (Vector2 AxisX, Vector2 AxisZ) Axes()
    {
        var right = Transform.Rotate(Vector3.UnitX, Yaw);
        var forward = Transform.Rotate(Vector3.UnitZ, Yaw);
        return (new Vector2(right.X, right.Z), new Vector2(forward.X, forward.Z));
    }
}
