using System.Numerics;
using Engine.Ui;
using Game.Core.World.Aircrafts;
using Game.Core.World.Missions;
using Game.Core.World.Missions.Data;
using Game.Core.World.Missions.Goals;
using Game.Data;
using Game.Purchasing.Reward;
using Game.UI.Windows;
using Game.UI.Windows.Schedule;
using Game.UI.Windows.Chests;
using Game.UI.Windows.Runways;
using Mirt.Common.Values;
using Mirt.LocalizationSpace;
using Mirt.Time.Timer;
using Mirt.UI.Look;

namespace Game.Gallery.Pages;

/// <summary>The runway, schedule, aircraft, fleet, chest and mission windows over the sample airport.</summary>
public sealed class FlightPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("Flights", "Runways", Runways),
        new("Flights", "Airplane schedule", stage => Windows(stage).Runways.Open(1)),
        new("Flights", "Helicopter schedule", stage => Windows(stage).Runways.Open(2)),
        new("Flights", "Aircraft selection", AircraftSelection),
        new("Flights", "Aircraft selection, empty slot", EmptySlot),
        new("Flights", "Aircraft", stage => Windows(stage).Aircraft.Open(stage.Game.World.Airport.Airplanes.GetItem(1)!)),
        new("Flights", "Fleet", stage => Windows(stage).Fleet.Open(0)),
        new("Flights", "Helicopter fleet", stage => Windows(stage).Fleet.Open(1)),
        new("Flights", "Chests", Chests),
        new("Flights", "Chest reward", ChestReward),
        new("Flights", "Missions", Missions),
    ];

    private static FlightWindowSet Windows(GalleryStage stage)
    {
        var windows = FlightWindows.BuildWindows(stage.Root, stage.Game.Configuration?.Rarities);
        windows.Init();
        return windows;
    }

    // Prestige of its own, between the second and the third runway's targets, so that one target is unmet.
    private static void Runways(GalleryStage stage)
    {
        var windows = FlightWindows.BuildWindows(stage.Root, stage.Game.Configuration?.Rarities);
        var world = stage.Game.World;
        var airport = world.Airport;
        windows.Runways.Init(airport.AirplaneRunwaysState, airport.HelicopterRunwaysState, new IntValue(1500), world.Currency.Money);
        windows.Runways.Open(0);
    }

    // The sample airport's first runway, at its first slot that holds an aircraft.
    private static void AircraftSelection(GalleryStage stage)
    {
        var runway = stage.Game.World.Airport.AirplaneRunwaysState.GetItem(1)!;
        var flight = runway.FlightScheduleState.FirstOrDefault(slot => slot.AircraftState is not null) ?? runway.FlightScheduleState.GetItem(8)!;
        Windows(stage).AircraftSelect.Open(runway, flight, AircraftType.Airplane, new AirplaneTimeOutputFormat());
    }

    private static void EmptySlot(GalleryStage stage)
    {
        var runway = stage.Game.World.Airport.HelicopterRunwaysState.GetItem(1)!;
        var flight = runway.FlightScheduleState.FirstOrDefault(slot => slot.AircraftState is null) ?? runway.FlightScheduleState.GetItem(24)!;
        Windows(stage).AircraftSelect.Open(runway, flight, AircraftType.Helicopter, new HelicopterTimeOutputFormat());
    }

    // Two fleets' chests side by side on chests of their own, so that the sample game's chests stay as they are.
    private static void Chests(GalleryStage stage)
    {
        var reward = ChestWindowsFactory.BuildRewardWindow(stage.Root, stage.Game.Configuration?.Rarities);
        var row = stage.Root.AddUiChild("Chests");
        row.Rect().Place(UiAnchor.Centre, Vector2.Zero, new Vector2(2 * 240f + Spacing.Xl, 500f));
        row.Row(Spacing.Xl, expandWidth: true);
        var ready = new AircraftChest(new AircraftChestStateData());
        var cooling = new AircraftChest(new AircraftChestStateData());
        cooling.Receive();
        cooling.AdsReceive();
        foreach (var (name, chest) in new[] { ("Ready", ready), ("Cooling down", cooling) })
        {
            var column = row.AddUiChild(name);
            ChestWindowsFactory.BuildChests(column, reward).Init(chest, AircraftType.Airplane, RewardAccrual.Instance!);
        }
    }

    // Missions of their own, the first line back at its first mission, which opens a room the sample airport has
    // open already: that mission is completed and waits to be collected.
    private static void Missions(GalleryStage stage)
    {
        var game = stage.Game;
        var groups = game.World.Missions.GetStateData().Groups;
        groups[0] = new MissionGroupStateData { GroupId = groups[0].GroupId, MissionId = 1 };
        var goals = new GoalFactory(game.World.Airport.Rooms, TimerTicker.Instance!, Localization.Instance!);
        var missions = new MissionCollection(groups, game.Configuration!.MissionGroups, goals, RewardAccrual.Instance!);
        var window = FlightWindows.BuildWindows(stage.Root, game.Configuration.Rarities).Missions;
        window.Init(missions);
        window.Open();
    }

    private static void ChestReward(GalleryStage stage)
    {
        var windows = Windows(stage);
        var airplanes = stage.Game.World.Airport.Airplanes;
        AircraftState[] received = [airplanes.GetItem(1)!, airplanes.GetItem(2)!];
        windows.ChestReward.Open(AircraftType.Airplane, received);
    }
}
