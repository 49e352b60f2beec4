using Game.Core.Data;
using Game.Core.World.Aircrafts;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Core.World.Runways;
using Game.Data;
using Game.Data.Configs;
using Game.Data.Configs.Aircrafts;
using Game.Data.Configs.Runways;
using Game.Improved.Data;

namespace Layover.Benchmarks.Airport;

/// <summary>
/// The saved game of an airport the player has finished: every room open with every desk and item at its highest
/// level (the street's flow at its top), every type of aircraft bought and every runway and helipad open, with
/// each hour of the day flown by the first type that still has a unit free. Passengers then have every room to
/// visit and a flight to leave on, as in a late game.
/// </summary>
public static class FinishedAirport
{
    public static GameInfoStateData Record(GameConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var record = new GameInfoStateData();
        record.TutorialInfo.IsTutorialCompleted = true;
        var airport = record.World.Airport;
        foreach (var room in configuration.Rooms)
            airport.Rooms.Content.Add(Room(room));
        airport.Airplanes = Fleet(configuration.Airplanes);
        airport.Helicopters = Fleet(configuration.Helicopters);
        airport.AirplaneRunwaysState = Runways(configuration.AirplaneRunways, configuration.Airplanes);
        airport.HelicopterRunwaysState = Runways(configuration.HelicopterRunways, configuration.Helicopters);
        return record;
    }

    private static RoomStateData Room(RoomConfig room) => new()
    {
        Id = room.Id,
        Improvement = Highest(room.Improvement),
        Service = new ServiceStateData
        {
            Content = room.ServicePlaces.Select(place => new ServicePlaceStateData { Id = place.Id, Improved = Highest(place) }).ToList(),
        },
        Content = new RoomContentStateData { Content = room.Content.Select(Highest).ToList() },
    };

    private static ImprovedStateData Highest(ImprovedConfig config) =>
        new() { Id = config.Id, Upgrade = new ImprovedStateUpgradeData { Level = config.UpgradeLevelData.MaximumLevel } };

    private static AircraftCollectionStateData Fleet(IEnumerable<AircraftConfig> types) => new()
    {
        Content = types.Select(type => new AircraftStateData { Id = type.Id, IsOpen = true, Level = 1 }).ToList(),
    };

    // Hours go to the types in id order while their units last; the rest of the day stays without flights.
    private static RunwayStateCollectionData Runways(IEnumerable<RunwayConfig> runways, IEnumerable<AircraftConfig> types)
    {
        using var units = types.SelectMany(type => Enumerable.Repeat(type.Id, type.Count)).GetEnumerator();
        var collection = new RunwayStateCollectionData();
        foreach (var runway in runways)
        {
            var schedule = new FlightScheduleStateData();
            for (var hour = 1; hour <= FlightScheduleState.SlotCount && units.MoveNext(); hour++)
                schedule.Content.Add(new FlightStateData { Id = hour, AircraftId = units.Current });
            collection.Content.Add(new RunwayStateData { Id = runway.Id, IsOpen = true, FlightSchedule = schedule });
        }
        return collection;
    }
}
