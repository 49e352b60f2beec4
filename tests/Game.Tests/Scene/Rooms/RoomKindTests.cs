/*
 * Runs one visitor through three kinds of room and compares the order of their steps. A café sends
 * it to a desk and then to a seat, a shop to a seat and then to a desk, and a queue room to a desk
 * alone. Build wires entrance, desks, seats and state together, wakes the scene, then calls Init
 * and records the room's events in _freed and _entered. Tests step the scene until an event or
 * payment arrives, then compare money, visited rooms and the administrator's experience.
 */
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Common;
using Game.GameWorld.Rooms.Content;
using Game.GameWorld.Rooms.Service;
using Game.Interaction.Gathering;
using Game.Tests.World;
using Game.Visitors.Common;
using Mirt.Common.Currency;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.Scene.Rooms;

[Collection("Runtime")]
public sealed class RoomKindTests : IDisposable
{
    private const int RoomId = 5;

    private readonly DeskScene _desks = new();
    private readonly DoubleCurrency _money = new(0);
    private readonly List<(Visitor Visitor, bool IsSelfLeave)> _freed = new();
    private readonly List<(Visitor Visitor, bool IsEntered)> _entered = new();
    /// <summary>
    /// The test itself plays the part of the content: it blocks this place or releases visitors
    /// from it by hand. xUnit creates a new class instance for each test case, so no visitor
    /// carries over.
    /// </summary>
    private readonly TestPlace _place = new(1, 2);
    private GatheringPlace? _entrance;

    public void Dispose() => _desks.Dispose();

    private SceneFixture Scene => _desks.Scene;

    /// <summary>
    /// An open room of this kind with a desk line of <paramref name="points"/> spots per desk and one content place of
    /// two seats, each visitor using one place. Its content item earns 12 per service; its administrator is hired.
    /// </summary>
    private T Build<T>(int desks = 1, int points = 3, double serviceTime = 1) where T : Room, new()
    {
        _entrance = _desks.Gathering("room entrance", 0f, -10f);
        var group = Scene.Add<ServiceGroup>("desks", 0f, 0f);
        group.GatheringPlace = _desks.Gathering("desk gathering", 0f, -6f);
        group.ServicePlaces = Enumerable.Range(1, desks).Select(id => _desks.Desk(id, 4f * (id - 1), points)).ToArray();
        var content = Scene.Add<StandartRoomContent>("seats", 0f, 0f);
        content.InteractionPlaces = [_place];
        content.CountPlacesToVisit = (1, 1);
        var room = Scene.Add<T>("room", 0f, 0f);
        room.Id = RoomId;
        room.Entrance = _entrance;
        room.ServiceGroup = group;
        room.Content = content;
        // Money is handed over before Init and just to rooms that derive from PaidRoom; for other
        // kinds _money stays at 0 unless something else adds to it.
        if (room is PaidRoom paid)
            paid.Money = _money;
        Scene.Wake();

        // The same ids, counted from 1, go into the desks, their saved records and their configs.
        // A desk whose id is missing from the service makes the group's Init throw.
        var deskIds = Enumerable.Range(1, desks).ToArray();
        room.Init(new RoomState(
            new RoomStateData
            {
                Id = RoomId,
                Improvement = Records.Improved(RoomId, 1),
                Service = new ServiceStateData { Content = deskIds.Select(id => DeskScene.Record(id)).ToList() },
                Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] },
            },
            RoomConfigs.Room(
                RoomId,
                servicePlaces: deskIds.Select(id => Item(id, ImprovedBonusType.Time, bonus: serviceTime)).ToArray(),
                content: [Item(1, ImprovedBonusType.ServiceProfit, bonus: 12)],
                administrator: Administrator(isAvailable: true))));
        // The handlers are attached after Init, so the lists hold what happens from then on.
        room.VisitorFreed += (visitor, isSelfLeave) => _freed.Add((visitor, isSelfLeave));
        room.VisitorEntered += (visitor, isEntered) => _entered.Add((visitor, isEntered));
        return room;
    }

    /// <summary>
    /// Experience is read from the data that would be saved, so the checks also cover what the
    /// administrator's state writes out.
    /// </summary>
    private static double Experience(Room room) => room.State.Administrator.GetStateData().Experience;

    private Visitor Visitor() => Scene.Visitor(0f, -16f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cafe_visitor_pays_at_the_desk_then_sits_down_and_the_administrator_learns_when_it_gets_up(bool areSeatsTaken)
    {
        var cafe = Build<CafeRoom>();
        var profit = cafe.State.Content.Profit.Value;
        Assert.True(profit > 0);
        // A blocked place stands for a café with no free seat, while its desk still works.
        _place.IsBlocked = areSeatsTaken;
        var visitor = Visitor();

        Assert.True(cafe.TryAddVisitor(visitor));
        Scene.StepUntil(() => _entered.Count == 1);
        Assert.Equal([(visitor, true)], _entered);
        Assert.Equal([RoomId], visitor.State.VisitedRooms);
        // The wait ends in the frame of the payment. What follows needs no further step: the
        // visitor must already be seated or already freed.
        Scene.StepUntil(() => _money.Value > 0);

        Assert.Equal(profit, _money.Value);
        if (areSeatsTaken)
        {
            // Served, with nowhere to sit: it leaves the café at once.
            Assert.Equal([(visitor, true)], _freed);
            Assert.Equal(1, Experience(cafe));
            return;
        }
        Assert.Equal([visitor], _place.Visitors);
        Assert.Empty(_freed);
        // The visit is not over while the visitor sits, so the administrator has learnt nothing
        // yet although the money is in.
        Assert.Equal(0, Experience(cafe));

        _place.Release(visitor, isSelfLeave: true);

        Assert.Equal([(visitor, true)], _freed);
        Assert.Equal(1, Experience(cafe));
        // Getting up ends the visit but must not pay a second time.
        Assert.Equal(profit, _money.Value);
    }

    [Fact]
    public void A_cafes_room_is_the_room_left_in_its_lines_less_the_visitors_gathering_at_its_entrance()
    {
        // Two lines of 3 spots hold 6; 4 are taken, which leaves 2. Each admitted visitor at the
        // entrance claims one in advance, so the second brings the room to 0 and the third is
        // refused. The service time of 600 seconds keeps the lines from moving meanwhile.
        var cafe = Build<CafeRoom>(desks: 2, points: 3, serviceTime: 600);
        _desks.Queue(cafe.ServiceGroup!.ServicePlaces[0], 2);
        _desks.Queue(cafe.ServiceGroup.ServicePlaces[1], 2);
        Assert.True(cafe.IsFree());

        Assert.True(cafe.TryAddVisitor(Visitor()));
        Assert.True(cafe.IsFree());
        Assert.True(cafe.TryAddVisitor(Visitor()));

        Assert.False(cafe.IsFree());
        Assert.False(cafe.TryAddVisitor(Visitor()));
        Assert.Equal(2, _entrance!.VisitorCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shop_visitor_looks_round_first_then_pays_at_a_desk_or_leaves_unpaid_when_every_line_is_full(bool areLinesFull)
    {
        // With 600 seconds per service the line filled below stays full for the whole test; with 1
        // second the visitor can pay soon.
        var shop = Build<ShopRoom>(points: 2, serviceTime: areLinesFull ? 600 : 1);
        var profit = shop.State.Content.Profit.Value;
        if (areLinesFull)
            _desks.Queue(shop.ServiceGroup!.ServicePlaces[0], 2);
        var visitor = Visitor();

        Assert.True(shop.TryAddVisitor(visitor));
        Scene.StepUntil(() => _place.Visitors.Contains(visitor));
        Assert.Equal([(visitor, true)], _entered);
        Assert.Equal([RoomId], visitor.State.VisitedRooms);

        // The place keeps the visitor until this call, and the shop looks for a desk as soon as it
        // is released.
        _place.Release(visitor, isSelfLeave: true);

        if (areLinesFull)
        {
            // No step is needed: a visitor with no line to join is freed within the release,
            // without payment or experience.
            Assert.Equal([(visitor, true)], _freed);
            Assert.Equal(0, _money.Value);
            Assert.Equal(0, Experience(shop));
            return;
        }
        // A line had room, so the visitor still has to queue and pay before it is freed.
        Assert.Empty(_freed);
        Scene.StepUntil(() => _freed.Count == 1);
        Assert.Equal((visitor, true), _freed[0]);
        Assert.Equal(profit, _money.Value);
        Assert.Equal(1, Experience(shop));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_queue_room_lets_everyone_walk_in_and_hands_back_a_visitor_that_then_finds_every_line_full(bool areLinesFull)
    {
        var tickets = Build<QueueRoom>(points: 1, serviceTime: areLinesFull ? 600 : 1);
        if (areLinesFull)
            _desks.Queue(tickets.ServiceGroup!.ServicePlaces[0], 1);
        var visitor = Visitor();

        // Admission succeeds even with the single spot taken; the line is looked at later, once
        // the visitor has walked in.
        Assert.True(tickets.TryAddVisitor(visitor));
        Scene.StepUntil(() => _entered.Count == 1);

        // The flag tells the outcome: true when the visitor got into a line, false when it is
        // handed back.
        Assert.Equal([(visitor, !areLinesFull)], _entered);
        if (!areLinesFull)
        {
            Scene.StepUntil(() => _freed.Count == 1);
            Assert.Equal([(visitor, true)], _freed);
        }
        // In both cases this kind of room leaves no mark: no visited room, no money, no
        // experience, even after a completed service.
        Assert.Empty(visitor.State.VisitedRooms);
        Assert.Equal(0, _money.Value);
        Assert.Equal(0, Experience(tickets));
    }
}
