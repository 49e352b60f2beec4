/*
 * Checks RestPoint, a seat for one visitor, and RestPlace, a bench that shares visitors among its
 * seats. A visitor walks to the GatheringPoint in front of the seat, is put on the seat with its
 * agent switched off, rests, and is set down at the output spot with the agent on again.
 * VisitorFreed reports true when the rest ran out and false when TryGetVisitor called the visitor
 * away. LoneSeat and Bench wake the scene, then call Init, then record releases in _freed.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Interaction.Gathering;
using Game.Interaction.Rest;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class RestPlaceTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    private readonly List<(Visitor Visitor, bool IsSelfLeave)> _freed = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>A seat at (x, 0, 4) facing −z, its input spot in front of it and its output spot beside that.</summary>
    private RestPoint Seat(float x, float minSeconds = 3f, float maxSeconds = 4f, bool infinite = false)
    {
        var seat = _scene.Add<RestPoint>($"seat {x}", x, 4f, yaw: 180f);
        seat.InputPoint = _scene.Add<GatheringPoint>($"in front of seat {x}", x, 3f, yaw: 0f);
        // The seat's own transform is where the visitor sits, so seat.Seat and the RestPoint share
        // one position.
        seat.Seat = seat.Transform;
        seat.OutputPoint = _scene.Point($"beside seat {x}", x + 0.8f, 3f, yaw: 90f);
        // X is the shortest rest and Y the longest, in seconds.
        seat.RestTime = new Vector2(minSeconds, maxSeconds);
        seat.IsInfiniteTime = infinite;
        return seat;
    }

    private RestPoint LoneSeat(bool infinite = false)
    {
        var seat = Seat(0f, infinite: infinite);
        _scene.Wake();
        seat.Init();
        seat.VisitorFreed += (visitor, isSelfLeave) => _freed.Add((visitor, isSelfLeave));
        return seat;
    }

    /// <summary>
    /// Places the seats 3 units apart, so the input and output spots of neighbours do not meet. All
    /// seats exist before the scene wakes and the bench is bound.
    /// </summary>
    private RestPlace Bench(int seats, TestItemState state)
    {
        var place = _scene.Add<RestPlace>("bench", 0f, 0f);
        place.InteractionPoints = Enumerable.Range(0, seats).Select(i => (Game.Interaction.Common.InteractionPoint)Seat(3f * i)).ToArray();
        place.PlaceCount = seats;
        _scene.Wake();
        place.Init(state);
        place.VisitorFreed += (visitor, isSelfLeave) => _freed.Add((visitor, isSelfLeave));
        return place;
    }

    /// <summary>
    /// Both signs are needed: the agent is off only while seated, and the position must match
    /// exactly because the visitor is placed on the seat, not walked there.
    /// </summary>
    private static bool IsSeatedOn(Visitor visitor, Transform seat) =>
        !visitor.Movement.Agent.Enabled && visitor.Transform.Position == seat.Position;

    [Fact]
    public void A_visitor_walks_to_the_seat_sits_for_its_rest_time_and_stands_up_beside_it()
    {
        var seat = LoneSeat();
        var visitor = _scene.Visitor(-6f, -2f);
        var time = _scene.Runtime.Time;
        var busyWhenFreed = true;
        seat.VisitorFreed += (_, _) => busyWhenFreed = seat.IsBusy;

        Assert.True(seat.TryAddVisitor(visitor));
        Assert.False(seat.TryAddVisitor(_scene.Visitor(5f, 5f)));
        // Stops at the first tick that finds the visitor seated, so satAt below marks the start of
        // the rest.
        _scene.StepUntil(() => IsSeatedOn(visitor, seat.Seat!));
        var satAt = time.Time;
        SceneFixture.AssertFacing(180f, visitor);
        _scene.StepUntil(() => _freed.Count == 1);

        // The rest lasts 3 to 4 s; the extra 0.06 s allows for a tick that comes late.
        Assert.InRange(time.Time - satAt, 3.0, 4.06);
        Assert.Equal((visitor, true), _freed[0]);
        Assert.False(busyWhenFreed);
        Assert.Equal(seat.OutputPoint!.Position, visitor.Transform.Position);
        Assert.True(visitor.Movement.Agent.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_seated_visitor_called_away_stands_up_beside_the_seat_and_its_rest_is_over(bool infinite)
    {
        var seat = LoneSeat(infinite);
        var visitor = _scene.Visitor(0f, 0f);
        Assert.True(seat.TryLoadVisitor(visitor));
        Assert.True(IsSeatedOn(visitor, seat.Seat!));
        // Shorter than the minimum rest of 3 s, so the seat with a time limit has not let go yet
        // either.
        _scene.Step(2.5);
        Assert.Empty(_freed);

        Assert.True(seat.TryGetVisitor(out var taken));
        // Ten times the longest rest: if the old rest were still running, it would add a second
        // release to the single one expected below.
        _scene.Step(40);

        Assert.Same(visitor, taken);
        Assert.Equal([(visitor, false)], _freed);
        Assert.Equal(seat.OutputPoint!.Position, visitor.Transform.Position);
        Assert.True(visitor.Movement.Agent.Enabled);
        Assert.False(seat.IsBusy);
    }

    [Fact]
    public void A_seat_without_a_time_limit_keeps_its_visitor_until_it_is_called_away()
    {
        var seat = LoneSeat(infinite: true);
        var visitor = _scene.Visitor(-4f, 0f);
        seat.TryAddVisitor(visitor);

        // Thirty times the longest rest of 4 s, so a time limit still in force would have ended
        // it.
        _scene.Step(120);

        Assert.Empty(_freed);
        Assert.True(IsSeatedOn(visitor, seat.Seat!));
    }

    [Fact]
    public void A_visitor_called_away_on_its_way_to_the_seat_stops_where_it_is()
    {
        var seat = LoneSeat();
        var visitor = _scene.Visitor(-10f, -5f);
        seat.TryAddVisitor(visitor);
        _scene.Step(1);

        Assert.True(seat.TryGetVisitor(out var taken));

        Assert.Same(visitor, taken);
        Assert.Equal([(visitor, false)], _freed);
        Assert.False(seat.IsBusy);
        Assert.False(visitor.Movement.IsWalking);
        Assert.True(visitor.Movement.Agent.Enabled);
        // Accepting another visitor shows that the spot in front was given up too; the seat
        // refuses while that spot is taken.
        Assert.True(seat.TryAddVisitor(_scene.Visitor(2f, 0f)));
    }

    [Fact]
    public void A_seat_whose_spot_in_front_is_taken_refuses_and_stays_free()
    {
        var seat = LoneSeat();
        // Takes the spot in front directly, without the seat knowing, so the seat itself is still
        // free when it is asked.
        Assert.True(seat.InputPoint!.TryAddVisitor(_scene.Visitor(5f, 0f)));
        var visitor = _scene.Visitor(-5f, 0f);

        Assert.False(seat.TryAddVisitor(visitor));

        Assert.False(seat.IsBusy);
        // The refusal must leave nothing behind: no visitor kept on the seat and none sent
        // walking.
        Assert.Null(seat.Visitor);
        Assert.False(visitor.Movement.IsWalking);
    }

    [Fact]
    public void A_bench_is_busy_while_every_seat_is_taken_and_frees_up_with_the_first_to_stand()
    {
        var bench = Bench(3, new TestItemState(isOpen: true));
        var changes = new List<bool>();
        bench.BusyChanged += changes.Add;
        var visitors = Enumerable.Range(0, 3).Select(i => _scene.Visitor(-8f, -6f + 2f * i)).ToArray();

        Assert.All(visitors, visitor => Assert.True(bench.TryAddVisitor(visitor)));
        // Seats count as taken once their visitors are accepted, so the bench is busy before
        // anyone has walked.
        Assert.True(bench.IsBusy);
        Assert.False(bench.TryAddVisitor(_scene.Visitor(9f, 9f)));
        Assert.True(bench.TryGetVisitor(out var calledAway));

        Assert.False(bench.IsBusy);
        // True came with the third visitor and false with the one called away; the first two and
        // the refused fourth changed nothing.
        Assert.Equal([true, false], changes);
        Assert.Equal([(calledAway, false)], _freed);
    }

    [Fact]
    public void A_bench_takes_nobody_until_its_item_is_bought()
    {
        var state = new TestItemState();
        var bench = Bench(2, state);
        var visitor = _scene.Visitor(0f, 0f);
        Assert.False(bench.IsOpen);
        Assert.False(bench.TryAddVisitor(visitor));
        // Loading is refused as well, so a closed bench cannot be filled by skipping the walk.
        Assert.False(bench.TryLoadVisitor(visitor));

        state.Open();

        Assert.True(bench.IsOpen);
        Assert.True(bench.TryAddVisitor(visitor));
        Assert.Same(state, bench.ImprovedState);
    }

    [Fact]
    public void A_bench_seats_its_visitors_on_seats_drawn_at_random()
    {
        var bench = Bench(4, new TestItemState(isOpen: true));
        var visitor = _scene.Visitor(0f, 0f);
        var seatsUsed = new HashSet<Game.Interaction.Common.InteractionPoint>();

        // The visitor is taken out at the end of each round, so all four seats are free at each
        // draw. A bench that took the first free seat would use just one.
        for (var i = 0; i < 20; i++)
        {
            Assert.True(bench.TryLoadVisitor(visitor));
            // Single also checks that the visitor holds exactly one seat.
            seatsUsed.Add(bench.InteractionPoints.Single(p => p.Visitor == visitor));
            Assert.True(bench.TryGetVisitor(out _));
        }

        Assert.True(seatsUsed.Count > 2, $"Only {seatsUsed.Count} seats were ever used.");
        Assert.False(bench.TryGetVisitor(out _));
    }
}
