using System.Numerics;
using Engine.Navigation;
using Engine.Scenes;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class VisitorCreatorTests : IDisposable
{
    private readonly SceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_new_figure_stands_at_its_position_under_the_parent_facing_the_identity_way_wearing_a_look_of_the_collection()
    {
        var parent = new GameObject("Passengers");
        parent.Transform.Position = new Vector3(1f, 0f, 1f);
        parent.Transform.Yaw = 30f;
        _scene.Creator.ParentVisitors = parent;

        var visitor = _scene.Creator.GetRandom(new Vector3(4f, 0f, -2f));

        Assert.Same(parent, visitor.GameObject.Parent);
        Assert.Equal(4f, visitor.Transform.Position.X, 4);
        Assert.Equal(-2f, visitor.Transform.Position.Z, 4);
        Assert.Equal(0f, visitor.Transform.Yaw, 4);
        var look = Assert.IsType<VisitorMesh>(visitor.MeshHolder.Mesh);
        Assert.Contains(look, SceneFixture.Looks);
        Assert.Equal(look.BodyColor, visitor.MeshHolder.Body!.Color);
        Assert.Equal(look.HeadColor, visitor.MeshHolder.Head!.Color);
        Assert.Same(visitor.Movement.Agent, visitor.GetComponent<NavAgent>());
        Assert.True(visitor.Movement.Agent.IsStopped);
    }

    [Fact]
    public void Without_a_position_a_figure_appears_at_the_parent()
    {
        var parent = new GameObject("Street");
        parent.Transform.Position = new Vector3(-7f, 0f, 3f);
        _scene.Creator.ParentVisitors = parent;

        var visitor = _scene.Creator.GetRandom();

        Assert.Equal(new Vector3(-7f, 0f, 3f), visitor.Transform.Position);
    }

    [Fact]
    public void Every_look_of_the_collection_gets_worn()
    {
        var worn = Enumerable.Range(0, 60).Select(_ => _scene.Creator.GetRandom().MeshHolder.Mesh!).ToHashSet();

        Assert.Equal(SceneFixture.Looks.ToHashSet(), worn);
    }

    [Fact]
    public void Without_looks_no_figure_is_made()
    {
        _scene.Creator.MeshCollection = [];

        var error = Assert.Throws<InvalidOperationException>(() => _scene.Creator.GetRandom());

        Assert.Equal("IList is null or empty", error.Message);
    }
}
