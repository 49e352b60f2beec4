/*
 * Checks InspectionPlace, which hands its visitors to a row of InspectionPoints, and one
 * InspectionPoint used alone. A visitor sent with TryAddVisitor walks to its spot, turns, stays a
 * few seconds and is let go through VisitorFreed; one given to TryLoadVisitor is moved there at
 * once. The scene must be awake before Init, and Init comes before any visitor.
 */
using Game.Interaction.Common;
using Game.Interaction.Inspection;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class InspectionPlaceTests : IDisposable
{
    private readonly SceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Visitors_take_the_spots_in_row_order_and_are_let_go_a_few_seconds_after_turning()
    {
        var place = _scene.Add<InspectionPlace>("shelves", 0f, 0f);
        place.InteractionPoints = Enumerable.Range(0, 3)
            .Select(i => (InteractionPoint)_scene.Add<InspectionPoint>($"shelf {i}", 2f * i, 5f, yaw: 0f))
            .ToArray();
        _scene.Wake();
        place.Init(new TestItemState(isOpen: true));
        var time = _scene.Runtime.Time;
        var turnedAt = new Dictionary<Visitor, double>();
        var freed = new List<(Visitor Visitor, bool IsSelfLeave, double At)>();
        place.VisitorFreed += (visitor, isSelfLeave) => freed.Add((visitor, isSelfLeave, time.Time));
        var first = _scene.Visitor(-3f, 0f);
        var second = _scene.Visitor(-3f, -2f);
        // Each completed action overwrites the visitor's entry, so the wait is measured from the
        // last one before its release. The loop variable is new in each round, so each handler
        // keeps its own visitor.
        foreach (var visitor in new[] { first, second })
            visitor.Movement.ActionCompleted += () => turnedAt[visitor] = time.Time;

        Assert.True(place.TryAddVisitor(first));
        Assert.True(place.TryAddVisitor(second));
        // Spots are assigned when a visitor is accepted, not on arrival, so this holds before any
        // step.
        Assert.Same(first, place.InteractionPoints[0].Visitor);
        Assert.Same(second, place.InteractionPoints[1].Visitor);
        // Visitors at the shelves cannot be called away through the place.
        Assert.False(place.TryGetVisitor(out _));
        _scene.StepUntil(() => freed.Count == 2);

        Assert.All(freed, release =>
        {
            Assert.True(release.IsSelfLeave);
            // The wait is 2 to 4 s, with 0.06 s of slack for a release that comes one tick late.
            Assert.InRange(release.At - turnedAt[release.Visitor], 2.0, 4.06);
            SceneFixture.AssertFacing(0f, release.Visitor);
        });
    }

    [Fact]
    public void A_loaded_visitor_is_put_straight_on_its_spot()
    {
        var point = _scene.Add<InspectionPoint>("shelf", 4f, 4f, yaw: 90f);
        _scene.Wake();
        point.Init();
        var visitor = _scene.Visitor(-5f, -5f);

        Assert.True(point.TryLoadVisitor(visitor));

        // No step has run, so the visitor was moved and did not walk.
        Assert.Equal(point.Transform.Position, visitor.Transform.Position);
        // A loaded visitor occupies the point just as a walking one does.
        Assert.False(point.TryLoadVisitor(_scene.Visitor(0f, 0f)));
    }
}
