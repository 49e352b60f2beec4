/*
 * Tests a place with four waiting spots where visitors stay until somebody calls them. Fill sends
 * visitors in, and the tests read from the spots who stands where, because they do not assume
 * which spot a visitor is given. Calling visitors, singly or together, empties the spots and
 * raises VisitorFreed, whose arguments are collected for comparison. Calls take effect at once;
 * only walking to a spot needs the scene to be stepped.
 */
using Game.Interaction.Wait;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class WaitPlaceTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    private readonly WaitPlace _place;
    private readonly List<(Visitor Visitor, bool IsSelfLeave)> _freed = new();

    public WaitPlaceTests()
    {
        _place = _scene.Add<WaitPlace>("gate", 0f, 0f);
        _place.Points = Enumerable.Range(0, 4).Select(i => _scene.Add<WaitPoint>($"spot {i}", 1.5f * i, 6f, yaw: 0f)).ToArray();
        _scene.Wake();
        _place.VisitorFreed += (visitor, isSelfLeave) => _freed.Add((visitor, isSelfLeave));
    }

    public void Dispose() => _scene.Dispose();

    private Visitor[] Fill(int count)
    {
        // The visitors start on distinct places away from the spots, so they have to walk in.
        var visitors = Enumerable.Range(0, count).Select(i => _scene.Visitor(-6f, -4f + 2f * i)).ToArray();
        foreach (var visitor in visitors)
            Assert.True(_place.TryAddVisitor(visitor));
        return visitors;
    }

    [Fact]
    public void Waiting_visitors_stand_on_their_spots_facing_its_way_until_they_are_called()
    {
        var visitors = Fill(3);

        // A full minute is far longer than the walk takes and shows that no time limit sends them
        // away.
        _scene.Step(60);

        Assert.Empty(_freed);
        Assert.All(visitors, visitor =>
        {
            // Single also fails if a visitor holds no spot or two of them.
            var spot = _place.Points.Single(p => p.Visitor == visitor);
            Assert.InRange((visitor.Transform.Position - spot.Transform.Position).Length(), 0f, 0.2f);
            SceneFixture.AssertFacing(0f, visitor);
        });
    }

    [Fact]
    public void A_full_place_refuses()
    {
        Fill(4);

        Assert.False(_place.TryAddVisitor(_scene.Visitor(9f, 9f)));
        // Loading must respect the limit as well, although it skips the walk.
        Assert.False(_place.TryLoadVisitor(_scene.Visitor(9f, 9f)));
    }

    [Fact]
    public void Called_visitors_come_from_the_spots_in_spot_order_each_released_early()
    {
        Fill(3);
        // Copied into an array before anybody is called, since calling clears the spots. The empty
        // fourth spot is filtered out.
        var bySpot = _place.Points.Select(p => p.Visitor).Where(v => v is not null).ToArray();

        Assert.True(_place.TryGetVisitor(out var first));
        // ToArray runs the sequence to its end, so that the remaining visitors have been released
        // before the checks.
        var rest = _place.GetVisitors().ToArray();

        Assert.Equal(bySpot, [first, .. rest]);
        // The flag is false because these visitors were called and did not leave by themselves;
        // the events must also come in spot order.
        Assert.Equal(bySpot.Select(v => (v!, false)), _freed);
        Assert.All(_place.Points, point => Assert.False(point.IsBusy));
        Assert.False(_place.TryGetVisitor(out _));
    }

    [Fact]
    public void A_loaded_visitor_is_put_straight_on_a_free_spot()
    {
        var visitor = _scene.Visitor(-9f, -9f);

        Assert.True(_place.TryLoadVisitor(visitor));

        var spot = Assert.Single(_place.Points, p => p.IsBusy);
        // Checked without stepping a frame, so the visitor cannot have walked there from (-9, -9).
        Assert.Equal(spot.Transform.Position, visitor.Transform.Position);
    }
}
