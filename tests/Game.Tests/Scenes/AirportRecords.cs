using Game.Core.Data;
using Game.Core.World.Aircrafts;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Game.Improved.Data;

namespace Game.Tests.Scenes;

/// <summary>Saved games to start the airport from.</summary>
internal static class AirportRecords
{
    public const int Street = 1;
    public const int TicketHall = 2;
    public const int Security = 3;
    public const int CoffeeBar = 101;
    public const int Newsagent = 102;
    public const int Restaurant = 104;
    public const int FirstRunway = 1;
    public const int Propliner = 1;
    public const int Turboprop = 2;

    /// <summary>A new game, with the coffee bar bought: its first desk and first tables at level 1.</summary>
    public static GameInfoStateData WithCoffeeBar(int deskVisitors = 0)
    {
        var record = new GameInfoStateData();
        record.World.Airport.Rooms.Content.Add(BoughtRoom(CoffeeBar, deskVisitors));
        return record;
    }

    /// <summary>
    /// An airport in business at <paramref name="worldTime"/> (07:30 unless given): the coffee bar, the newsagent and
    /// the restaurant bought, each with its first desk and first content item at level 1; a second desk open in the
    /// ticket hall and at security; the first runway flying every hour of the day, the propliner (16 seats) on odd
    /// slots and the turboprop (24 seats) on even ones. The street sends 14.5 passengers a minute, the bus stop at its
    /// top level and the coach stop bought: more than the flights take, so the waiting hall fills up and the late
    /// comers leave again. Its tutorial is behind the player, so the world clock runs from the start.
    /// </summary>
    public static GameInfoStateData InBusiness(double worldTime = 7.5 * 3600)
    {
        var record = new GameInfoStateData();
        record.TutorialInfo.IsTutorialCompleted = true;
        record.World.WorldTime.Value = worldTime;
        record.World.Airport.Rooms.Content.AddRange(
        [
            new RoomStateData { Id = Street, Content = new RoomContentStateData { Content = [Level(1, 15), Level(5, 1)] } },
            WithTwoDesks(TicketHall),
            WithTwoDesks(Security),
            BoughtRoom(CoffeeBar),
            BoughtRoom(Newsagent),
            BoughtRoom(Restaurant),
        ]);
        record.World.Airport.Airplanes.Content.AddRange(
        [
            new AircraftStateData { Id = Propliner, IsOpen = true, Level = 1 },
            new AircraftStateData { Id = Turboprop, IsOpen = true, Level = 1 },
        ]);
        record.World.Airport.AirplaneRunwaysState.Content.Add(new RunwayStateData
        {
            Id = FirstRunway,
            IsOpen = true,
            FlightSchedule = new FlightScheduleStateData
            {
                Content = Enumerable.Range(1, 24)
                    .Select(slot => new FlightStateData { Id = slot, AircraftId = slot % 2 == 1 ? Propliner : Turboprop })
                    .ToList(),
            },
        });
        return record;
    }

    private static RoomStateData BoughtRoom(int id, int deskVisitors = 0) => new()
    {
        Id = id,
        Improvement = Level(1, 1),
        Service = new ServiceStateData
        {
            Content = [new ServicePlaceStateData { Id = 1, VisitorCount = deskVisitors, Improved = Level(1, 1) }],
        },
        Content = new RoomContentStateData { Content = [Level(1, 1)] },
    };

    private static RoomStateData WithTwoDesks(int id) => new()
    {
        Id = id,
        Service = new ServiceStateData
        {
            Content =
            [
                new ServicePlaceStateData { Id = 1, Improved = Level(1, 1) },
                new ServicePlaceStateData { Id = 2, Improved = Level(2, 1) },
            ],
        },
    };

    private static ImprovedStateData Level(int id, int level) =>
        new() { Id = id, Upgrade = new ImprovedStateUpgradeData { Level = level } };
}
