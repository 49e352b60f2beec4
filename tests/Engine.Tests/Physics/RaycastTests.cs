/*
 * Places box and sphere colliders in a headless scene and casts rays at them through the static
 * Physics class. Most rays fall straight down from y = 10, so the expected distance is 10 minus
 * the height of the surface hit. The tests cover order, distance limits, turned and scaled
 * parents, and rays that start inside a box. Each test has its own host, and the "Runtime"
 * collection keeps these classes from running at the same time as each other.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class RaycastTests : IDisposable
{
    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), -Vector3.UnitY);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static BoxCollider Box(string name, Vector3 position, Vector3 size, float yaw = 0f, GameObject? parent = null)
    {
        var box = new GameObject(name, parent).AddComponent<BoxCollider>();
        // Position and yaw are relative to the parent, unlike in Ball, which sets a world
        // position; without a parent the two agree.
        box.Transform.LocalPosition = position;
        box.Transform.LocalYaw = yaw;
        box.Size = size;
        return box;
    }

    private static SphereCollider Ball(string name, Vector3 position, float radius)
    {
        var ball = new GameObject(name).AddComponent<SphereCollider>();
        ball.Transform.Position = position;
        ball.Radius = radius;
        return ball;
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first_whatever_order_they_were_made_in()
    {
        Box("floor", Vector3.Zero, new Vector3(20f, 0.2f, 20f));
        Ball("balloon", new Vector3(0f, 4f, 0f), 0.5f);
        Box("desk", new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 1f));
        Ball("off to the side", new Vector3(3f, 4f, 0f), 0.5f);

        // Written out in full because inside this namespace the bare name Physics means the
        // namespace, not the class.
        var hits = Engine.Physics.Physics.RaycastAll(Down);

        Assert.Equal(["balloon", "desk", "floor"], hits.Select(hit => hit.GameObject.Name));
        // The tops lie at 4 + 0.5, 1 + 0.5 and 0.1, so the distances are 5.5, 8.5 and 9.9. The
        // ball at x = 3 is 2.5 clear of the ray.
        Assert.Equal([5.5f, 8.5f, 9.9f], hits.Select(hit => MathF.Round(hit.Distance, 4)));
        Assert.Equal(new Vector3(0f, 1.5f, 0f), hits[1].Point);
        Assert.Equal(Vector3.UnitY, hits[1].Normal);
        Assert.True(Engine.Physics.Physics.Raycast(Down, out var nearest));
        Assert.Equal("balloon", nearest.GameObject.Name);
    }

    [Fact]
    public void Hits_beyond_the_maximum_distance_and_disabled_or_destroyed_colliders_are_left_out()
    {
        var floor = Box("floor", Vector3.Zero, new Vector3(20f, 0.2f, 20f));
        var desk = Box("desk", new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 1f));
        var lamp = Ball("lamp", new Vector3(0f, 3f, 0f), 0.5f);

        // The lamp is hit at 6.5 and the desk at 8.5; the floor at 9.9 lies past the limit of 9.
        Assert.Equal(["lamp", "desk"], Engine.Physics.Physics.RaycastAll(Down, maxDistance: 9f).Select(hit => hit.GameObject.Name));

        desk.Enabled = false;
        lamp.GameObject.Destroy();
        // Steps a frame after Destroy, so the test does not demand that the lamp vanish within the
        // same frame.
        _host.Step();

        Assert.Equal([floor], Engine.Physics.Physics.RaycastAll(Down).Select(hit => hit.Collider));
    }

    [Theory]
    [InlineData(0f, 1.5f, 0f, true)]
    [InlineData(0f, 0f, 1.5f, false)]
    [InlineData(90f, 1.5f, 0f, false)]
    [InlineData(90f, 0f, 1.5f, true)]
    [InlineData(45f, 1f, -1f, true)]
    [InlineData(45f, 1f, 1f, false)]
    public void A_box_turns_with_its_yaw(float yaw, float x, float z, bool hit)
    {
        // 4 long along its own x, 0.4 deep along its own z; a yaw of 90° turns its x onto −z, 45° onto (1, −1).
        Box("bench", Vector3.Zero, new Vector3(4f, 1f, 0.4f), yaw);

        // The bench reaches 2 along its length and 0.2 across. A point 1.5 out is hit only along
        // the length; at 45° both (1, −1) and (1, 1) are about 1.41 out, the first along the bench
        // and the second across it.
        var ray = new Ray(new Vector3(x, 10f, z), -Vector3.UnitY);

        Assert.Equal(hit, Engine.Physics.Physics.Raycast(ray, out _));
    }

    [Fact]
    public void A_box_follows_its_parents_position_scale_and_its_centre()
    {
        var parent = new GameObject("room");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var box = Box("counter", new Vector3(1f, 0f, 0f), Vector3.One, parent: parent);
        // The centre offset is scaled with the parent: x = 10 + 2 × 1 = 12 and z = 2 × 1 = 2. The
        // box therefore covers x = 11 to 13 and z = 1 to 3.
        box.Center = new Vector3(0f, 0f, 1f);

        // World centre (12, 0, 2), 2 units wide.
        Assert.True(Engine.Physics.Physics.Raycast(new Ray(new Vector3(12.9f, 10f, 2.9f), -Vector3.UnitY), out var hit));
        // Scaled to a height of 2, the top is at y = 1, and 10 − 1 = 9.
        Assert.Equal(9f, hit.Distance, 4);
        // z = 0.9 is just outside the near side at z = 1.
        Assert.False(Engine.Physics.Physics.Raycast(new Ray(new Vector3(11f, 10f, 0.9f), -Vector3.UnitY), out _));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(90f, 0f, 30f)]
    [InlineData(30f, -45f, 10f)]
    public void A_box_under_turned_scaled_parents_stands_where_its_transform_puts_it(float grandparentYaw, float parentYaw, float ownYaw)
    {
        var grandparent = new GameObject("terminal");
        grandparent.Transform.LocalPosition = new Vector3(5f, 0f, -3f);
        grandparent.Transform.LocalYaw = grandparentYaw;
        var parent = new GameObject("room", grandparent);
        parent.Transform.LocalPosition = new Vector3(2f, 0f, 1f);
        parent.Transform.LocalYaw = parentYaw;
        // The scale differs by axis, yet the size is expected to stretch along the box's own axes:
        // its reach along its own x is the same for each set of yaws.
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1.5f);
        var box = Box("counter", new Vector3(1f, 0f, 0.5f), new Vector3(2f, 1f, 1f), ownYaw, parent);
        box.Center = new Vector3(0.5f, 0f, 0f);
        var centre = box.Transform.TransformPoint(box.Center);
        // Along the box's own x it reaches 2 × 2 / 2 = 2 units from its centre in the world.
        var along = Transform.Rotate(Vector3.UnitX, box.Transform.Yaw);

        Assert.True(Engine.Physics.Physics.Raycast(new Ray(centre + Vector3.UnitY * 10f, -Vector3.UnitY), out var hit));
        // All the positions have y = 0 and the height of 1 is unscaled, so the top is at 0.5 and
        // the ray falls 10 − 0.5 = 9.5.
        Assert.Equal(9.5f - centre.Y, hit.Distance, 3);
        // This ray and the next fall 0.05 inside and 0.05 outside the end of the box, which pins
        // both its length and its direction.
        Assert.True(Engine.Physics.Physics.Raycast(new Ray(centre + along * 1.95f + Vector3.UnitY * 10f, -Vector3.UnitY), out _));
        Assert.False(Engine.Physics.Physics.Raycast(new Ray(centre + along * 2.05f + Vector3.UnitY * 10f, -Vector3.UnitY), out _));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_its_origin_and_sideways_rays_hit_the_side()
    {
        Box("room", Vector3.Zero, new Vector3(4f));

        Assert.True(Engine.Physics.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var inside));
        Assert.Equal(0f, inside.Distance);
        Assert.True(Engine.Physics.Physics.Raycast(new Ray(new Vector3(-10f, 0f, 0f), Vector3.UnitX), out var side));
        // The box reaches 2 from its centre, so its near side is at x = −2, 8 from the start.
        Assert.Equal(8f, side.Distance, 4);
        Assert.Equal(-Vector3.UnitX, side.Normal);
        // The box lies behind this ray, and a line extended backwards must not count.
        Assert.False(Engine.Physics.Physics.Raycast(new Ray(new Vector3(-10f, 0f, 0f), -Vector3.UnitX), out _));
    }

    [Fact]
    public void Colliders_at_the_same_distance_keep_the_order_they_were_enabled_in()
    {
        var first = Box("first", Vector3.Zero, Vector3.One);
        var second = Box("second", Vector3.Zero, Vector3.One);
        var third = Box("third", Vector3.Zero, Vector3.One);

        var results = new List<RaycastHit>();
        // All three tops are 9.5 away, so sorting by distance alone does not settle the order; an
        // unstable sort could shuffle them. This overload fills the list it is given and returns
        // the number of hits.
        Assert.Equal(3, Engine.Physics.Physics.RaycastAll(Down, results));

        Assert.Equal([first, second, third], results.Select(hit => hit.Collider));
    }

    [Fact]
    public void A_ray_needs_a_direction()
    {
        // A zero vector has no direction and cannot be scaled to length 1.
        Assert.Throws<ArgumentException>(() => new Ray(Vector3.Zero, Vector3.Zero));
        // The direction is brought to length 1, so hit distances are in world units whatever
        // length was passed in.
        Assert.Equal(Vector3.UnitZ, new Ray(Vector3.Zero, new Vector3(0f, 0f, 5f)).Direction);
    }
}
