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

    /// <summary>
    /// Where the shape stands in the world, from one walk up the transform chain: <see cref="Center"/> in world space,
    /// the world yaw and the scale of every transform above multiplied.
    /// </summary>
    protected void WorldPose(out Vector3 centre, out float yaw, out Vector3 scale)
    {
        centre = Center;
        yaw = 0f;
        scale = Vector3.One;
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            var localScale = transform.LocalScale;
            var localYaw = transform.LocalYaw;
            centre = Transform.Rotate(centre * localScale, localYaw) + transform.LocalPosition;
            yaw += localYaw;
            scale *= localScale;
        }
    }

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
