/*
 * Sends visitors to the kinds of gathering place and checks when each lets them go. A test adds a
 * place, sets its points, wakes the scene and only then adds visitors; stepping the scene makes
 * them walk. The places differ in the release condition: reaching the spot, coming within a
 * distance, stepping inside a rectangle, or none at all. Releases arrive through VisitorFreed,
 * whose flag is true when the visitor leaves by itself. Place collects them in _freed, while the
 * GatheringPoint tests keep lists of their own.
 */
using System.Numerics;
using Game.Interaction.Gathering;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class GatheringPlaceTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    private readonly List<(Visitor Visitor, bool IsSelfLeave)> _freed = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Records the place's releases in _freed and returns it with its own type, so a test can go on
    /// to set members such as TargetDistance.
    /// </summary>
    private T Place<T>(T place) where T : Game.Interaction.Gathering.Common.IGatheringPlace
    {
        place.VisitorFreed += (visitor, isSelfLeave) => _freed.Add((visitor, isSelfLeave));
        return place;
    }

    /// <summary>A figure that will not move from where it stands, however it is sent.</summary>
    private Visitor StandingVisitor(float x, float z)
    {
        var visitor = _scene.Visitor(x, z);
        visitor.Movement.Agent.Speed = 0f;
        visitor.Movement.Agent.AutoBraking = false;
        return visitor;
    }

    [Fact]
    public void A_visitor_walks_to_the_spot_and_is_let_go_there_once_the_place_no_longer_counts_it()
    {
        var place = Place(_scene.Add<GatheringPlace>("place", 0f, 0f));
        place.TargetPoint = _scene.Point("spot", 5f, 5f);
        _scene.Wake();
        var visitor = _scene.Visitor(-3f, 0f);
        // No count can be -1, so the 0 asserted later proves that the handler ran.
        var countWhenFreed = -1;
        place.VisitorFreed += (_, _) => countWhenFreed = place.VisitorCount;

        Assert.True(place.TryAddVisitor(visitor));
        // The visitor counts from the moment it is accepted, long before it arrives.
        Assert.Equal(1, place.VisitorCount);
        _scene.StepUntil(() => _freed.Count == 1);

        Assert.Equal((visitor, true), _freed[0]);
        Assert.Equal(0, countWhenFreed);
        Assert.InRange(Vector3.Distance(visitor.Transform.Position, new Vector3(5f, 0f, 5f)), 0f, 0.2f);
    }

    [Fact]
    public void Taking_a_visitor_out_takes_the_last_to_come_stops_it_and_reports_nothing()
    {
        var place = Place(_scene.Add<GatheringPlace>("place", 0f, 0f));
        place.TargetPoint = _scene.Point("spot", 10f, 0f);
        _scene.Wake();
        var first = _scene.Visitor(-5f, 0f);
        var last = _scene.Visitor(-5f, 3f);
        place.TryAddVisitor(first);
        place.TryAddVisitor(last);
        // Half a second leaves both visitors on their way, so the one taken out has a walk to
        // stop.
        _scene.Step(0.5);

        Assert.True(place.TryGetVisitor(out var taken));

        Assert.Same(last, taken);
        Assert.False(last.Movement.IsWalking);
        Assert.Equal(1, place.VisitorCount);
        _scene.StepUntil(() => _freed.Count == 1);
        // The first release recorded is that of the visitor left behind, which shows that taking
        // out the other raised no event.
        Assert.Same(first, _freed[0].Visitor);
        Assert.False(place.TryGetVisitor(out _));
    }

    /// <summary>
    /// The limit is strict: 4.9 is closer than 5 and is let go, exactly 5 is not. TargetDistance is
    /// left unset, so this tests the distance the place starts with.
    /// </summary>
    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5f, false)]
    public void A_circle_lets_go_on_the_next_tick_a_visitor_closer_than_its_distance(float distance, bool letGo)
    {
        var place = Place(_scene.Add<CircleGatheringPlace>("circle", 0f, 0f));
        place.TargetPoint = _scene.Point("centre", 0f, 0f);
        _scene.Wake();
        var visitor = StandingVisitor(distance, 0f);

        place.TryAddVisitor(visitor);
        // A single tick must be enough for the release; the visitor cannot move, so only its
        // distance decides.
        _scene.Host.Step();
        Assert.Equal(letGo, _freed.Count == 1);
        // Another second shows that the outcome is final: no second release at 4.9 and no late one
        // at 5.
        _scene.Step(1);

        Assert.Equal(letGo ? [(visitor, true)] : [], _freed);
        Assert.Equal(letGo ? 0 : 1, place.VisitorCount);
    }

    [Fact]
    public void Visitors_walking_to_a_circle_stop_at_its_rim_instead_of_crowding_the_centre()
    {
        var place = Place(_scene.Add<CircleGatheringPlace>("circle", 0f, 0f));
        place.TargetPoint = _scene.Point("centre", 0f, 0f);
        place.TargetDistance = 3f;
        _scene.Wake();
        var visitors = new[] { _scene.Visitor(-9f, 0f), _scene.Visitor(9f, 1f), _scene.Visitor(0f, -9f) };

        foreach (var visitor in visitors)
            place.TryAddVisitor(visitor);
        _scene.StepUntil(() => _freed.Count == 3);

        Assert.All(visitors, visitor =>
        {
            // The centre is the origin, so the length of the position is the distance to it.
            // Visitors may go a little past the rim at 3, but not beyond 2.5.
            Assert.InRange(visitor.Transform.Position.Length(), 2.5f, 3f);
            Assert.False(visitor.Movement.IsWalking);
        });
    }

    [Fact]
    public void A_square_lets_a_visitor_already_inside_go_at_once()
    {
        var place = Place(_scene.Add<SquareGatheringPlace>("square", 0f, 0f));
        place.TargetPoint = _scene.Point("spot", 0f, 0f);
        place.TopLeftPoint = _scene.Point("top left", -3f, 3f);
        place.BottomRightPoint = _scene.Point("bottom right", 3f, -3f);
        _scene.Wake();
        var inside = _scene.Visitor(2f, 2f);

        Assert.True(place.TryAddVisitor(inside));

        // No step has run, so the release happened inside TryAddVisitor itself.
        Assert.Equal([(inside, true)], _freed);
        Assert.Equal(0, place.VisitorCount);
        Assert.False(inside.Movement.IsWalking);
    }

    [Fact]
    public void A_square_lets_a_walking_visitor_go_as_soon_as_it_steps_inside()
    {
        var place = Place(_scene.Add<SquareGatheringPlace>("square", 0f, 0f));
        place.TargetPoint = _scene.Point("spot", 0f, 0f);
        place.TopLeftPoint = _scene.Point("top left", -3f, 3f);
        place.BottomRightPoint = _scene.Point("bottom right", 3f, -3f);
        _scene.Wake();
        // Stands exactly on the edge at X = 3, which does not count as inside, and cannot move off
        // it.
        var onBorder = StandingVisitor(3f, 0f);
        var walker = _scene.Visitor(12f, 0f);

        place.TryAddVisitor(onBorder);
        place.TryAddVisitor(walker);
        _scene.StepUntil(() => _freed.Count == 1);
        _scene.Step(1);

        Assert.Equal([(walker, true)], _freed);
        // The extra second after the release would carry a visitor that kept walking well past
        // 2.5.
        Assert.InRange(walker.Transform.Position.X, 2.5f, 3f);
        // The one still counted is the visitor on the border.
        Assert.Equal(1, place.VisitorCount);
    }

    [Fact]
    public void A_random_square_spreads_its_visitors_over_the_area_each_facing_the_given_way()
    {
        var place = Place(_scene.Add<RandomSquareGatheringPlace>("lounge", 0f, 0f));
        place.TopLeftPoint = _scene.Point("top left", -4f, 4f);
        place.BottomRightPoint = _scene.Point("bottom right", 4f, -4f);
        place.TargetRotation = _scene.Point("facing", 0f, 0f, yaw: -90f);
        _scene.Wake();
        var visitors = Enumerable.Range(0, 6).Select(i => _scene.Visitor(-12f, -5f + 2f * i)).ToArray();

        foreach (var visitor in visitors)
            Assert.True(place.TryAddVisitor(visitor));
        // This place hands nobody back, even with six visitors on their way.
        Assert.False(place.TryGetVisitor(out _));
        _scene.StepUntil(() => _freed.Count == visitors.Length);

        Assert.All(_freed, freed => Assert.True(freed.IsSelfLeave));
        Assert.All(visitors, visitor =>
        {
            var position = visitor.Transform.Position;
            // The area ends at 4 on each side; 0.2 is allowed for stopping short of or past the
            // drawn spot.
            Assert.True(position.X is > -4.2f and < 4.2f && position.Z is > -4.2f and < 4.2f, $"{position} is off the area.");
            SceneFixture.AssertFacing(-90f, visitor);
        });
        // Rounding groups the visitors by whole units of X, so small differences around one shared
        // spot do not pass as a spread.
        Assert.True(visitors.Select(v => MathF.Round(v.Transform.Position.X)).Distinct().Count() > 2, "The visitors all went to one spot.");
    }

    [Fact]
    public void An_empty_place_lets_every_visitor_go_at_once()
    {
        var place = Place(_scene.Add<EmptyGatheringPlace>("none", 0f, 0f));
        _scene.Wake();
        var visitor = _scene.Visitor(1f, 1f);

        Assert.True(place.TryAddVisitor(visitor));

        // Released during TryAddVisitor, which still returns true: the visitor was accepted and
        // let go in one call.
        Assert.Equal([(visitor, true)], _freed);
        Assert.Equal(0, place.VisitorCount);
        Assert.False(place.TryGetVisitor(out _));
    }

    [Fact]
    public void A_gathering_point_takes_one_visitor_and_lets_it_go_once_it_has_arrived_and_turned()
    {
        var point = _scene.Add<GatheringPoint>("spot", 4f, 0f, yaw: 180f);
        _scene.Wake();
        var freed = new List<(Visitor, bool)>();
        var busyWhenFreed = true;
        point.VisitorFreed += (visitor, isSelfLeave) =>
        {
            // Read inside the handler to check that the point is already free when listeners hear
            // of the release, so they could send the next visitor.
            busyWhenFreed = point.IsBusy;
            freed.Add((visitor, isSelfLeave));
        };
        var visitor = _scene.Visitor(-2f, 0f);

        Assert.True(point.TryAddVisitor(visitor));
        // The point is taken as soon as the first visitor is accepted, while it is still walking.
        Assert.False(point.TryAddVisitor(_scene.Visitor(0f, 3f)));
        _scene.StepUntil(() => freed.Count == 1);

        Assert.Equal([(visitor, true)], freed);
        Assert.False(busyWhenFreed);
        SceneFixture.AssertFacing(180f, visitor);
    }

    [Fact]
    public void A_visitor_taken_out_of_a_gathering_point_stops_and_is_released_early()
    {
        var point = _scene.Add<GatheringPoint>("spot", 8f, 0f);
        _scene.Wake();
        var freed = new List<(Visitor, bool)>();
        point.VisitorFreed += (visitor, isSelfLeave) => freed.Add((visitor, isSelfLeave));
        var visitor = _scene.Visitor(-8f, 0f);
        point.TryAddVisitor(visitor);
        _scene.Step(1);

        Assert.True(point.TryGetVisitor(out var taken));

        Assert.Same(visitor, taken);
        // Unlike a GatheringPlace, a point does report a visitor taken out, with the flag false
        // because it did not leave by itself.
        Assert.Equal([(visitor, false)], freed);
        Assert.False(point.IsBusy);
        Assert.False(visitor.Movement.IsWalking);
        Assert.False(point.TryGetVisitor(out _));
    }
}
