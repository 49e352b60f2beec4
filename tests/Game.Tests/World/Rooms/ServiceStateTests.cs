/*
 * Checks the service places of a room: the flow of visitors they can serve, their timers, and how
 * they are saved. Each bought place contributes sixty divided by its service time in seconds, and
 * ServiceState.Flow adds these up. Place and Saved build the records, while Desks is the usual
 * configuration. Most of the state belongs to one ServiceState, but the instant service flag is
 * static and shared by all places.
 */
using Game.Core.World.Rooms.Service;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Game.Data.Configs;
using Mirt.Time.Timer.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World.Rooms;

[Collection("Runtime")]
public sealed class ServiceStateTests : WorldTest
{
    /// <summary>
    /// Place 1 takes 10 seconds a visitor. Place 2 takes 20 and gets 5 seconds faster per level,
    /// since its increase is negative. The expected flows and timer values below are worked out
    /// from these numbers.
    /// </summary>
    private static readonly ImprovedConfig[] Desks =
    [
        Item(1, ImprovedBonusType.Time, bonus: 10),
        Item(2, ImprovedBonusType.Time, bonus: 20, increaseBonus: -5),
    ];

    [Fact]
    public void The_flow_sums_the_services_per_minute_of_the_bought_places_and_follows_upgrades()
    {
        var service = new ServiceState(Saved(Place(1, level: 1), Place(2, level: 1)), Desks);
        var flows = new List<double>();
        service.Flow.ValueChanged += flows.Add;
        // At level one the places serve 60 / 10 + 60 / 20 = 9 a minute. Upgrading place 2 cuts its
        // time to 15 seconds, so the flow becomes 6 + 4 = 10.
        Assert.Equal(9, service.Flow.Value, 1e-9);

        service.GetItem(2)!.Upgrade.Upgrade();

        Assert.Equal(10, service.Flow.Value, 1e-9);
        Assert.Equal(10, flows[^1], 1e-9);
    }

    [Fact]
    public void Places_not_yet_bought_serve_nobody()
    {
        var service = new ServiceState(Saved(Place(2, level: 1)), Desks);
        Assert.Equal(3, service.Flow.Value, 1e-9);

        var none = new ServiceState(null, Desks);
        Assert.Equal(0, none.Flow.Value);
        // A flow of zero still exists as long as places are configured; it does not exist only
        // when there are none at all.
        Assert.True(none.Flow.IsExist);
        Assert.False(new ServiceState(null, []).Flow.IsExist);
    }

    [Fact]
    public void A_place_with_no_service_time_adds_no_endless_flow()
    {
        // A time of zero would make 60 / 0 endless and spoil the sum, so place 1 has to count as
        // nothing. What remains is 60 / 12 = 5.
        var service = new ServiceState(
            Saved(Place(1, level: 1), Place(2, level: 1)),
            [Item(1, ImprovedBonusType.Time, bonus: 0), Item(2, ImprovedBonusType.Time, bonus: 12)]);

        Assert.Equal(5, service.Flow.Value, 1e-9);
    }

    [Fact]
    public void Places_follow_the_configuration_order_and_find_their_records_by_id()
    {
        var service = new ServiceState(Saved(Place(2, level: 4, visitors: 3), Place(9, level: 7)), Desks);

        // Place 1 has no record and starts at level zero. Record 9 has no configuration and is
        // dropped.
        Assert.Equal([1, 2], service.Select(place => place.Id));
        Assert.Equal(0, service.GetItem(1)!.Upgrade.Level.Value);
        Assert.Equal(4, service.GetItem(2)!.Upgrade.Level.Value);
        Assert.Equal(3, service.GetItem(2)!.VisitorCount);
        Assert.Null(service.GetItem(9));
    }

    /// <summary>
    /// An active timer saved with nothing left starts over with the full service time instead of
    /// ending at once.
    /// </summary>
    [Theory]
    // saved time left, time left after loading
    [InlineData(4.0, 4.0)]
    [InlineData(0.0, 10.0)]
    public void A_saved_service_resumes_with_its_time_left_against_todays_service_time(double savedLeft, double left)
    {
        var record = Place(1, level: 1);
        record.Timer = new ProgressTimerData { IsActive = true, LeftTime = savedLeft };

        var place = new ServiceState(Saved(record), Desks).GetItem(1)!;

        Assert.True(place.Timer.IsActive);
        // The record sets no target time, so the 10 comes from the configured service time.
        Assert.Equal(10, place.Timer.TargetTime);
        Assert.Equal(left, place.Timer.LeftTime);
    }

    [Fact]
    public void A_resumed_service_runs_out_on_game_time()
    {
        var record = Place(1, level: 1);
        record.Timer = new ProgressTimerData { IsActive = true, LeftTime = 4 };
        var place = new ServiceState(Saved(record), Desks).GetItem(1)!;

        // Four seconds are left, so 3.9 keeps the timer running and a further 0.2 passes its end.
        Host.StepSeconds(3.9);
        Assert.True(place.Timer.IsActive);

        Host.StepSeconds(0.2);
        Assert.False(place.Timer.IsActive);
    }

    [Fact]
    public void Instant_service_is_shared_and_reports_only_changes()
    {
        var raised = new List<bool>();
        ServicePlaceState.InstantSerivceChanged += raised.Add;

        // The expected reports rely on the flag being false beforehand. The repeated true must
        // stay silent, and the last assignment puts the shared flag back to false for later tests.
        ServicePlaceState.IsInstantService = true;
        ServicePlaceState.IsInstantService = true;
        ServicePlaceState.IsInstantService = false;

        Assert.Equal([true, false], raised);
        Assert.False(ServicePlaceState.IsInstantService);
    }

    [Fact]
    public void A_rebuilt_service_saves_the_same_records()
    {
        var service = new ServiceState(Saved(Place(1, level: 2)), Desks);
        service.GetItem(2)!.Upgrade.Upgrade();
        service.GetItem(2)!.VisitorCount = 5;
        service.GetItem(1)!.Timer.Start(10, 6);

        var saved = service.GetStateData();
        var rebuilt = new ServiceState(saved, Desks);

        Assert.Equal([1, 2], saved.Content.Select(place => place.Id));
        // Place 2 had no record, so the id inside its improvement must come from the
        // configuration.
        Assert.Equal(2, saved.Content[1].Improved.Id);
        Assert.True(saved.Content[0].Timer.IsActive);
        Assert.Equal(6, saved.Content[0].Timer.LeftTime);
        Assert.Equal(5, saved.Content[1].VisitorCount);
        Records.AssertEqual(saved, rebuilt.GetStateData());
    }

    /// <summary>
    /// The id goes into both the place and its improvement record, so the two always agree.
    /// </summary>
    private static ServicePlaceStateData Place(int id, int level, int visitors = 0) => new()
    {
        Id = id,
        VisitorCount = visitors,
        Improved = Records.Improved(id, level),
    };

    private static ServiceStateData Saved(params ServicePlaceStateData[] places) => new() { Content = [.. places] };
}
