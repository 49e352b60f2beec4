using System.Numerics;
using Engine.Ui;
using Game.Core.World.Aircrafts;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Game.Improved;
using Game.Improved.Data;
using Game.Tutorial;
using Game.Tutorial.Dialog;
using Game.Tutorial.Parts;
using Game.UI;
using Game.UI.Windows;
using Game.UI.Windows.Room;
using Game.UI.Windows.RoomOpening;
using Game.UI.Windows.Schedule;
using Mirt.UI.Look;

namespace Game.Gallery.Pages;

/// <summary>
/// The beginner tutorial step by step, over the windows it leads through: its dialog where it explains, its hand
/// where it asks for a tap. The coffee bar is shown as a new player has it at each step, as a copy made from a
/// record, so the sample game is left as it is.
/// </summary>
public sealed class TutorialStepPages : IGalleryPages
{
    private const string _group = "Tutorial";
    private static readonly Vector2 RoomArea = new(220f, 160f);

    public IEnumerable<GalleryPage> Pages =>
    [
        new(_group, "01 Why the coffee bar", stage => Dialog(stage, BeginnerTutorial.RoomIntro)),
        new(_group, "02 Tap the coffee bar", TapTheRoom),
        new(_group, "03 Buy the coffee bar", BuyTheRoom),
        new(_group, "04 Why the counter", stage => DialogOverRoom(stage, CoffeeBar(stage, counter: 0), BeginnerTutorial.DeskIntro)),
        new(_group, "05 Pick the counter", stage => Pick(stage, CoffeeBar(stage, counter: 0), room => room.Service.First())),
        new(_group, "06 Buy the counter", stage => Buy(stage, CoffeeBar(stage, counter: 0), room => room.Service.First())),
        new(_group, "07 Why the tables", stage => DialogOverRoom(stage, CoffeeBar(stage, counter: 1), BeginnerTutorial.ItemIntro)),
        new(_group, "08 Pick the tables", stage => Pick(stage, CoffeeBar(stage, counter: 1), room => room.Content.First())),
        new(_group, "09 Buy the tables", stage => Buy(stage, CoffeeBar(stage, counter: 1), room => room.Content.First())),
        new(_group, "10 Why the flight", stage => Dialog(stage, BeginnerTutorial.FlightIntro)),
        new(_group, "11 Open the runways", OpenTheRunways),
        new(_group, "12 The airplanes' schedule", AirplanesTab),
        new(_group, "13 Pick the 10-00 slot", PickTheSlot),
        new(_group, "14 Pick the airplane", PickTheAirplane),
        new(_group, "15 Farewell", stage => Dialog(stage, BeginnerTutorial.Farewell)),
    ];

    /// <summary>The coffee bar just bought, with its first counter at the given level and nothing else.</summary>
    private static RoomState CoffeeBar(GalleryStage stage, int counter)
    {
        var config = stage.Game.World.Airport.Rooms.GetItem(BeginnerTutorial.RoomId)!.Config;
        var record = new RoomStateData { Id = BeginnerTutorial.RoomId, Improvement = Level(config.Improvement.Id, 1) };
        record.Service.Content.Add(new ServicePlaceStateData { Id = config.ServicePlaces[0].Id, Improved = Level(config.ServicePlaces[0].Id, counter) });
        return new RoomState(record, config);
    }

    private static ImprovedStateData Level(int id, int level) => new() { Id = id, Upgrade = new ImprovedStateUpgradeData { Level = level } };

    /// <summary>The dialog with the last of its texts written out in full, as it stands before the player taps on.</summary>
    private static TutorialInterfaceParts Dialog(GalleryStage stage, BigDialogData data)
    {
        var ui = TutorialInterface.Build(stage.Root);
        ui.Dialog.Show(DialogType.AlwaysOpen, [data.Dialogs[^1]]);
        ui.Dialog.TextDialog!.NextStep();
        return ui;
    }

    /// <summary>The panel over the airport with its one tappable area, where the coffee bar would be, and the hand bobbing on it.</summary>
    private static void TapTheRoom(GalleryStage stage)
    {
        var ui = TutorialInterface.Build(stage.Root);
        ui.AreaPanel.SetActive(true);
        ui.AreaButton.RectTransform.Place(UiAnchor.Centre, new Vector2(-200f, 40f), RoomArea);
        // Drawn here so the page shows where the area lies; in the airport it is see-through over the room.
        ui.AreaButton.GetComponent<Image>()!.OutlineColor = Palette.Accent;
        ui.AreaButton.GetComponent<Image>()!.OutlineWidth = 2f;
        ui.Hand.SetParent(ui.AreaButton.RectTransform);
        ui.Hand.PlayMove(new Vector2(0f, 50f), 0.4f);
    }

    private static void BuyTheRoom(GalleryStage stage)
    {
        var room = CoffeeBar(stage, counter: 0);
        var closed = room.GetStateData();
        closed.Improvement.Upgrade.Level = 0;
        var window = RoomOpeningWindowFactory.Build(stage.Root, Spacing.M);
        window.Init();
        window.Open(new RoomState(closed, room.Config));
        Click(stage, window.BuyButton!);
    }

    private static RoomWindow OpenRoomWindow(GalleryStage stage, RoomState room)
    {
        var tiles = stage.Game.World.Airport.Rooms.Max(r => 1 + r.Service.Count + r.Content.Count);
        var window = RoomWindowFactory.Build(stage.Root, tiles, Spacing.M);
        window.Init();
        window.Open(room);
        return window;
    }

    private static void DialogOverRoom(GalleryStage stage, RoomState room, BigDialogData data)
    {
        OpenRoomWindow(stage, room);
        Dialog(stage, data);
    }

    /// <summary>The entry of the item pulsing under the hand, the buy button hidden until the player picks it.</summary>
    private static void Pick(GalleryStage stage, RoomState room, Func<RoomState, ImprovedState> item)
    {
        var window = OpenRoomWindow(stage, room);
        var ui = TutorialInterface.Build(stage.Root);
        WhenLoaded(window.ContentDisplay, () =>
        {
            var tile = window.ContentDisplay.Tiles.First(t => ReferenceEquals(t.ImprovedState, item(room)));
            window.SelectedContent!.UpgradeButton!.Button.GameObject.SetActive(false);
            ui.Hand.SetParent(tile.Toggle!.RectTransform);
            ui.Hand.StayParent();
            ui.Hand.PlayAnimation();
        });
    }

    /// <summary>The item picked and the hand sliding on its buy button.</summary>
    private static void Buy(GalleryStage stage, RoomState room, Func<RoomState, ImprovedState> item)
    {
        var window = OpenRoomWindow(stage, room);
        var ui = TutorialInterface.Build(stage.Root);
        WhenLoaded(window.ContentDisplay, () =>
        {
            window.ContentDisplay.Select(item(room));
            BuyRoomContentPart.PointAt(ui.Hand, window.SelectedContent!.UpgradeButton!.Button.RectTransform);
        });
    }

    private static void WhenLoaded(RoomContentDisplay list, Action then)
    {
        if (list.IsLoaded)
        {
            then();
            return;
        }
        void OnLoaded()
        {
            list.Loaded -= OnLoaded;
            then();
        }
        list.Loaded += OnLoaded;
    }

    /// <summary>The top bar's buttons as the airport has them, the runways button under the hand.</summary>
    private static void OpenTheRunways(GalleryStage stage)
    {
        var buttons = AirportInterfaceParts.ButtonRow(stage.Root, Spacing.M);
        var bar = new AirportInterfaceParts(stage.Root, stage.Root, buttons);
        bar.AddButton("Settings button", IconPaths.Settings, () => { });
        bar.AddButton("Missions button", IconPaths.Missions, () => { });
        var runways = bar.AddButton("Runways button", IconPaths.Runways, () => { });
        bar.AddButton("Fleet button", IconPaths.Fleet, () => { });
        Click(stage, runways);
    }

    private static FlightWindowSet FlightWindows(GalleryStage stage)
    {
        var windows = UI.Windows.FlightWindows.BuildWindows(stage.Root, stage.Game.Configuration?.Rarities);
        windows.Init();
        return windows;
    }

    private static void AirplanesTab(GalleryStage stage)
    {
        var windows = FlightWindows(stage);
        windows.Runways.Open(0);
        Click(stage, windows.Runways.Tabs!.Tabs[1].Button!);
    }

    /// <summary>The tutorial's own step that waits for a tap on a button.</summary>
    private static void Click(GalleryStage stage, Button button)
    {
        var ui = TutorialInterface.Build(stage.Root);
        var step = BeginnerTutorial.Click(stage.Root, "tap", button, ui);
        step.Init(stage.Game);
        step.StartTutorial();
    }

    /// <summary>The tutorial's own step on the airplanes' schedule: scrolled to 10:00 and pointing at the first runway's cell.</summary>
    private static void PickTheSlot(GalleryStage stage)
    {
        var windows = FlightWindows(stage);
        windows.Runways.Open(1);
        var ui = TutorialInterface.Build(stage.Root);
        var step = stage.Root.AddComponent<SelectFlightPart>();
        (step.Parent, step.Hand, step.ScheduleId) = (windows.Runways.AirplaneSchedule!.ParentItems, ui.Hand, BeginnerTutorial.FlightId - 1);
        step.Init(stage.Game);
        step.StartTutorial();
    }

    /// <summary>The tutorial's own step on the aircraft window of the 10:00 slot: the hand on the first airplane free to fly.</summary>
    private static void PickTheAirplane(GalleryStage stage)
    {
        var windows = FlightWindows(stage);
        var runway = stage.Game.World.Airport.AirplaneRunwaysState.GetItem(1)!;
        windows.AircraftSelect.Open(runway, runway.FlightScheduleState.GetItem(BeginnerTutorial.FlightId)!, AircraftType.Airplane, new AirplaneTimeOutputFormat());
        var ui = TutorialInterface.Build(stage.Root);
        var step = stage.Root.AddComponent<SelectAirplanePart>();
        (step.Parent, step.Hand) = (windows.AircraftSelect.AirplaneItems ?? windows.AircraftSelect.AirplaneList, ui.Hand);
        step.Init(stage.Game);
        step.StartTutorial();
    }
}
