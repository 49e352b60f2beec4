/*
 * Finds where a ray meets a ball from its closest approach to the centre, stepping half a chord
 * back for the entry and forward for the exit.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Collider.Center"/>, scaled by the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        WorldPose(out var centre, out _, out var lossyScale);
        var scale = Vector3.Abs(lossyScale);
        var radius = MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var toCentre = centre - ray.Origin;
        var along = Vector3.Dot(toCentre, ray.Direction);
        // Pythagoras, which needs the ray's unit direction. A centre 5 along and 3 aside gives 34
        // - 25 = 9; radius 5 then gives a half chord of 4, entering at 1.
        var squaredMiss = toCentre.LengthSquared() - along * along;
        var squaredRadius = radius * radius;
        if (squaredMiss > squaredRadius)
            return false;
        var halfChord = MathF.Sqrt(squaredRadius - squaredMiss);
        var enter = along - halfChord;
        var exit = along + halfChord;
        if (exit < 0f)
            return false;
        var distance = MathF.Max(enter, 0f);
        if (distance > maxDistance)
            return false;
        var point = ray.GetPoint(distance);
        // At radius 0 the point can coincide with the centre, and normalizing a zero vector gives
        // NaN.
        var normal = enter < 0f || radius == 0f ? -ray.Direction : Vector3.Normalize(point - centre);
        hit = new RaycastHit(this, point, normal, distance);
        return true;
    }
}
