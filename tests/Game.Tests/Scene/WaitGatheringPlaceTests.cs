/*
 * Tests a waiting place that sends visitors straight on when the next place is free, and otherwise
 * has them walk to a gathering spot and wait. The constructor wires up an entrance, the spot and a
 * stand-alone next place whose IsBusy the tests switch by hand. A waiting visitor is released
 * either by its own time limit or by the next place becoming free, and both ways end in
 * VisitorFreed, which fills the released list.
 */
using Game.Interaction.Gathering;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class WaitGatheringPlaceTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    private readonly TestBusyPlace _next = new();
    private readonly GatheringPlace _gathering;
    private readonly WaitGatheringPlace _place;
    private readonly List<Visitor> _released = new();

    /// <summary>Visitors come in through an empty place and wait, while the desk is busy, at a spot at (6, 0).</summary>
    public WaitGatheringPlaceTests()
    {
        _gathering = _scene.Add<GatheringPlace>("waiting spot", 0f, 0f);
        _gathering.TargetPoint = _scene.Point("spot", 6f, 0f);
        _place = _scene.Add<WaitGatheringPlace>("wait", 0f, 0f);
        _place.NextPlace = _next;
        _place.InputPlace = _scene.Add<EmptyGatheringPlace>("entrance", 0f, 0f);
        _place.GatheringPlace = _gathering;
        _place.VisitorFreed += (visitor, isSelfLeave) =>
        {
            // Runs in each test that releases somebody: these visitors go on of their own accord,
            // so the flag must be true.
            Assert.True(isSelfLeave);
            _released.Add(visitor);
        };
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void With_the_next_place_free_a_visitor_goes_straight_on()
    {
        _scene.Wake();
        var visitor = _scene.Visitor(0f, 0f);

        Assert.True(_place.TryAddVisitor(visitor));

        Assert.Equal([visitor], _released);
        Assert.Equal(0, _place.VisitorCount);
        Assert.Equal(0, _gathering.VisitorCount);
    }

    [Fact]
    public void A_visitor_the_entrance_turns_away_is_handed_back_uncounted()
    {
        // Replaces the entrance before the scene is woken, so the place starts with the one that
        // refuses.
        _place.InputPlace = new RefusingGatheringPlace();
        _scene.Wake();

        Assert.False(_place.TryAddVisitor(_scene.Visitor(0f, 0f)));

        Assert.Equal(0, _place.VisitorCount);
        Assert.Empty(_released);
    }

    [Fact]
    public void A_waiting_visitor_goes_on_five_seconds_after_it_got_there_even_if_the_next_place_is_still_busy()
    {
        _scene.Wake();
        _next.IsBusy = true;
        double gatheredAt = 0;
        // The gathering spot lets go of the visitor once it has got there, and the five seconds
        // count from that moment, not from joining. The visitor still belongs to the waiting
        // place, hence the count of 1 below.
        _gathering.VisitorFreed += (_, _) => gatheredAt = _scene.Runtime.Time.Time;
        var visitor = _scene.Visitor(0f, 0f);

        _place.TryAddVisitor(visitor);
        _scene.StepUntil(() => gatheredAt > 0);
        Assert.Equal(1, _place.VisitorCount);
        _scene.StepUntil(() => _released.Count == 1);

        // The upper margin of 0.06 s allows for time advancing in whole frames.
        Assert.InRange(_scene.Runtime.Time.Time - gatheredAt, 5.0, 5.06);
        Assert.Equal(0, _place.VisitorCount);
    }

    [Fact]
    public void When_the_next_place_frees_up_waiting_visitors_go_on_in_arrival_order_until_it_is_busy_again()
    {
        _scene.Wake();
        _next.IsBusy = true;
        // The spot is at x = 6, so they have 1, 3 and 6 units to walk and arrive in the order of
        // the array.
        var visitors = new[] { _scene.Visitor(5f, 0f), _scene.Visitor(3f, 0f), _scene.Visitor(0f, 0f) };
        foreach (var visitor in visitors)
            _place.TryAddVisitor(visitor);
        _scene.StepUntil(() => _gathering.VisitorCount == 0);
        Assert.Empty(_released);
        // The constructor's handler runs first, so the list already holds the visitor being
        // released: after the first the place stays free, after the second it turns busy and the
        // third must stay.
        _place.VisitorFreed += (_, _) => _next.IsBusy = _released.Count == 2;

        _next.IsBusy = false;

        // No frame is stepped in between, so the releases have to happen while IsBusy is being
        // set.
        Assert.Equal(visitors[..2], _released);
        Assert.Equal(1, _place.VisitorCount);
        Assert.False(_place.TryGetVisitor(out _));
    }
}
