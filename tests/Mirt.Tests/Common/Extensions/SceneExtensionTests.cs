/*
 * Tests setting a single world or local coordinate of a transform, and destroying whole
 * collections of components or game objects. Each test builds its objects while a headless host is
 * alive, acts on them through the extensions, and steps the host before it reads the destroyed
 * flags.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Mirt.Common.Extensions;

namespace Mirt.Tests.Common.Extensions;

/// <summary>
/// xUnit runs the classes of one collection one after another, so their hosts do not overlap, and
/// it makes a new instance, hence a new host, for each test.
/// </summary>
[Collection("Runtime")]
public sealed class SceneExtensionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Marker : Component;

    [Theory]
    [InlineData("x", 9, 7, 3)]
    [InlineData("y", 5, 9, 3)]
    [InlineData("z", 5, 7, 9)]
    public void One_world_coordinate_is_set_under_a_moved_parent(string axis, float x, float y, float z)
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        // With the parent turned, the local axes no longer match the world axes, so a setter that
        // wrote the local coordinate would fail here.
        parent.Transform.Yaw = 90;
        var child = new GameObject("child", parent);
        child.Transform.Position = new Vector3(5, 7, 3);

        switch (axis)
        {
            case "x": child.Transform.SetX(9); break;
            case "y": child.Transform.SetY(9); break;
            default: child.Transform.SetZ(9); break;
        }

        var position = child.Transform.Position;
        // Going through the parent's rotation and back rounds the floats, hence the tolerance.
        Assert.Equal(x, position.X, 1e-4f);
        Assert.Equal(y, position.Y, 1e-4f);
        Assert.Equal(z, position.Z, 1e-4f);
    }

    [Theory]
    [InlineData("x", 9, 2, 3)]
    [InlineData("y", 1, 9, 3)]
    [InlineData("z", 1, 2, 9)]
    public void One_local_coordinate_is_set(string axis, float x, float y, float z)
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 10, 10);
        var child = new GameObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);

        switch (axis)
        {
            case "x": child.Transform.SetLocalX(9); break;
            case "y": child.Transform.SetLocalY(9); break;
            default: child.Transform.SetLocalZ(9); break;
        }

        Assert.Equal(new Vector3(x, y, z), child.Transform.LocalPosition);
    }

    [Fact]
    public void Destroying_a_collection_of_components_destroys_their_objects_and_empties_it()
    {
        var components = Enumerable.Range(0, 3).Select(i => new GameObject("item" + i).AddComponent<Marker>()).ToList();
        // The objects are noted first because Destroy empties the component list.
        var objects = components.Select(c => c.GameObject).ToList();

        components.Destroy();
        _host.Step();

        Assert.Empty(components);
        Assert.All(objects, o => Assert.True(o.IsDestroyed));
    }

    [Fact]
    public void Destroying_a_collection_of_objects_destroys_them_and_empties_it()
    {
        var objects = Enumerable.Range(0, 3).Select(i => new GameObject("item" + i)).ToList();
        var kept = new GameObject("kept");
        // Without this copy the later check would run over an emptied list and pass without
        // testing anything.
        var destroyed = objects.ToList();

        objects.Destroy();
        _host.Step();

        Assert.Empty(objects);
        Assert.All(destroyed, o => Assert.True(o.IsDestroyed));
        Assert.False(kept.IsDestroyed);
    }
}
