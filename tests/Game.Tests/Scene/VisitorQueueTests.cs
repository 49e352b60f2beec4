/*
 * Tests a line of visitors that is served from the head and closes up behind it. Queue builds the
 * spots, Join fills them from the front and waits until everybody stands still, and the tests then
 * serve, add or load visitors and compare who holds which spot. Bookkeeping such as holders and
 * counts changes within the call itself and is checked at once, while walking up and the Reached
 * event need the scene to be stepped.
 */
using System.Numerics;
using Game.Visitors.Common;
using Game.Visitors.Queue;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class VisitorQueueTests : IDisposable
{
    private const float HeadYaw = 90f;

    private readonly SceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>A line running down −z from the origin, every spot facing the desk at +x.</summary>
    private VisitorQueue Queue(int points)
    {
        var queue = _scene.Add<VisitorQueue>("queue", 0f, 0f);
        // Spot 0 is the head, and the index grows towards the end: four spots lie at z = 0, -1.5,
        // -3 and -4.5. Points is filled before the scene is woken.
        queue.Points = Enumerable.Range(0, points)
            .Select(i => _scene.Add<VisitorQueuePoint>($"spot {i}", 0f, -1.5f * i, HeadYaw))
            .ToArray();
        _scene.Wake();
        return queue;
    }

    /// <summary>Visitors that joined the line and have all arrived on their spots.</summary>
    private Visitor[] Join(VisitorQueue queue, int count)
    {
        var visitors = Enumerable.Range(0, count).Select(i => _scene.Visitor(6f + i, -6f)).ToArray();
        foreach (var visitor in visitors)
            Assert.True(queue.TryAddVisitor(visitor));
        // Both flags are needed: a visitor that has finished walking may still be turning to face
        // the desk.
        _scene.StepUntil(() => visitors.All(v => !v.Movement.IsWalking && !v.Movement.IsTurning));
        return visitors;
    }

    /// <summary>
    /// Null marks an idle spot, so one comparison checks both the order of the visitors and the
    /// gaps.
    /// </summary>
    private static Visitor?[] Holders(VisitorQueue queue) => queue.Points.Select(p => p.Visitor).ToArray();

    [Fact]
    public void Serving_the_head_lets_it_go_and_moves_everyone_up_one_spot()
    {
        var queue = Queue(4);
        var visitors = Join(queue, 3);
        var freed = new List<Visitor>();
        var counts = new List<int>();
        var reached = 0;
        // Subscribed only after Join, so that the events raised while the line filled up are not
        // counted.
        queue.VisitorFreed += freed.Add;
        queue.VisitorCountValueChanged += counts.Add;
        queue.Reached += () => reached++;

        queue.ToFree();

        Assert.Equal([visitors[0]], freed);
        // One change from 3 to 2 is reported; moving the others up must not raise further counts.
        Assert.Equal([2], counts);
        Assert.Equal(2, queue.VisitorCount);
        Assert.Equal([visitors[1], visitors[2], null, null], Holders(queue));
        Assert.Equal([true, true, false, false], queue.Points.Select(p => p.IsBusy));

        // Reached belongs to the new head, visitor 1, and comes only once it has walked up and
        // turned; the 0.2 allows for the agent's stopping short of the spot.
        _scene.StepUntil(() => reached > 0);
        var head = queue.Points[0].Transform.Position;
        Assert.InRange(Vector3.Distance(visitors[1].Transform.Position, head), 0f, 0.2f);
        SceneFixture.AssertFacing(HeadYaw, visitors[1]);
        Assert.Equal(1, reached);
    }

    [Fact]
    public void Serving_an_empty_head_spot_frees_nobody_but_still_closes_up_the_line()
    {
        var queue = Queue(3);
        var visitors = Join(queue, 2);
        // Empties the spot directly, without going through the queue, so the queue's own count
        // stays at 2. Serving then finds nobody at the head, which leaves the count as it is
        // although one visitor remains on a spot.
        queue.Points[0].ToFree();
        var freed = new List<Visitor>();
        queue.VisitorFreed += freed.Add;

        queue.ToFree();

        Assert.Empty(freed);
        Assert.Equal(2, queue.VisitorCount);
        Assert.Equal([visitors[1], null, null], Holders(queue));
    }

    [Fact]
    public void A_visitor_sent_to_the_queue_while_the_head_is_handed_on_joins_at_the_end()
    {
        var queue = Queue(4);
        var visitors = Join(queue, 3);
        var newcomer = _scene.Visitor(8f, 4f);
        // Adds the newcomer from inside ToFree, while the line is being rearranged. It must
        // neither take the head's place nor be overwritten by those moving up; the count goes 3,
        // 2, 3.
        queue.VisitorFreed += _ => Assert.True(queue.TryAddVisitor(newcomer));

        queue.ToFree();

        Assert.Equal([visitors[1], visitors[2], newcomer, null], Holders(queue));
        Assert.Equal(3, queue.VisitorCount);
    }

    [Fact]
    public void The_queue_is_not_free_once_its_last_spot_is_busy_even_with_spots_idle_before_it()
    {
        var queue = Queue(3);
        Assert.True(queue.IsFree());

        // Fills only the last spot. IsFree goes by that spot and says no, while TryGetFreePoint
        // searches from the head and still offers spot 0, so the two answers can differ.
        Assert.True(queue.Points[2].TryAddVisitor(_scene.Visitor(5f, 5f)));

        Assert.False(queue.IsFree());
        Assert.True(queue.TryGetFreePoint(out var point));
        Assert.Same(queue.Points[0], point);
    }

    [Fact]
    public void A_full_queue_refuses_and_leaves_the_visitor_alone()
    {
        var queue = Queue(2);
        Join(queue, 2);
        var late = _scene.Visitor(9f, 9f);

        Assert.False(queue.TryAddVisitor(late));
        Assert.False(queue.TryLoadVisitor(late));

        Assert.Equal(2, queue.VisitorCount);
        Assert.Equal(0, queue.GetFreePointCount());
        // A refusal must have no side effects: the visitor gets no walking order and keeps its
        // place, so the caller can send it elsewhere.
        Assert.False(late.Movement.IsWalking);
        Assert.Equal(new Vector3(9f, 0f, 9f), late.Transform.Position);
    }

    [Fact]
    public void A_loaded_visitor_is_put_straight_on_its_spot_and_reaches_the_head_after_turning()
    {
        var queue = Queue(3);
        var reached = 0;
        queue.Reached += () => reached++;
        var visitor = _scene.Visitor(10f, 10f);

        Assert.True(queue.TryLoadVisitor(visitor));

        Assert.Equal(queue.Points[0].Transform.Position, visitor.Transform.Position);
        Assert.Equal(1, queue.VisitorCount);
        // The visitor is already on the spot, so only the turn has to finish; 1.5 s leaves ample
        // time for that but not for a walk from (10, 10).
        _scene.StepUntil(() => reached == 1, maxSeconds: 1.5);
        SceneFixture.AssertFacing(HeadYaw, visitor);
    }

    [Fact]
    public void A_spot_reports_its_business_only_when_it_changes()
    {
        var queue = Queue(1);
        var point = queue.Points[0];
        var changes = new List<bool>();
        point.BusyChanged += changes.Add;

        point.TryAddVisitor(_scene.Visitor(3f, 3f));
        // The spot is already taken, so this call changes nothing and raises nothing. The first
        // ToFree raises false; the second finds the spot empty, returns null and stays silent.
        point.TryAddVisitor(_scene.Visitor(4f, 4f));
        point.ToFree();
        Assert.Null(point.ToFree());

        Assert.Equal([true, false], changes);
    }
}
