/*
 * Checks the totals an airport derives from its rooms, namely profit per minute and energy, and
 * that its saved record survives a rebuild. Each test builds an AirportState from a record, a
 * configuration and the host's random generator. Four rooms with different bonus types share one
 * static configuration, while the record is created per call because some tests edit it. Expected
 * profits add the per-minute room to the per-service profit times the services a minute.
 */
using Game.Core.World;
using Game.Core.World.Data;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Core.World.RubbishBin;
using Game.Core.World.VendingMachines;
using Game.Data;
using Game.Data.Configs;
using Mirt.Boosters;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World;

/// <summary>
/// The shared collection keeps this class from running in parallel with the others that use a
/// runtime.
/// </summary>
[Collection("Runtime")]
public sealed class AirportStateTests : WorldTest
{
    // A café earning 4 per served visitor at two desks of 10 s and 20 s (9 services a minute), a lounge paying
    // 30 a minute, a generator and a street that earn nothing.
    private static readonly GameConfiguration Configuration = Configurations.WithRooms(
        Room(
            1,
            servicePlaces: [Item(1, ImprovedBonusType.Time, bonus: 10), Item(2, ImprovedBonusType.Time, bonus: 20, increaseBonus: -5)],
            content: [Item(1, ImprovedBonusType.ServiceProfit, bonus: 4)]),
        Room(2, Item(2, bonus: 10), content: [Item(1, ImprovedBonusType.EveryMinuteProfit, bonus: 20, increaseBonus: 10)]),
        Room(3, content: [Item(1, ImprovedBonusType.Energy, bonus: 50)]),
        Room(4, content: [Item(1, ImprovedBonusType.Flow, bonus: 6)]));

    /// <summary>
    /// Builds a new object graph on each call, so a test may change its copy freely. No room has an
    /// Improvement record, so the rooms are closed, yet their items stand at level 1: desks of 10 s
    /// and 20 s, 4 per service and 20 a minute from room 2.
    /// </summary>
    private static AirportStateData Saved() => new()
    {
        Rooms = new RoomStateCollectionData
        {
            Content =
            [
                new RoomStateData
                {
                    Id = 1,
                    Service = new ServiceStateData
                    {
                        Content =
                        [
                            new ServicePlaceStateData { Id = 1, Improved = Records.Improved(1, 1) },
                            new ServicePlaceStateData { Id = 2, Improved = Records.Improved(2, 1) },
                        ],
                    },
                    Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] },
                },
                new RoomStateData { Id = 2, Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] } },
                new RoomStateData { Id = 3, Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] } },
                new RoomStateData { Id = 4, Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] } },
            ],
        },
    };

    [Fact]
    public void The_profit_per_minute_sums_per_minute_rooms_and_per_service_rooms_times_their_flow()
    {
        var airport = new AirportState(Saved(), Configuration, Host.Runtime.Random);

        // 4 × 9 services + 20 a minute; the rooms are closed, but closed rooms count as well.
        Assert.Equal(56, airport.ProfitPerMinute.Value, 1e-9);
        // Only room 3, whose content has the Energy bonus type, feeds generation; its item gives
        // 50 at level 1.
        Assert.Equal(50, airport.Energy.Generation.Value, 1e-9);
    }

    [Fact]
    public void The_profit_per_minute_follows_upgrades_and_boosters()
    {
        var airport = new AirportState(Saved(), Configuration, Host.Runtime.Random);
        var raised = new List<double>();
        airport.ProfitPerMinute.ValueChanged += raised.Add;

        // Desk 2 drops from 20 s to 15 s, so it serves 4 a minute instead of 3: 4 × (6 + 4) + 20 =
        // 60.
        airport.Rooms.GetItem(1)!.Service.GetItem(2)!.Upgrade.Upgrade();
        Assert.Equal(60, airport.ProfitPerMinute.Value, 1e-9);

        // The first level of room 2 itself adds its bonus of 10, which lifts the room from 20 to
        // 30 a minute.
        airport.Rooms.GetItem(2)!.Improvement.Upgrade.Upgrade();
        Assert.Equal(70, airport.ProfitPerMinute.Value, 1e-9);

        // The booster doubles the profit per service, not the flow or the other room: 8 × 10 + 30
        // = 110.
        airport.Rooms.GetItem(1)!.Content.Profit.BoosterGroup.Add(new Booster(2, isActive: true));
        Assert.Equal(110, airport.ProfitPerMinute.Value, 1e-9);
        Assert.Equal(110, raised[^1], 1e-9);
    }

    [Fact]
    public void A_per_service_room_without_bought_places_earns_nothing_per_minute()
    {
        var saved = Saved();
        // Content[0] is room 1. Without desks it has no services a minute, so its 4 per service is
        // multiplied by zero and only the 20 of room 2 remain.
        saved.Rooms.Content[0].Service = new ServiceStateData();

        var airport = new AirportState(saved, Configuration, Host.Runtime.Random);

        Assert.Equal(20, airport.ProfitPerMinute.Value, 1e-9);
    }

    [Fact]
    public void A_save_without_an_airport_gives_every_room_its_configured_start()
    {
        // The start level of 1 is what makes the item pay its 3 although the record is empty; room
        // 2 has no content and adds nothing.
        var configuration = Configurations.WithRooms(Room(1, content: [Item(1, ImprovedBonusType.EveryMinuteProfit, bonus: 3, startLevel: 1)]), Room(2));

        var airport = new AirportState(new AirportStateData(), configuration, Host.Runtime.Random);

        Assert.Equal([1, 2], airport.Rooms.Select(room => room.Id));
        Assert.All(airport.Rooms, room => Assert.False(room.IsOpen));
        Assert.Equal(3, airport.ProfitPerMinute.Value, 1e-9);
        Assert.Equal(0, airport.Energy.Costs.Value);
    }

    [Fact]
    public void A_rebuilt_airport_saves_the_same_record()
    {
        var saved = Saved();
        // Both progress values stay below the configured volume of 5.
        saved.VendingMachines = new VendingMachineStateCollectionData { Content = [new VendingMachineStateData { Id = 3, Progress = 2 }] };
        saved.RubbishBins = new RubbishBinStateCollectionData { Content = [new RubbishBinStateData { Id = 1, Progress = 4 }] };
        var airport = new AirportState(saved, Configuration, Host.Runtime.Random);
        // These changes happen after loading, so the record has to be written from the live state
        // and not handed back from the input.
        airport.Rooms.GetItem(2)!.Improvement.Upgrade.Upgrade();
        airport.Rooms.GetItem(1)!.Service.GetItem(1)!.VisitorCount = 2;

        var record = airport.GetStateData();
        var rebuilt = new AirportState(record, Configuration, Host.Runtime.Random);

        // The two values are checked on their own because comparing the records would also succeed
        // if both had lost the same data.
        Assert.Equal(1, record.Rooms.Content[1].Improvement.Upgrade.Level);
        Assert.Equal(2, record.VendingMachines.Content.Single().Progress);
        Records.AssertEqual(record, rebuilt.GetStateData());
    }
}
