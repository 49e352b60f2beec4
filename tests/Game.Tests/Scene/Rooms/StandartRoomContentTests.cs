/*
 * Drives a StandartRoomContent over TestPlace doubles, so a visitor stays at a place until the
 * test releases it. Content builds and starts the room, tests add visitors through TryAddVisitor
 * or TryLoadVisitor, and Release on the holding place makes the room choose between another place
 * and the exit. The choice is read from _freed, which records the room's VisitorFreed events: an
 * entry means the visitor has left the room.
 */
using Game.Core.World.Rooms.Content;
using Game.GameWorld.Rooms.Content;
using Game.Visitors.Common;

namespace Game.Tests.Scene.Rooms;

[Collection("Runtime")]
public sealed class StandartRoomContentTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    private readonly List<(Visitor Visitor, bool IsSelfLeave)> _freed = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Places and the visit range are set before the scene wakes, and Init comes after that. The
    /// handler is attached last, so _freed holds only what happens after the start.
    /// </summary>
    private StandartRoomContent Content(RoomContentState state, TestPlace[] places, (int, int)? countPlacesToVisit = null)
    {
        var content = _scene.Add<StandartRoomContent>("content", 0f, 0f);
        content.InteractionPlaces = places;
        // Null keeps the content's own range, which the one-to-three test depends on.
        if (countPlacesToVisit is { } count)
            content.CountPlacesToVisit = count;
        _scene.Wake();
        content.Init(state);
        content.VisitorFreed += (visitor, isSelfLeave) => _freed.Add((visitor, isSelfLeave));
        return content;
    }

    private Visitor Visitor() => _scene.Visitor(0f, 0f);

    [Fact]
    public void Each_visitor_uses_between_one_and_three_places_and_every_count_in_that_range_occurs()
    {
        TestPlace[] places = [new(1, 50), new(2, 50), new(3, 50)];
        var content = Content(ContentScene.State([1, 1, 1]), places);
        var uses = new List<int>();

        // If the three counts are equally likely, 60 draws miss one of them with a chance of about
        // 3 × (2/3)^60, far below one in a million.
        for (var i = 0; i < 60; i++)
        {
            var visitor = Visitor();
            Assert.True(content.TryAddVisitor(visitor));
            var used = 0;
            while (!_freed.Exists(f => f.Visitor == visitor))
            {
                places.Holding(visitor).Release(visitor, isSelfLeave: true);
                used++;
            }
            uses.Add(used);
            Assert.Equal(used, visitor.State.RoomContentPoints.Current);
        }

        Assert.Equal([1, 2, 3], uses.Distinct().Order());
        Assert.Equal(0, content.VisitorCount);
    }

    [Theory]
    [InlineData(true, false, false, null)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void A_visitor_that_means_to_use_two_places_moves_on_or_leaves_after_its_first(
        bool isRoomLeft, bool doPlacesRefuse, bool freedSelfLeave, bool? expectedLeave)
    {
        // With a single place there is nowhere to go for the second visit, so the visitor leaves
        // as a self-leave although the place reported false.
        TestPlace[] places = isRoomLeft ? [new(1, 2), new(2, 2)] : [new(1, 1)];
        var content = Content(ContentScene.State(places.Select(_ => 1).ToArray()), places, countPlacesToVisit: (2, 2));
        var visitor = Visitor();
        Assert.True(content.TryAddVisitor(visitor));
        // Set only after the visitor is seated, because Refuses would also turn away the first
        // visit. The other place still looks free, so the room learns of the refusal only by
        // trying.
        foreach (var place in places)
            place.Refuses = doPlacesRefuse;

        places.Holding(visitor).Release(visitor, freedSelfLeave);

        if (expectedLeave is { } isSelfLeave)
        {
            Assert.Equal([(visitor, isSelfLeave)], _freed);
            Assert.Equal(0, content.VisitorCount);
        }
        else
        {
            Assert.Empty(_freed);
            Assert.Single(places, place => place.Visitors.Contains(visitor));
            Assert.Equal(1, content.VisitorCount);
        }
    }

    [Fact]
    public void Room_left_counts_the_open_places_only_and_the_content_is_free_only_while_one_of_them_has_room()
    {
        TestPlace[] places = [new(1, 3), new(2, 3), new(3, 3)];
        var state = ContentScene.State([1, 1, 0]);
        var content = Content(state, places);
        for (var i = 0; i < 5; i++)
            Assert.True(content.TryAddVisitor(Visitor()));

        // Two open places of 3 minus 5 visitors leave 1; the closed third place adds nothing.
        Assert.Equal(1, content.FreePlaceCount());
        Assert.True(content.IsFree());

        // Five visitors fill one open place and leave two in the other, so exactly one matches.
        // Blocking makes it busy without adding a visitor, which is why the count stays 1 while
        // IsFree turns false.
        places.Single(place => place.IsOpen && !place.IsBusy).IsBlocked = true;
        Assert.Equal(1, content.FreePlaceCount());
        Assert.False(content.IsFree());
        Assert.False(content.TryAddVisitor(Visitor()));

        state.GetItem(3)!.Upgrade.Upgrade();
        // The upgrade opens the third place: 1 + 3 = 4, with the blocked place's seat still
        // counted.
        Assert.Equal(4, content.FreePlaceCount());
        Assert.True(content.TryAddVisitor(Visitor()));
        Assert.Single(places[2].Visitors);
    }

    [Fact]
    public void The_count_of_visitors_is_written_into_the_state_but_the_saved_count_survives_the_start()
    {
        TestPlace[] places = [new(1, 2)];
        var state = ContentScene.State([1], savedVisitors: 4);
        var content = Content(state, places, countPlacesToVisit: (1, 1));

        // Init leaves the saved 4 alone although nobody is seated yet; the first loaded visitor
        // replaces it with the real count, 1.
        Assert.Equal(4, state.VisitorCount);
        Assert.Equal(0, content.VisitorCount);

        var restored = Visitor();
        Assert.True(content.TryLoadVisitor(restored));
        Assert.Equal(1, state.VisitorCount);
        Assert.Equal(1, places[0].LoadedCount);
        Assert.Equal(1, restored.State.RoomContentPoints.Target);

        places[0].Release(restored, isSelfLeave: true);
        Assert.Equal(0, state.VisitorCount);
        Assert.Equal([(restored, true)], _freed);
    }
}
