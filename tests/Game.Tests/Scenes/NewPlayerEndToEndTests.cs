using Engine.Hosting;
using Engine.Ui;
using Game.Core;
using Game.Core.World;
using Game.Core.World.Aircrafts;
using Game.Gallery;
using Game.GameWorld.Runways;
using Game.Tests.Tutorial;
using Game.Tests.UI.Rooms;
using Game.UI.Windows.Aircraft;
using Game.UI.Windows.Aircrafts;
using Game.UI.Windows.Chests;
using Game.UI.Windows.Missions;

namespace Game.Tests.Scenes;

/// <summary>
/// A fresh game played by the mouse alone, headless, as a new player plays it: every purchase, schedule and
/// collection reached through the windows and the scene, never through the state.
/// </summary>
[Collection("Runtime")]
public sealed class NewPlayerEndToEndTests
{
    private const int PowerStation = 4;

    [Fact]
    public void A_new_player_grows_the_airport_through_the_interface_alone()
    {
        using var play = new RoomsPlay(SampleGames.New(), pastTheTutorial: false);
        var airport = play.Airport;
        var world = WorldState.Instance!;
        var money = world.Currency.Money;

        // The beginner tutorial, followed tap by tap where its hand points: the coffee bar, its first counter and
        // its first tables, and the airplane on the first runway's 10:00 flight.
        new TutorialPlayer(play.Airport).PlayToTheEnd();
        Assert.True(GameInfo.Instance!.TutorialInfo.IsTutorialCompleted);
        var coffeeBar = world.Airport.Rooms.GetItem(AirportRecords.CoffeeBar)!;
        Assert.True(coffeeBar.IsOpen);
        Assert.Equal(1, coffeeBar.Service.GetItem(1)!.Upgrade.Level.Value);
        Assert.Equal(1, coffeeBar.Content.GetItem(1)!.Upgrade.Level.Value);
        var flightId = Game.Tutorial.BeginnerTutorial.FlightId;
        var flight = world.Airport.AirplaneRunwaysState.GetItem(1)!.FlightScheduleState.GetItem(flightId)!;
        Assert.NotNull(flight.AircraftState);
        var clock = world.WorldTime;
        var tiles = play.RoomWindow.ContentDisplay.Tiles;

        // The flight leaves with the passengers who reached the waiting hall meanwhile, and its tickets are paid.
        var sent = 0;
        var paid = 0.0;
        airport.Find<RunwayCollection>().Single(runway => runway.Id == 1).Cycle.VisitorSent += (count, _) => sent += count;
        airport.Find<Game.Acruals.TicketsProfitAccrual>().Accrued += amount => paid += amount;
        var scheduledAt = clock.Value;
        Assert.True(airport.Host.StepUntil(() => sent > 0, maxFrames: 20_000), $"Nobody boarded the flight of {flightId} seen at {scheduledAt:HH:mm}; now {clock.Value:HH:mm}, running {clock.IsRunning}.");
        Assert.True(airport.Host.StepUntil(() => paid > 0, maxFrames: 2_000), "The tickets were not paid.");
        Assert.True(paid >= sent * flight.AircraftState!.TicketPrice.Value - 1e-6, $"{paid} paid for {sent} tickets.");

        // A mission that buying the coffee bar completed, collected in the missions window.
        play.Click(TopBarButton(play, "Missions button"));
        play.Settle();
        var missions = airport.Find<MissionsWindow>();
        var done = missions.GroupDisplays.First(display => display.Group!.Mission.IsCompleted);
        var missionBefore = done.Group!.MissionId;
        play.Click(done.CollectButton!);
        play.Settle();
        Assert.NotEqual(missionBefore, done.Group.MissionId);
        play.Click(missions.CloseButtons[0]);
        play.Settle();

        // Free chests from the fleet window until a type can be upgraded, then the upgrade in its window.
        play.Click(TopBarButton(play, "Fleet button"));
        play.Settle();
        var fleet = airport.Find<AircraftsWindow>();
        var reward = airport.Find<ChestRewardWindow>();
        AircraftState? upgradable = null;
        for (var chest = 0; chest < 30 && upgradable is null; chest++)
        {
            play.Click(fleet.AirplaneChest!.FreeButton!);
            play.Settle();
            var received = Assert.Single(reward.Model.Items).AircraftState!;
            play.Click(reward.CloseButtons[^1]);
            play.Settle();
            if (received.Blueprints.Value >= received.UpgradePrice.Value)
                upgradable = received;
            airport.Host.AdvanceWallClock(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(1));
            airport.Step(0.2);
        }
        Assert.NotNull(upgradable);
        var level = upgradable.Level.Value;
        play.Click(fleet.AirplaneList!.Items.Single(item => item.AircraftState == upgradable).SelectButton!);
        play.Settle();
        play.Click(airport.Find<AircraftWindow>().UpgradeButton!.Button);
        Assert.Equal(level + 1, upgradable.Level.Value);
        Escape(play);
        Escape(play);

        // The coffee bar's next step needs a higher power station: its requirement line leads there. The money for
        // the steps up to it is what the airport would have earned meanwhile.
        money.Add(1e7);
        play.ClickInScene(AirportRecords.CoffeeBar, "Room");
        var line = play.RoomWindow.RequiredDisplay!;
        for (var step = 0; step < 10 && line.IsSatisfied; step++)
        {
            play.Click(tiles[0].Toggle!);
            play.Click(play.RoomWindow.SelectedContent!.UpgradeButton!.Button);
            play.Settle();
        }
        Assert.False(line.IsSatisfied);
        play.Click(line.SelectButton!);
        play.Settle();
        Assert.Same(world.Airport.Rooms.GetItem(PowerStation), play.RoomWindow.Room);
    }

    private static Button TopBarButton(RoomsPlay play, string name) =>
        play.Airport.Runtime.Scenes.FindObjectsOfType<Button>().Single(button => button.GameObject.Name == name);

    private static void Escape(RoomsPlay play)
    {
        play.Airport.Runtime.Input.Tap(Engine.Input.Key.Escape);
        play.Settle();
    }
}
