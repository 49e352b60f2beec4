using System.Numerics;
using Engine.Randomness;

namespace Game.Interaction.Gathering.Common;

/// <summary>A rectangle of the floor between two corner points, whichever way round they are given; height is ignored.</summary>
public readonly record struct FloorArea(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public static FloorArea Between(Vector3 corner, Vector3 oppositeCorner) => new(
        MathF.Min(corner.X, oppositeCorner.X),
        MathF.Min(corner.Z, oppositeCorner.Z),
        MathF.Max(corner.X, oppositeCorner.X),
        MathF.Max(corner.Z, oppositeCorner.Z));

    /// <summary>Strictly inside: a point on the border is outside.</summary>
    public bool Contains(Vector3 point) => point.X > MinX && point.X < MaxX && point.Z > MinZ && point.Z < MaxZ;

    /// <summary>A uniformly drawn point of the area (border included) at height 0.</summary>
    public Vector3 RandomPoint(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return new Vector3(random.Range(MinX, MaxX), 0f, random.Range(MinZ, MaxZ));
    }
}
