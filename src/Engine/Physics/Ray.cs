using System.Numerics;

namespace Engine.Physics;

/// <summary>A half-line from an origin in a direction (kept at unit length).</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        var length = direction.Length();
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentException("A ray needs a direction.", nameof(direction));
        Origin = origin;
        Direction = direction / length;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} → {Direction})";
}
