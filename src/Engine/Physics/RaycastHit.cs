using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>Where a ray met a collider: the point, the surface's outward normal there and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
