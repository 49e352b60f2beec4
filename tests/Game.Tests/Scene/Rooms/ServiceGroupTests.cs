/*
 * Checks how a group of desks shares visitors out. An admitted visitor first walks to the
 * gathering place and chooses its line on arrival, so a line can fill up in between. The free
 * count therefore subtracts those still gathering, and a visitor that finds no spot comes back
 * through VisitorEntered with false. Group builds the desks, wakes the scene, calls Init and then
 * records events; the tests fill lines with DeskScene.Queue, which skips the walk to the gathering
 * place.
 */
using System.Numerics;
using Game.GameWorld.Rooms.Service;
using Game.Interaction.Gathering;
using Game.Visitors.Common;

namespace Game.Tests.Scene.Rooms;

[Collection("Runtime")]
public sealed class ServiceGroupTests : IDisposable
{
    private readonly DeskScene _desks = new();
    private readonly List<(Visitor Visitor, bool IsSelfLeave)> _freed = new();
    private readonly List<(Visitor Visitor, bool IsEntered)> _entered = new();
    private GatheringPlace? _gathering;

    public void Dispose() => _desks.Dispose();

    private SceneFixture Scene => _desks.Scene;

    /// <summary>Desks 1, 2, … side by side with lines of <paramref name="points"/> spots, bought to <paramref name="levels"/>.</summary>
    private ServiceGroup Group(int[] points, int[] levels, double serviceTime = 60)
    {
        _gathering = _desks.Gathering("gathering", 0f, -14f);
        // Desks stand at x = -4, 0, 4 and so on, with ids counted from 1, so index i in
        // ServicePlaces is desk i + 1.
        var desks = points.Select((count, i) => _desks.Desk(i + 1, 4f * i - 4f, count)).ToArray();
        var group = Scene.Add<ServiceGroup>("group", 0f, 0f);
        group.GatheringPlace = _gathering;
        group.ServicePlaces = desks;
        Scene.Wake();
        group.Init(DeskScene.Service(
            points.Select(_ => serviceTime).ToArray(),
            levels.Select((level, i) => DeskScene.Record(i + 1, level)).ToArray()));
        group.VisitorFreed += (visitor, isSelfLeave) => _freed.Add((visitor, isSelfLeave));
        group.VisitorEntered += (visitor, isEntered) => _entered.Add((visitor, isEntered));
        return group;
    }

    /// <summary>
    /// An expected desk of 0 means none is found. A tie goes to the earlier desk, and an unbought
    /// desk is passed over though its line is empty. In the fourth row desk 1 has the shortest
    /// line, 2 visitors on 2 spots, so nothing is found even though desk 2 still has 2 spots.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4, 4 }, new[] { 3, 1, 1 }, new[] { 1, 1, 1 }, 2)]
    [InlineData(new[] { 4, 4 }, new[] { 2, 2 }, new[] { 1, 1 }, 1)]
    [InlineData(new[] { 4, 4, 4 }, new[] { 0, 2, 1 }, new[] { 0, 1, 1 }, 3)]
    [InlineData(new[] { 2, 5 }, new[] { 2, 3 }, new[] { 1, 1 }, 0)]
    [InlineData(new[] { 4, 4 }, new[] { 0, 0 }, new[] { 0, 0 }, 0)]
    public void The_next_visitor_is_sent_to_the_open_desk_with_the_shortest_line_if_that_line_has_room(
        int[] points, int[] queued, int[] levels, int expectedDesk)
    {
        var group = Group(points, levels);
        // Queue asserts that every visitor gets in, so a row must give an unbought desk 0 visitors
        // and must not exceed a line's spots.
        for (var i = 0; i < queued.Length; i++)
            _desks.Queue(group.ServicePlaces[i], queued[i]);

        var found = group.TryGetFreeServicePlace(out var desk);

        Assert.Equal(expectedDesk != 0, found);
        if (found)
            Assert.Equal(expectedDesk, desk!.Id);
    }

    [Fact]
    public void An_admitted_visitor_gathers_first_then_joins_the_shortest_line_and_is_served_there()
    {
        var group = Group([4, 4, 4], [1, 1, 1], serviceTime: 2);
        // The lines now hold 2, 0 and 1, so the visitor must end up at desk 2, which is index 1.
        _desks.Queue(group.ServicePlaces[0], 2);
        _desks.Queue(group.ServicePlaces[2], 1);
        var visitor = Scene.Visitor(0f, -18f);

        Assert.True(group.TryAddVisitor(visitor));
        Assert.Equal(1, _gathering!.VisitorCount);
        Scene.StepUntil(() => group.ServicePlaces[1].VisitorCount == 1);
        Scene.StepUntil(() => _freed.Any(f => f.Visitor == visitor));

        // Joining a line is not announced by the group: VisitorEntered stays silent, and the
        // visitor is next heard of when it is freed.
        Assert.Empty(_entered);
        Assert.Equal(0, _gathering.VisitorCount);
        Assert.Contains((visitor, true), _freed);
    }

    // Four visitors are admitted to lines with four spots left. Where the earlier line is the shorter one, the
    // last visitor finds it full and as short as the other, which still has a spot, and is handed back.
    [Theory]
    [InlineData(new[] { 3, 2 }, 0)]
    [InlineData(new[] { 2, 3 }, 1)]
    public void The_group_takes_visitors_while_its_lines_have_room_less_those_gathering_and_is_busy_when_they_have_none(
        int[] points, int refused)
    {
        var group = Group(points, [1, 1]);
        var busy = new List<bool>();
        group.BusyChanged += busy.Add;
        _desks.Queue(group.ServicePlaces[1], 1);
        // Spots 3 + 2 or 2 + 3 make 5, less the one visitor already queued.
        Assert.Equal(4, group.GetFreePlacesCount());

        var admitted = Enumerable.Range(0, 4).Select(i => Scene.Visitor(-6f + 2f * i, -18f)).ToArray();
        Assert.All(admitted, visitor => Assert.True(group.TryAddVisitor(visitor)));
        var late = Scene.Visitor(8f, -18f);

        Assert.False(group.TryAddVisitor(late));
        Assert.Equal(0, group.GetFreePlacesCount());
        Assert.True(group.IsBusy);
        // The change to busy is reported once; the refused fifth visitor does not raise it again.
        Assert.Equal([true], busy);
        // A refused visitor is left untouched, neither moved nor set walking.
        Assert.Equal(new Vector3(8f, 0f, -18f), late.Transform.Position);
        Assert.False(late.Movement.IsWalking);

        // With spots 3 and 2 the lines grow from 0, 1 to 1, 1, then 2, 1, then 2, 2, and the tie
        // sends the last visitor to desk 1, which has a third spot. With spots 2 and 3 the same
        // tie leads to a full desk 1, so one visitor is refused and one spot stays free.
        Scene.StepUntil(() => _gathering!.VisitorCount == 0);
        Assert.Equal(refused, group.GetFreePlacesCount());
        Assert.Equal(refused, _entered.Count);
        Assert.All(_entered, entered => Assert.False(entered.IsEntered));
        Assert.Equal(refused == 0, group.IsBusy);
    }

    [Fact]
    public void A_visitor_that_finds_every_line_full_when_it_has_gathered_is_handed_back_refused()
    {
        var group = Group([1], [1]);
        var visitor = Scene.Visitor(0f, -18f);
        Assert.True(group.TryAddVisitor(visitor));
        // Someone restored from the save takes the only spot while the admitted visitor is still on its way.
        var restored = _desks.Queue(group.ServicePlaces[0], 1)[0];

        Scene.StepUntil(() => _entered.Count == 1);

        Assert.Equal([(visitor, false)], _entered);
        // The restored visitor keeps its spot; the one admitted earlier had no claim on a
        // particular line.
        Assert.Equal(restored, group.ServicePlaces[0].Queue!.Points[0].Visitor);
        Assert.Equal(0, _gathering!.VisitorCount);
    }

    [Fact]
    public void A_desk_bought_while_the_game_runs_gives_the_group_room_at_once()
    {
        var group = Group([3, 2], [0, 0]);
        var busy = new List<bool>();
        group.BusyChanged += busy.Add;
        // With no desk bought the group is busy straight after Init, and the handler added later
        // has seen no event.
        Assert.True(group.IsBusy);
        Assert.False(group.TryAddVisitor(Scene.Visitor(0f, -18f)));

        // Desk 2 goes from level 0 to 1, which opens its 2 spots and ends the busy state without a
        // new Init.
        group.ServicePlaces[1].ImprovedState.Upgrade.Upgrade();

        Assert.Equal([false], busy);
        Assert.Equal(2, group.GetFreePlacesCount());
        Assert.True(group.TryGetFreeServicePlace(out var desk));
        Assert.Equal(2, desk.Id);
    }

    [Fact]
    public void A_restored_visitor_goes_straight_into_the_line_the_group_would_choose()
    {
        var group = Group([3, 3], [1, 1]);
        _desks.Queue(group.ServicePlaces[0], 1);
        var visitor = Scene.Visitor(0f, -18f);

        Assert.True(group.TryLoadVisitor(visitor));

        var head = group.ServicePlaces[1].Queue!.Points[0];
        Assert.Equal(visitor, head.Visitor);
        // No step has run, so the visitor was placed on the spot directly instead of walking
        // there.
        Assert.Equal(head.Transform.Position, visitor.Transform.Position);
        Assert.Equal(0, _gathering!.VisitorCount);
        // Of 6 spots, one is taken in each line.
        Assert.Equal(4, group.GetFreePlacesCount());
    }

    [Fact]
    public void A_desk_whose_id_the_rooms_service_lacks_stops_the_groups_start_with_a_message_naming_it()
    {
        // Group would number the desk 1 and give it a matching record, so this group is put
        // together by hand with desk 7 against a service that knows id 1 alone.
        var group = Scene.Add<ServiceGroup>("group", 0f, 0f);
        group.GatheringPlace = _desks.Gathering("gathering", 0f, -14f);
        group.ServicePlaces = [_desks.Desk(7, 0f, 2)];
        Scene.Wake();

        var error = Assert.Throws<InvalidOperationException>(() => group.Init(DeskScene.Service([5.0], DeskScene.Record(1))));

        // Both the object's name and the id must appear, so that the desk can be found in the
        // scene.
        Assert.Contains("'desk 7'", error.Message);
        Assert.Contains("id 7", error.Message);
    }
}
