/*
 * Checks that VisitorActionGroup gives each walking visitor a move action, raises VisitorFreed on
 * arrival and keeps the finished action for the next walk. ActionCount covers busy and idle
 * actions together, FreeActionCount just the idle ones. The last test uses a VisitorMoveAction
 * directly, without a group.
 */
using System.Numerics;
using Game.Actions;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class VisitorActionGroupTests : IDisposable
{
    private readonly SceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Each_visitor_walks_with_its_own_action_and_the_actions_return_to_the_pool_on_arrival()
    {
        var target = _scene.Point("target", 4f, 4f);
        _scene.Wake();
        var group = new VisitorActionGroup();
        var freed = new List<Visitor>();
        group.VisitorFreed += freed.Add;
        var near = _scene.Visitor(3f, 3f);
        var far = _scene.Visitor(-6f, -6f);

        group.Add(near, target);
        group.Add(far, target);
        Assert.Equal(2, group.ActionCount);
        Assert.Equal(0, group.FreeActionCount);
        _scene.StepUntil(() => freed.Count == 2);

        // The order is that of arrival: the near visitor has about 1.4 units to go, the far one
        // about 14.
        Assert.Equal([near, far], freed);
        Assert.Equal(2, group.FreeActionCount);
        foreach (var visitor in freed)
            Assert.InRange(Vector3.Distance(visitor.Transform.Position, target.Position), 0f, 0.2f);
    }

    [Fact]
    public void Steady_traffic_reuses_the_idle_actions_instead_of_making_new_ones()
    {
        var there = _scene.Point("there", 5f, 0f);
        var back = _scene.Point("back", -5f, 0f);
        _scene.Wake();
        var group = new VisitorActionGroup();
        var arrivals = 0;
        group.VisitorFreed += visitor =>
        {
            arrivals++;
            // Each arrival starts the next walk from inside the event. Odd arrivals happen at
            // "there" and turn back, even ones go there again, and the sixth starts nothing.
            if (arrivals < 6)
                group.Add(visitor, arrivals % 2 == 1 ? back : there);
        };

        group.Add(_scene.Visitor(0f, 0f), there);
        _scene.StepUntil(() => arrivals == 6);

        // One action for six walks holds only if it is idle again before VisitorFreed is raised;
        // otherwise the Add inside the handler would have needed a second.
        Assert.Equal(1, group.ActionCount);
        Assert.Equal(1, group.FreeActionCount);
    }

    [Fact]
    public void An_action_walking_a_visitor_cannot_be_given_another()
    {
        var action = new VisitorMoveAction();
        action.Set(_scene.Visitor(0f, 0f), new Vector3(5f, 0f, 5f));

        // No time is stepped in between, so the first walk is still under way. Accepting another
        // visitor would lose track of the first.
        Assert.Throws<InvalidOperationException>(() => action.Set(_scene.Visitor(1f, 1f), Vector3.Zero));
    }
}
