using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A shape that rays can hit, registered with the runtime's <see cref="PhysicsWorld"/> while it is enabled.
/// <see cref="Center"/> is in the object's own space; the shape moves, turns and scales with the transform.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? _world;

    public Vector3 Center { get; set; }

    /// <summary>
    /// The first point where the ray enters the shape within <paramref name="maxDistance"/>; a ray that starts inside
    /// hits at its origin, at distance 0.
    /// </summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    protected internal override void OnEnable()
    {
        _world = Runtime.GetGlobal<PhysicsWorld>();
        _world.Add(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }
}
