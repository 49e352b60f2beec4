/*
 * Checks how the scene's creator builds visitors, picks their looks and reuses those that have
 * left. A visitor's Leave puts its figure away, and from the next frame the creator may hand the
 * same object out again, reset as if newly built. With pooling off, the figure is destroyed
 * instead. The tests change the creator's parent, looks or pooling before asking for a figure,
 * because those settings are read when it is made.
 */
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
        // The parent is both moved and turned, so the assertions below hold only if position and
        // yaw are set in world space rather than relative to it.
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
        // The picks are random, so sixty are made to give each look ample chance. Equal sets also
        // rule out a look from outside the collection.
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_figure_that_left_comes_back_from_the_next_frame_as_a_new_visitor_would_be(bool seated)
    {
        var old = _scene.Visitor(-3f, 0f);
        old.State.VisitedRooms.Add(4);
        old.State.RoomContentPoints.Set(2);
        var heardByOldHolder = 0;
        old.Movement.Stopped += () => heardByOldHolder++;
        old.Movement.ActionCompleted += () => heardByOldHolder++;
        // The seated case leaves with a history of having its agent switched off, which the
        // renewed figure must not inherit.
        if (seated)
            old.Movement.SetPosition(old.Transform, isAgentEnable: false);
        old.Movement.Move(new Vector3(3f, 0f, 0f));
        old.Movement.Rotate(90f);
        _scene.Host.StepFrames(3);
        // Makes sure the visitor leaves in the middle of a turn; otherwise the later check that
        // nothing is turning would prove little.
        Assert.True(old.Movement.IsTurning);
        // Events up to here were rightly heard by the old holder. Counting restarts so that
        // whatever is heard from now on is a leftover subscription or movement.
        heardByOldHolder = 0;

        old.Leave();
        // Asked for in the frame of leaving, so the old figure is not yet available and a second
        // one has to be built.
        var sameFrame = _scene.Visitor(5f, 5f);
        _scene.Host.Step();
        var passengers = sameFrame.GameObject.Parent!;
        // Put away, it is no passenger: the figures under the parent are the ones in the airport.
        var countedWhileAway = passengers.Children.Contains(old.GameObject);
        var renewed = _scene.Visitor(-1f, 2f);

        Assert.NotSame(old, sameFrame);
        Assert.False(countedWhileAway);
        Assert.Same(old, renewed);
        Assert.Same(passengers, renewed.GameObject.Parent);
        Assert.False(renewed.HasLeft);
        Assert.True(renewed.GameObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(-1f, 0f, 2f), renewed.Transform.Position);
        Assert.Equal(0f, renewed.Transform.Yaw);
        Assert.Empty(renewed.State.VisitedRooms);
        Assert.True(renewed.State.RoomContentPoints is { Current: 0, Target: 0 });
        Assert.True(renewed.Movement.Agent is { IsActiveAndEnabled: true, IsStopped: true, HasPath: false });
        Assert.False(renewed.Movement.IsWalking || renewed.Movement.IsTurning);
        // Two for three requests: the old figure and the one made in the same frame. The third
        // request built nothing.
        Assert.Equal(2, _scene.Creator.BuiltCount);

        // It walks as a new figure does: its own animation still follows it, the old holder hears nothing.
        var animator = renewed.GetComponent<Engine.Animation.Animator>()!;
        var walkedAnimated = false;
        var stopped = 0;
        // Read inside the event, because the walk flag is off again by the time the assertions
        // run.
        renewed.Movement.Moved += () => walkedAnimated = animator.GetBool(VisitorAnimation.IsWalk);
        renewed.Movement.Stopped += () => stopped++;
        renewed.Movement.Move(new Vector3(1f, 0f, 2f));
        _scene.StepUntil(() => stopped > 0);
        renewed.Movement.Rotate(45f);
        // Gives the turn time to finish, so that both a walk and a turn have had the chance to
        // reach the old holder's handlers.
        _scene.Host.StepFrames(20);

        Assert.True(walkedAnimated);
        Assert.False(animator.GetBool(VisitorAnimation.IsWalk));
        Assert.Equal(0, heardByOldHolder);
    }

    [Fact]
    public void Without_pooling_a_figure_that_leaves_is_destroyed_and_the_next_one_built()
    {
        _scene.Creator.IsPooling = false;
        var old = _scene.Visitor(0f, 0f);

        old.Leave();
        // Destruction shows only after a step, so the check on the old figure must come after it.
        _scene.Host.Step();
        var next = _scene.Visitor(0f, 0f);

        Assert.True(old.GameObject.IsDestroyed);
        Assert.NotSame(old, next);
        Assert.Equal(0, _scene.Creator.PooledCount);
    }
}
