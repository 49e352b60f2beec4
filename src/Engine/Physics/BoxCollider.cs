/*
 * Tests a ray against a turned box by rotating the ray into the box's frame and narrowing one
 * enter/exit interval over the three axes. Rotation keeps lengths, so the distances found there
 * also hold in the world; only the normal is turned back.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned with the object's yaw.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        WorldPose(out var centre, out var yaw, out var scale);
        var half = Vector3.Abs(Size * scale) / 2f;
        // In the box's own frame the box is axis-aligned: slabs.
        var origin = Transform.Rotate(ray.Origin - centre, -yaw);
        var direction = Transform.Rotate(ray.Direction, -yaw);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = half[axis];
            // A ray parallel to this pair of faces never crosses them, so it misses unless its
            // origin lies between them; dividing by d would give infinities or NaN.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h)
                    return false;
                continue;
            }
            // With h = 1, o = 3 and d = -1 this gives near 4 and far 2, hence the swap.
            var near = (-h - o) / d;
            var far = (h - o) / d;
            if (near > far)
                (near, far) = (far, near);
            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
            }
            exit = MathF.Min(exit, far);
            if (enter > exit)
                return false;
        }
        if (exit < 0f)
            return false;
        var distance = MathF.Max(enter, 0f);
        if (distance > maxDistance)
            return false;
        Vector3 normal;
        // An origin inside the box leaves enter negative: no face was crossed, so the normal
        // points back along the ray.
        if (enter < 0f || enterAxis < 0)
            normal = -ray.Direction;
        else
        {
            var local = Vector3.Zero;
            local[enterAxis] = direction[enterAxis] > 0f ? -1f : 1f;
            normal = Transform.Rotate(local, yaw);
        }
        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
        return true;
    }
}
