/*
 * Plays the airport headless from a saved record with just the coffee bar bought, and checks
 * start-up, room furniture, restored queues and passenger flow. Each test builds and disposes its
 * own AirportScene, steps game time and then reads the scene's objects. Event handlers go on
 * before the first step, because the scene initialises itself while it is stepped.
 */
using Game.Core.World;
using Game.GameWorld;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Common;
using Game.Visitors.Common;
using Mirt.Initialization;

namespace Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class AirportSceneTests
{
    [Fact]
    public void Passengers_come_from_the_street_pass_tickets_and_security_and_reach_the_rooms_and_the_waiting_hall()
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar());
        var entrance = airport.Find<BuildingEntrance>();
        var passed = new List<Visitor>();
        var turnedAway = 0;
        // The test takes a visitor the entrance frees as passed, and one that enters it as turned
        // away.
        entrance.VisitorFreed += (visitor, _) => passed.Add(visitor);
        entrance.VisitorEntered += (_, _) => turnedAway++;
        var money = WorldState.Instance!.Currency.Money;
        var moneyAtStart = money.Value;
        var waitingHall = (WaitingRoom)airport.Room(201);

        // At 0.05 s a frame this is 4800 frames, start-up included.
        airport.Step(240);

        Assert.True(passed.Count >= 10, $"Only {passed.Count} passengers passed tickets and security in four minutes.");
        Assert.Equal(0, turnedAway);
        Assert.Contains(passed, visitor => visitor.State.VisitedRooms.Contains(AirportRecords.CoffeeBar));
        Assert.True(money.Value > moneyAtStart, "The coffee bar earned nothing.");
        Assert.True(waitingHall.Content!.VisitorCount > 0, "Nobody sat down in the waiting hall.");
    }

    [Fact]
    public void The_scene_initialises_itself_once_the_saved_game_is_the_state()
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar());
        var initialized = 0;
        // Counted rather than flagged, so that a second initialisation fails the test too.
        Initializer.Initialized += () => initialized++;

        airport.Step(1);

        Assert.Equal(1, initialized);
        var building = airport.Find<Building>();
        Assert.All(building, room => Assert.True(room.IsInitialized, $"Room {room.Id} was not bound to its state."));
        Assert.True(airport.PassengerCount > 0, "No passenger stood on the street when the game started.");
    }

    /// <summary>
    /// The record lists the coffee bar (101) but not room 105, which therefore stays a building
    /// site.
    /// </summary>
    [Theory]
    [InlineData(AirportRecords.CoffeeBar, true)]
    [InlineData(105, false)]
    public void A_room_shows_its_furniture_once_open_and_a_building_site_until_then(int roomId, bool isOpen)
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar());
        airport.Step(1);

        var opener = airport.Room(roomId).GameObject.GetComponent<RoomOpener>()!;

        Assert.Equal(isOpen, opener.IsOn);
        Assert.Equal(isOpen, opener.RoomContent!.ActiveInHierarchy);
        Assert.Equal(!isOpen, opener.Construction!.ActiveInHierarchy);
    }

    [Fact]
    public void Passengers_of_a_saved_game_stand_again_in_the_line_they_were_in()
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar(deskVisitors: 2));
        airport.Step(0.5);

        var desk = airport.Room(AirportRecords.CoffeeBar).ServiceGroup!.GetServicePlace(1)!;

        Assert.Equal(2, desk.VisitorCount);
        // The desk's count could come from the record alone; busy points show that the line's
        // places are taken as well.
        Assert.All(desk.Queue!.Points.Take(2), point => Assert.True(point.IsBusy));
    }
}
