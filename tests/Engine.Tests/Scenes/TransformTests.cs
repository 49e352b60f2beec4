/*
 * Checks how local and world positions convert for a child whose parent is moved, turned and
 * scaled. Expected positions are worked out here with sine and cosine rather than taken from the
 * engine, and AssertNear compares them within a small distance to allow for rounding.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

[Collection("Runtime")]
public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The last row goes from 30 to 390 degrees, a full turn, so both reads must give the same
    /// place.
    /// </summary>
    [Theory]
    // The parent's yaw at the first read and after it turned; its scale.
    [InlineData(90f, 0f, 1f)]
    [InlineData(0f, 90f, 1f)]
    [InlineData(90f, -45f, 2f)]
    [InlineData(30f, 390f, 0.5f)]
    public void A_child_follows_its_parent_as_the_parent_turns(float firstYaw, float turnedYaw, float scale)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(4f, 0f, -2f);
        parent.Transform.LocalScale = new Vector3(scale);
        var child = new GameObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1f, 0.5f, 3f);

        // The position is read once at each yaw, so a world position remembered from the first
        // read would show up as wrong after the turn.
        foreach (var yaw in new[] { firstYaw, turnedYaw })
        {
            parent.Transform.LocalYaw = yaw;
            var radians = yaw * MathF.PI / 180f;
            var local = child.Transform.LocalPosition * scale;
            // With yaw 90 and scale 1 the local (1, 0.5, 3) becomes (4 + 3, 0.5, -2 - 1), which is
            // (7, 0.5, -3).
            var expected = new Vector3(
                4f + local.X * MathF.Cos(radians) + local.Z * MathF.Sin(radians),
                local.Y,
                -2f - local.X * MathF.Sin(radians) + local.Z * MathF.Cos(radians));

            AssertNear(expected, child.Transform.Position);
            // Back from the world into the parent's space gives the local position again.
            AssertNear(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(child.Transform.Position));
        }
    }

    [Fact]
    public void Setting_a_world_position_under_a_turned_and_squashed_parent_lands_there()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalYaw = 90f;
        // The zero height scale leaves no way to turn a world height back into a local one.
        parent.Transform.LocalScale = new Vector3(2f, 0f, 2f);
        var child = new GameObject("child", parent);

        child.Transform.Position = new Vector3(6f, 3f, -4f);

        // A flat parent cannot place its child above the floor: the height is lost, not divided by zero.
        AssertNear(new Vector3(6f, 0f, -4f), child.Transform.Position);
        // Dividing 3 by the zero scale would leave infinity here, which would spread into later
        // calculations.
        Assert.True(float.IsFinite(child.Transform.LocalPosition.Y));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
    }
}
