using System.Numerics;
using Engine.Hosting;
using Engine.Ui;
using Game.Core;
using Game.Core.World;
using Game.Core.World.Aircrafts;
using Game.Gallery;
using Game.GameWorld.Runways;
using Game.Tests.UI.Rooms;
using Game.UI.Windows.Aircraft;
using Game.UI.Windows.AircraftSelect;
using Game.UI.Windows.Aircrafts;
using Game.UI.Windows.Chests;
using Game.UI.Windows.Missions;
using Game.UI.Windows.Runways;
using Mirt.UI.Windows;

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

        // The welcome: each of its two texts takes a tap to show in full and one to go on.
        for (var tap = 0; tap < 4; tap++)
            play.Click(new Vector2(640f, 300f));
        play.Settle();
        Assert.True(GameInfo.Instance!.TutorialInfo.IsTutorialCompleted);

        // The first earning room, its first desk and its first item.
        var coffeeBar = world.Airport.Rooms.GetItem(AirportRecords.CoffeeBar)!;
        play.ClickInScene(AirportRecords.CoffeeBar, "Room");
        play.Click(play.OpeningWindow.BuyButton!);
        play.Settle();
        Assert.True(coffeeBar.IsOpen);
        var tiles = play.RoomWindow.ContentDisplay.Tiles;
        play.Click(tiles[1].Toggle!);
        play.Click(play.RoomWindow.SelectedContent!.UpgradeButton!.Button);
        play.Click(tiles[1 + coffeeBar.Service.Count].Toggle!);
        play.Click(play.RoomWindow.SelectedContent.UpgradeButton!.Button);
        Assert.Equal(1, coffeeBar.Service.GetItem(1)!.Upgrade.Level.Value);
        Assert.Equal(1, coffeeBar.Content.GetItem(1)!.Upgrade.Level.Value);
        play.Click(play.RoomWindow.CloseButtons[0]);
        play.Settle();

        // An airplane on the open runway's slot three hours ahead, so that the first passengers have reached the
        // waiting hall when it calls them (55 minutes before); it leaves and its tickets are paid.
        var clock = world.WorldTime;
        var hour = (clock.Value.Hour + 3) % 24;
        var flightId = hour == 0 ? 24 : hour;
        play.Click(TopBarButton(play, "Runways button"));
        play.Settle();
        var runways = airport.Find<RunwaysWindow>();
        Assert.Equal(StateWindow.Open, runways.State);
        play.Click(runways.Tabs!.Tabs.Single(tab => tab.Name == "runways.tab.airplanes").Button!);
        play.Settle();
        var row = runways.AirplaneSchedule!.ScheduleItems[flightId - 1];
        ScrollIntoView(play, runways, row.FlightItems[0].SelectButton!);
        play.Click(row.FlightItems[0].SelectButton!);
        play.Settle();
        var select = airport.Find<AircraftSelectWindow>();
        play.Click(select.Items.First(item => item.GameObject.ActiveInHierarchy).SelectButton!);
        play.Settle();
        var flight = world.Airport.AirplaneRunwaysState.GetItem(1)!.FlightScheduleState.GetItem(flightId)!;
        Assert.NotNull(flight.AircraftState);
        play.Click(runways.CloseButtons[0]);
        play.Settle();

        var sent = 0;
        var paid = 0.0;
        airport.Find<RunwayCollection>().Single(runway => runway.Id == 1).Cycle.VisitorSent += (count, _) => sent += count;
        airport.Find<Game.Acruals.TicketsProfitAccrual>().Accrued += amount => paid += amount;
        var scheduledAt = clock.Value;
        Assert.True(airport.Host.StepUntil(() => sent > 0, maxFrames: 20_000), $"Nobody boarded the flight of {flightId} scheduled at {scheduledAt:HH:mm}; now {clock.Value:HH:mm}, running {clock.IsRunning}.");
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

    /// <summary>Turns the wheel over the schedule until the cell stands inside the list's view.</summary>
    private static void ScrollIntoView(RoomsPlay play, RunwaysWindow runways, Button cell)
    {
        var input = play.Airport.Runtime.Input;
        input.SetPointer(runways.AirplaneSchedule!.ScheduleItems[0].RectTransform.ScreenRect.Centre);
        for (var i = 0; i < 8; i++)
        {
            var viewport = cell.GameObject.GetComponentInParent<ScrollRect>()!.Viewport.ScreenRect;
            var rect = cell.RectTransform.ScreenRect;
            if (rect.Y >= viewport.Y && rect.Y + rect.Height <= viewport.Y + viewport.Height)
                return;
            input.AddWheel(-1f);
            play.Airport.Step(0.3);
        }
    }
}
