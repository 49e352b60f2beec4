/*
 * Checks a single desk from the visitor joining its line to the visitor being let go. The head of
 * the line must reach its spot before the timer starts; when the timer ends, the desk pays if it
 * has a payment, reports Serviced and frees the visitor. Desk creates the desk, wakes the scene,
 * binds a saved state and collects events in _freed and _serviced. Other tests cover restored
 * countdowns, buying the desk during play and the static IsInstantService switch, which Dispose
 * resets.
 */
using System.Numerics;
using Game.Core.World.Rooms.Service;
using Game.Core.World.Rooms.Service.Data;
using Game.GameWorld.Rooms.Service;
using Game.Visitors.Common;
using Mirt.Common.Currency;

namespace Game.Tests.Scene.Rooms;

/// <summary>
/// IsInstantService is static, so tests that run alongside could disturb each other; classes in one
/// xUnit collection run one after another.
/// </summary>
[Collection("Runtime")]
public sealed class ServicePlaceTests : IDisposable
{
    private readonly DeskScene _desks = new();
    private readonly List<(Visitor Visitor, bool IsSelfLeave)> _freed = new();
    private int _serviced;

    public void Dispose()
    {
        // The switch outlives the test instance; left on, it would make later tests serve without
        // a timer.
        ServicePlaceState.IsInstantService = false;
        _desks.Dispose();
    }

    private SceneFixture Scene => _desks.Scene;

    /// <summary>One desk with a line of <paramref name="points"/> spots, bound to a state saved as <paramref name="record"/>.</summary>
    private ServicePlace Desk(double serviceTime, int points = 3, ServicePlaceStateData? record = null, ServicePayment? payment = null)
    {
        var desk = _desks.Desk(1, 0f, points);
        Scene.Wake();
        // Without a record the desk is at level 1, has no saved visitors and no running timer;
        // without a payment it serves for free.
        desk.Init(DeskScene.Service([serviceTime], record ?? DeskScene.Record(1)).GetItem(1)!, payment);
        desk.VisitorFreed += (visitor, isSelfLeave) => _freed.Add((visitor, isSelfLeave));
        desk.Serviced += () => _serviced++;
        return desk;
    }

    [Fact]
    public void The_head_of_the_line_is_served_for_exactly_the_service_time_of_the_desks_state()
    {
        var desk = Desk(serviceTime: 4);
        var time = Scene.Runtime.Time;
        // If the timer never starts, NaN makes both later comparisons fail instead of passing by
        // chance.
        var startedAt = double.NaN;
        var headPosition = desk.Queue!.Points[0].Transform.Position;
        var distanceAtStart = float.NaN;
        var visitor = Scene.Visitor(0f, -10f);
        desk.Timer.Started += () =>
        {
            startedAt = time.Time;
            distanceAtStart = Vector3.Distance(visitor.Transform.Position, headPosition);
        };
        // Keeps the service count as it stood when the visitor was freed. A final 0 shows that,
        // with no output point, freeing comes before Serviced; -1 would mean the handler never
        // ran.
        var servicedWhenFreed = -1;
        desk.VisitorFreed += (_, _) => servicedWhenFreed = _serviced;

        Assert.True(desk.TryAddVisitor(visitor));
        Scene.StepUntil(() => _freed.Count == 1);

        Assert.Equal(4.0, time.Time - startedAt, 4);
        Assert.InRange(distanceAtStart, 0f, 0.2f);
        Assert.Equal([(visitor, true)], _freed);
        Assert.Equal(0, servicedWhenFreed);
        Assert.Equal(1, _serviced);
        Assert.False(desk.Timer.IsActive);
    }

    [Fact]
    public void The_next_visitor_is_served_once_it_has_walked_up_and_the_lines_length_is_kept_in_the_state()
    {
        // The saved count of 7 is kept after Init while the line is still empty; the first visitor
        // to join replaces it with the real length, 1.
        var desk = Desk(serviceTime: 2, points: 3, record: DeskScene.Record(1, visitors: 7));
        Assert.Equal(7, desk.ImprovedState.VisitorCount);
        var counts = new List<int>();
        // The handler reads the state and not the event's argument, so the state must already hold
        // the new length when the event is raised.
        desk.Queue!.VisitorCountValueChanged += _ => counts.Add(desk.ImprovedState.VisitorCount);
        var visitors = _desks.Queue(desk, 2);

        Scene.StepUntil(() => _freed.Count == 2, maxSeconds: 20);

        Assert.Equal([visitors[0], visitors[1]], _freed.Select(f => f.Visitor));
        // Two visitors join, then leave one by one as they are served.
        Assert.Equal([1, 2, 1, 0], counts);
        Assert.Equal(0, desk.VisitorCount);
        Assert.Equal(2, _serviced);
    }

    [Fact]
    public void A_desk_not_bought_refuses_visitors_and_opens_on_its_first_upgrade_without_a_restart()
    {
        var desk = Desk(serviceTime: 1, points: 2, record: DeskScene.Record(1, level: 0));
        var opened = new List<bool>();
        desk.OpenChanged += opened.Add;
        var visitor = Scene.Visitor(0f, -8f);

        // Spots exist, but a desk at level 0 counts none of them as free and refuses both walking
        // and restored visitors.
        Assert.False(desk.IsOpen);
        Assert.False(desk.IsFree());
        Assert.Equal(0, desk.GetFreePlacesCount());
        Assert.False(desk.TryAddVisitor(visitor));
        Assert.False(desk.TryLoadVisitor(visitor));

        desk.ImprovedState.Upgrade.Upgrade();

        Assert.Equal([true], opened);
        Assert.Equal(2, desk.GetFreePlacesCount());
        Assert.True(desk.TryAddVisitor(visitor));
        Scene.StepUntil(() => _freed.Count == 1);
    }

    [Fact]
    public void Instant_service_switched_on_mid_service_lets_the_visitor_go_at_once_and_serves_every_later_one_on_arrival()
    {
        var desk = Desk(serviceTime: 30);
        var visitors = _desks.Queue(desk, 2);
        Scene.StepUntil(() => desk.Timer.IsActive);
        // One second of 30 has passed, so the timer cannot have ended by itself when the switch is
        // turned.
        Scene.Step(1);

        ServicePlaceState.IsInstantService = true;

        // No step lies between the switch and this check: setting it must end the running service
        // at once.
        Assert.Equal([(visitors[0], true)], _freed);
        Assert.Equal(1, _serviced);
        var started = 0;
        // The first service started its timer before this handler was added, so a count of 0 shows
        // that the second visitor was served without one.
        desk.Timer.Started += () => started++;
        Scene.StepUntil(() => _freed.Count == 2, maxSeconds: 5);
        Assert.Equal(0, started);
        Assert.Equal(2, _serviced);
    }

    [Fact]
    public void A_service_restored_from_the_save_carries_on_with_the_time_it_had_left()
    {
        var desk = Desk(serviceTime: 10, record: DeskScene.Record(1, visitors: 1, runningLeft: 1.5));
        var time = Scene.Runtime.Time;
        var loadedAt = time.Time;

        var visitor = _desks.Queue(desk, 1)[0];
        Scene.StepUntil(() => _freed.Count == 1, maxSeconds: 5);

        Assert.Equal(visitor, _freed[0].Visitor);
        // The countdown resumes at 1.5 seconds, not at the full 10; the margin of 0.05 allows for
        // the length of a frame.
        Assert.InRange(time.Time - loadedAt, 1.45, 1.55);
        Assert.Equal(1, _serviced);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restored_countdown_that_ends_before_its_visitor_is_back_serves_and_pays_nobody(bool instantService)
    {
        // Set before the desk is bound, so the restored countdown meets the switch already on.
        ServicePlaceState.IsInstantService = instantService;
        var money = new DoubleCurrency(0);
        var desk = Desk(serviceTime: 10, record: DeskScene.Record(1, visitors: 1, runningLeft: 0.5),
            payment: new ServicePayment(DeskScene.Content(profit: 12), money));

        // Two seconds outlast the 0.5 left, and no visitor is put in the line, so the timer runs
        // out with nobody to serve.
        Scene.Step(2);

        Assert.False(desk.Timer.IsActive);
        Assert.Equal(0, _serviced);
        Assert.Equal(0, money.Value);
        Assert.Empty(_freed);
    }

    [Fact]
    public void Every_service_pays_the_room_contents_current_profit_before_it_is_reported()
    {
        var money = new DoubleCurrency(5);
        var content = DeskScene.Content(profit: 12);
        var desk = Desk(serviceTime: 1, payment: new ServicePayment(content, money));
        var paid = new List<double>();
        var moneyWhenServiced = new List<double>();
        desk.Paid += paid.Add;
        desk.Serviced += () => moneyWhenServiced.Add(money.Value);
        _desks.Queue(desk, 1);
        Scene.StepUntil(() => _serviced == 1);

        // The content item is upgraded between two services: the second pays the new profit.
        content.GetItem(1)!.Upgrade.Upgrade();
        // The item's upgrade leaves the profit at 12 here, so both payments are expected to be
        // equal.
        Assert.Equal(12, content.Profit.Value);
        _desks.Queue(desk, 1);
        Scene.StepUntil(() => _serviced == 2);

        Assert.Equal([12.0, 12.0], paid);
        // Starting from 5, the money is 5 + 12 = 17 and then 17 + 12 = 29. These values are read
        // inside Serviced, so payment has to come first.
        Assert.Equal([17.0, 29.0], moneyWhenServiced);
    }

    [Fact]
    public void A_content_that_earns_nothing_pays_nothing_and_the_desk_still_serves()
    {
        var money = new DoubleCurrency(5);
        var desk = Desk(serviceTime: 1, payment: new ServicePayment(DeskScene.Content(profit: 0), money));
        var paid = new List<double>();
        desk.Paid += paid.Add;
        _desks.Queue(desk, 1);

        Scene.StepUntil(() => _serviced == 1);

        // Paid is raised even for a profit of 0, so listeners must expect an amount of zero.
        Assert.Equal([0.0], paid);
        Assert.Equal(5, money.Value);
    }

    [Fact]
    public void A_served_visitor_walks_to_the_output_point_before_it_is_let_go()
    {
        var output = _desks.Gathering("exit of the desk", 6f, 2f);
        // Built without the Desk helper, because the output point is set before the scene wakes
        // and the helper wakes it at once.
        var desk = _desks.Desk(1, 0f, points: 2);
        desk.OutputPoint = output;
        Scene.Wake();
        desk.Init(DeskScene.Service([1.0], DeskScene.Record(1)).GetItem(1)!);
        desk.VisitorFreed += (visitor, isSelfLeave) => _freed.Add((visitor, isSelfLeave));
        desk.Serviced += () => _serviced++;
        var visitor = _desks.Queue(desk, 1)[0];

        Scene.StepUntil(() => _serviced == 1);
        // With an output point the order turns round: Serviced comes first, and the visitor is
        // freed after its walk.
        Assert.Empty(_freed);
        Scene.StepUntil(() => _freed.Count == 1);

        Assert.Equal((visitor, true), _freed[0]);
        Assert.InRange(Vector3.Distance(visitor.Transform.Position, output.Transform.Position), 0f, 0.3f);
    }
}
