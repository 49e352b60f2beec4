/*
 * Walks three visitors through a chain of real holders and keeps a separate ledger of who should
 * have each one. Every holder's VisitorFreed handler first moves the visitor in the ledger, or
 * asks the next holder and then records the answer, so control passes along by events while the
 * clock is stepped. Visitors who find both seats taken stand in a queue of the test's own until a
 * seat is freed. During stepping the ledger is compared with what the line, the seats and the
 * crowd report.
 */
using System.Numerics;
using Game.Interaction.Common;
using Game.Interaction.Gathering;
using Game.Interaction.Rest;
using Game.Visitors.Common;
using Game.Visitors.Queue;
using Game.Ways;
using Game.Ways.Common;

namespace Game.Tests.Scene;

/// <summary>
/// A short road wired the way rooms wire their holders: a way in, a crowd circle, a desk's line served once a
/// second, two seats, and out. The test plays the owners and checks that every handover comes from the holder
/// that has the visitor.
/// </summary>
[Collection("Runtime")]
public sealed class SmallRoadTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    /// <summary>
    /// The test's own record of the current holder by name. It is written only at the start and in
    /// HandOver, never read from the holders, so it can contradict them.
    /// </summary>
    private readonly Dictionary<Visitor, string> _holder = new();

    public void Dispose() => _scene.Dispose();

    private void HandOver(Visitor visitor, string from, string to)
    {
        // A holder that frees a visitor twice, or frees one it has already passed on, fails here
        // because the ledger names somebody else.
        Assert.Equal(from, _holder[visitor]);
        _holder[visitor] = to;
    }

    [Fact]
    public void Every_visitor_is_held_by_exactly_one_holder_from_the_street_to_the_way_out()
    {
        var way = _scene.Add<SingleWay>("way in", 0f, 0f);
        way.Points = Enumerable.Range(0, 3).Select(i =>
        {
            var point = _scene.Add<WayPoint>($"way {i}", -16f + 4f * i, -12f);
            point.Id = i;
            return point;
        }).ToArray();
        var crowd = _scene.Add<CircleGatheringPlace>("crowd", 0f, 0f);
        crowd.TargetPoint = _scene.Point("crowd centre", -2f, -8f);
        crowd.TargetDistance = 1.5f;
        var queue = _scene.Add<VisitorQueue>("line", 0f, 0f);
        // The line runs away from the desk: its points lie at z = -2, -3.2 and -4.4, the first
        // being the head.
        queue.Points = Enumerable.Range(0, 3).Select(i => _scene.Add<VisitorQueuePoint>($"line {i}", 4f, -2f - 1.2f * i)).ToArray();
        var seats = _scene.Add<RestPlace>("seats", 0f, 0f);
        seats.InteractionPoints = Enumerable.Range(0, 2).Select(i =>
        {
            var seat = _scene.Add<RestPoint>($"seat {i}", 8f + 2f * i, 6f, yaw: 180f);
            seat.InputPoint = _scene.Add<GatheringPoint>($"before seat {i}", 8f + 2f * i, 5f);
            seat.Seat = seat.Transform;
            seat.OutputPoint = _scene.Point($"after seat {i}", 9f + 2f * i, 5f);
            seat.RestTime = new Vector2(1f, 2f);
            return (InteractionPoint)seat;
        }).ToArray();
        var exit = _scene.Add<SquareGatheringPlace>("exit", 0f, 0f);
        exit.TargetPoint = _scene.Point("exit spot", 16f, 16f);
        exit.TopLeftPoint = _scene.Point("exit corner", 14f, 18f);
        exit.BottomRightPoint = _scene.Point("exit far corner", 18f, 14f);
        // Waking comes after the points and targets are assigned, so the components start with
        // their wiring complete.
        _scene.Wake();
        seats.Init(new TestItemState(isOpen: true));

        var waitingForSeat = new Queue<Visitor>();
        var left = new List<Visitor>();
        way.VisitorFreed += visitor =>
        {
            // The ledger changes before the crowd takes the visitor, so it is already right should
            // the crowd raise an event during the call.
            HandOver(visitor, "way", "crowd");
            crowd.TryAddVisitor(visitor);
        };
        crowd.VisitorFreed += (visitor, _) =>
        {
            HandOver(visitor, "crowd", "line");
            Assert.True(queue.TryAddVisitor(visitor));
        };
        // Plays the desk: a visitor who reaches it is served for one second, then the line is told
        // to let them go.
        queue.Reached += () => _scene.Runtime.Tweens.DelayedCall(1f, queue.ToFree);
        queue.VisitorFreed += visitor =>
        {
            // The answer decides the new holder here, so the ledger can only be written
            // afterwards. With three visitors and two seats, the third may be refused.
            if (seats.TryAddVisitor(visitor))
                HandOver(visitor, "line", "seats");
            else
            {
                HandOver(visitor, "line", "standing");
                waitingForSeat.Enqueue(visitor);
            }
        };
        seats.VisitorFreed += (visitor, isSelfLeave) =>
        {
            Assert.True(isSelfLeave);
            HandOver(visitor, "seats", "exit");
            exit.TryAddVisitor(visitor);
            // The seat must already count as empty when this event is raised, because the next
            // visitor is offered it inside the handler and has to be accepted.
            if (waitingForSeat.TryDequeue(out var next))
            {
                HandOver(next, "standing", "seats");
                Assert.True(seats.TryAddVisitor(next));
            }
        };
        exit.VisitorFreed += (visitor, _) =>
        {
            HandOver(visitor, "exit", "gone");
            left.Add(visitor);
        };

        var visitors = Enumerable.Range(0, 3).Select(i => _scene.Visitor(-18f, -14f + i)).ToArray();
        foreach (var visitor in visitors)
        {
            // The entry must exist before the way takes the visitor, since HandOver looks it up as
            // soon as the way frees them.
            _holder[visitor] = "way";
            way.AddVisitor(visitor, null);
        }
        _scene.StepUntil(() =>
        {
            foreach (var visitor in visitors)
            {
                var inLine = queue.Points.Count(p => p.Visitor == visitor);
                var seated = seats.InteractionPoints.Count(p => p.Visitor == visitor);
                // Works in both directions: a visitor in the line stands on exactly one point, and
                // anybody held elsewhere on none, so neither a duplicate nor a forgotten reference
                // gets through.
                Assert.Equal(_holder[visitor] == "line" ? 1 : 0, inLine);
                Assert.Equal(_holder[visitor] == "seats" ? 1 : 0, seated);
            }
            Assert.Equal(_holder.Values.Count(h => h == "line"), queue.VisitorCount);
            Assert.Equal(_holder.Values.Count(h => h == "crowd"), crowd.VisitorCount);
            return left.Count == visitors.Length;
        }, maxSeconds: 120);

        // The loop ended on a count of three; comparing sets shows those were three different
        // visitors, not one counted twice.
        Assert.Equal(visitors.ToHashSet(), left.ToHashSet());
        Assert.Equal(0, exit.VisitorCount);
    }
}
