/*
 * Exercises a WaitingRoomContent made of two RoomContentGroups, main and extra seats, each backed
 * by one TestPlace. Visitors enter through the content when the draw between the groups matters,
 * or directly through a group when a test needs a known seat. Releasing one from an extra seat
 * makes the content try the main seats, while releasing one from a main seat ends the stay and
 * shows up in _freed. The visitor count covers both groups.
 */
using Game.Core.World.Rooms.Content;
using Game.GameWorld.Rooms.Content;
using Game.Visitors.Common;

namespace Game.Tests.Scene.Rooms;

[Collection("Runtime")]
public sealed class WaitingRoomContentTests : IDisposable
{
    private readonly SceneFixture _scene = new();
    private readonly List<(Visitor Visitor, bool IsSelfLeave)> _freed = new();
    /// <summary>
    /// Two main seats and three extra ones; the counts expected below follow from these sizes. The
    /// test framework constructs the class anew for each test, so no visitor carries over.
    /// </summary>
    private readonly TestPlace _main;
    private readonly TestPlace _additional;

    public WaitingRoomContentTests()
    {
        _main = new TestPlace(1, 2);
        _additional = new TestPlace(2, 3);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The same places go both to the content and to their groups, all before the scene wakes and
    /// Init hands out the state. Subscribing last keeps anything raised during the start out of
    /// _freed.
    /// </summary>
    private WaitingRoomContent Content(RoomContentState state, TestPlace main, TestPlace additional)
    {
        var mainGroup = _scene.Add<RoomContentGroup>("seats", 0f, 0f);
        mainGroup.InteractionPlaces = [main];
        var additionalGroup = _scene.Add<RoomContentGroup>("extra seats", 0f, 0f);
        additionalGroup.InteractionPlaces = [additional];
        var content = _scene.Add<WaitingRoomContent>("waiting room", 0f, 0f);
        content.InteractionPlaces = [main, additional];
        content.MainContentGroup = mainGroup;
        content.AdditionalContentGroup = additionalGroup;
        _scene.Wake();
        content.Init(state);
        content.VisitorFreed += (visitor, isSelfLeave) => _freed.Add((visitor, isSelfLeave));
        return content;
    }

    private WaitingRoomContent Content() => Content(ContentScene.State([1, 1]), _main, _additional);

    private Visitor Visitor() => _scene.Visitor(0f, 0f);

    [Theory]
    [InlineData(false, 25, 55)]
    [InlineData(true, 0, 0)]
    public void One_new_visitor_in_five_takes_an_extra_seat_and_none_does_while_they_are_all_taken(
        bool areExtraSeatsTaken, int leastOnExtraSeats, int mostOnExtraSeats)
    {
        // One in five of 200 is 40, and the accepted range of 25 to 55 allows 15 either way for
        // chance.
        const int visitors = 200;
        TestPlace main = new(1, 1000);
        // A capacity of 1000 never fills with 200 visitors, so only the draw decides. A capacity
        // of 1 is used up by the visitor seated just below.
        TestPlace additional = new(2, areExtraSeatsTaken ? 1 : 1000);
        var content = Content(ContentScene.State([1, 1]), main, additional);
        if (areExtraSeatsTaken)
            Assert.True(content.AdditionalContentGroup!.TryAddVisitor(Visitor()));
        // Leaves out the visitor seated in advance, so only the 200 new ones are measured.
        var before = additional.Visitors.Count;

        for (var i = 0; i < visitors; i++)
            Assert.True(content.TryAddVisitor(Visitor()));

        var onExtraSeats = additional.Visitors.Count - before;
        Assert.InRange(onExtraSeats, leastOnExtraSeats, mostOnExtraSeats);
        Assert.Equal(visitors - onExtraSeats, main.Visitors.Count);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, true)]
    public void A_visitor_standing_up_from_an_extra_seat_moves_to_the_main_seats_or_leaves_when_they_are_taken(
        bool areMainSeatsTaken, bool? expectedLeave)
    {
        var content = Content();
        var visitor = Visitor();
        Assert.True(content.AdditionalContentGroup!.TryAddVisitor(visitor));
        // IsBlocked makes the main place busy without seating anyone, so the visitor finds no seat
        // there and has to leave.
        if (areMainSeatsTaken)
            _main.IsBlocked = true;

        _additional.Release(visitor, isSelfLeave: true);

        if (expectedLeave is { } isSelfLeave)
        {
            Assert.Equal([(visitor, isSelfLeave)], _freed);
            Assert.Equal(0, content.VisitorCount);
        }
        else
        {
            Assert.Empty(_freed);
            Assert.Equal([visitor], _main.Visitors);
            Assert.Equal(1, content.VisitorCount);
        }
    }

    [Fact]
    public void A_visitor_called_away_from_a_main_seat_is_given_to_the_caller_and_not_reported_again()
    {
        var content = Content();
        var waiting = Visitor();
        Assert.True(content.MainContentGroup!.TryAddVisitor(waiting));

        Assert.True(content.TryGetVisitor(out var called));

        Assert.Same(waiting, called);
        // TestPlace raises VisitorFreed whenever it lets a visitor go, also when one is called
        // away. The content must not pass that on, or the visitor would be handled both by the
        // caller and by the listener.
        Assert.Empty(_freed);
        Assert.Equal(0, content.VisitorCount);
        Assert.False(content.TryGetVisitor(out _));
    }

    [Fact]
    public void A_visitor_whose_main_seat_ends_by_itself_is_handed_back_to_the_room()
    {
        var content = Content();
        var visitor = Visitor();
        Assert.True(content.MainContentGroup!.TryAddVisitor(visitor));

        _main.Release(visitor, isSelfLeave: true);

        Assert.Equal([(visitor, true)], _freed);
        Assert.Equal(0, content.VisitorCount);
    }

    [Fact]
    public void The_rooms_count_is_both_groups_together_and_its_room_left_is_measured_against_the_main_seats()
    {
        var state = ContentScene.State([1, 1], savedVisitors: 9);
        var content = Content(state, _main, _additional);
        // The saved 9 stays in the state until the first seating overwrites it with the live
        // count.
        Assert.Equal(9, state.VisitorCount);

        Assert.True(content.MainContentGroup!.TryAddVisitor(Visitor()));
        Assert.True(content.MainContentGroup.TryAddVisitor(Visitor()));
        for (var i = 0; i < 2; i++)
            Assert.True(content.AdditionalContentGroup!.TryAddVisitor(Visitor()));

        Assert.Equal(4, content.VisitorCount);
        Assert.Equal(4, state.VisitorCount);
        // All four visitors are subtracted from the two main seats, giving -2. A negative result
        // is therefore valid and does not mean the room is full: one of the three extra seats is
        // still open, so IsFree is true.
        Assert.Equal(2 - 4, content.FreePlaceCount());
        Assert.True(content.IsFree());
    }

    [Fact]
    public void With_the_main_seats_taken_only_a_visitor_drawn_to_the_extra_seats_is_taken()
    {
        var content = Content();
        Assert.True(content.MainContentGroup!.TryAddVisitor(Visitor()));
        Assert.True(content.MainContentGroup.TryAddVisitor(Visitor()));
        Assert.True(content.IsFree());

        // Four in five draws offer the full main seats, and those visitors are turned away.
        var taken = Enumerable.Range(0, 40).Count(_ => content.TryAddVisitor(Visitor()));

        // Forty draws at one in five offer the extra seats about eight times, more than enough to
        // fill three; capacity stops the count there.
        Assert.Equal(3, taken);
        Assert.Equal(2, _main.Visitors.Count);
        Assert.Equal(3, _additional.Visitors.Count);
        Assert.False(content.IsFree());
        // With both groups full the refusal no longer depends on the draw.
        Assert.False(content.TryAddVisitor(Visitor()));
    }
}
