/*
 * Tests ways, which are rows of points that a visitor walks one after another before it is handed
 * to a following way or let go. Way builds such a row and notes arrivals from all its points in
 * one shared list, so the route over several ways can be compared as a single sequence. Tests link
 * the ways, wake the scene, add or load a visitor and step until the last way frees it. A way
 * raises VisitorFreed only where the walk really ends, which is what the tests wait for.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Visitors.Common;
using Game.Ways;
using Game.Ways.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class WayTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    private readonly List<string> _arrivals = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>A way of points a step apart along x, at depth z; each arrival is noted as "name:id".</summary>
    private SingleWay Way(string name, float z, int points, float startX = -6f)
    {
        var way = _scene.Add<SingleWay>(name, 0f, z);
        way.Points = Enumerable.Range(0, points).Select(i =>
        {
            // With the default start, four points lie at x = -6, -3, 0 and 3.
            var point = _scene.Add<WayPoint>($"{name} {i}", startX + 3f * i, z);
            // The id has to equal the index in Points, or the way fails when it wakes, as the last
            // test shows.
            point.Id = i;
            point.VisitorFreed += (id, _) => _arrivals.Add($"{name}:{id}");
            return point;
        }).ToArray();
        return way;
    }

    [Fact]
    public void A_visitor_walks_every_point_then_joins_the_next_way_at_its_joining_point_and_leaves_at_its_end()
    {
        var first = Way("first", 0f, 4);
        var second = Way("second", 6f, 4);
        first.NextWay = second;
        // The joining point need not be the first: joining at index 2 skips points 0 and 1 of the
        // second way.
        first.NextWayPoint = second.Points[2];
        _scene.Wake();
        var firstFreed = new List<Visitor>();
        var secondFreed = new List<Visitor>();
        first.VisitorFreed += firstFreed.Add;
        second.VisitorFreed += secondFreed.Add;
        var visitor = _scene.Visitor(-8f, 0f);

        // Null as the start point means the walk begins at the first point.
        first.AddVisitor(visitor, null);
        _scene.StepUntil(() => secondFreed.Count == 1);

        Assert.Equal(["first:0", "first:1", "first:2", "first:3", "second:2", "second:3"], _arrivals);
        // A way with a successor hands the visitor over without raising its own VisitorFreed; only
        // the end way raises it.
        Assert.Empty(firstFreed);
        Assert.Same(visitor, secondFreed[0]);
        Assert.False(first.IsEndWay);
        Assert.True(second.IsEndWay);
    }

    [Fact]
    public void A_start_point_of_another_way_starts_the_walk_at_the_first_point_with_a_warning()
    {
        var way = Way("way", 0f, 3);
        var other = Way("other", 8f, 2);
        _scene.Wake();
        var freed = 0;
        way.VisitorFreed += _ => freed++;

        // The point has index 1 in its own way but is not part of this one, so it must not be
        // taken as index 1 here; the walk falls back to point 0.
        way.AddVisitor(_scene.Visitor(-7f, 0f), other.Points[1]);
        _scene.StepUntil(() => freed == 1);

        Assert.Equal(["way:0", "way:1", "way:2"], _arrivals);
        Assert.Contains(_scene.Log.Lines, line => line is (LogLevel.Warning, "Point can not be null"));
    }

    [Fact]
    public void A_walk_may_start_part_way_along()
    {
        var way = Way("way", 0f, 4);
        _scene.Wake();
        var freed = 0;
        way.VisitorFreed += _ => freed++;

        // The points before the start are skipped, not visited later: four points from index 2
        // give two arrivals.
        way.AddVisitor(_scene.Visitor(0f, 2f), way.Points[2]);
        _scene.StepUntil(() => freed == 1);

        Assert.Equal(["way:2", "way:3"], _arrivals);
        Assert.Equal(2, way.GetIndex(way.Points[2]));
        Assert.Equal(way.Points[0].Transform.Position, way.GetStartPosition());
    }

    [Fact]
    public void Many_visitors_walk_a_way_at_once()
    {
        var way = Way("way", 0f, 3);
        _scene.Wake();
        var freed = new List<Visitor>();
        way.VisitorFreed += freed.Add;
        var visitors = Enumerable.Range(0, 5).Select(i => _scene.Visitor(-10f, -4f + 2f * i)).ToArray();

        foreach (var visitor in visitors)
            way.AddVisitor(visitor, null);
        _scene.StepUntil(() => freed.Count == visitors.Length);

        // Compared as sets because the order of finishing does not matter. With exactly five
        // entries, a visitor freed twice would leave another one missing and fail the check.
        Assert.Equal(visitors.ToHashSet(), freed.ToHashSet());
        // Once everybody has passed, the actions of a point must be free again; one left occupied
        // would be lost to later visitors.
        Assert.All(way.Points, point => Assert.Equal(point.ActionGroup.ActionCount, point.ActionGroup.FreeActionCount));
    }

    [Fact]
    public void A_load_point_puts_the_figure_on_itself_and_sends_it_along_its_way_from_the_joining_point()
    {
        var way = Way("way", 0f, 4);
        var load = _scene.Add<SingleWayPoint>("load", 12f, -3f, yaw: 45f);
        load.NextWay = way;
        load.NextWayPoint = way.Points[3];
        _scene.Wake();
        var freed = 0;
        way.VisitorFreed += _ => freed++;
        var visitor = _scene.Visitor(0f, 0f);

        load.LoadVisitor(visitor);

        // Checked before any frame is stepped: LoadVisitor places the figure itself, and only the
        // way on from there is walked.
        Assert.Equal(new Vector3(12f, 0f, -3f), visitor.Transform.Position);
        _scene.StepUntil(() => freed == 1);
        // Joining at index 3, the last point, leaves a single arrival before the way ends.
        Assert.Equal(["way:3"], _arrivals);
    }

    [Fact]
    public void A_way_whose_point_ids_are_not_their_places_fails_when_it_wakes()
    {
        var way = Way("way", 0f, 3);
        // The ids become 0, 1, 5, while the third point sits at index 2.
        way.Points[2].Id = 5;

        // Waking and the first frame are both inside, so the test accepts the failure from either
        // of them.
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            _scene.Wake();
            _scene.Host.Step();
        });

        Assert.Contains("id 5", error.Message);
    }
}
