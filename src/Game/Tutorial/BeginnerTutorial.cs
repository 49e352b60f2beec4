/*
 * Builds the beginner tutorial as a tree of scene objects and hands it back without starting it.
 * Build fills the Parts of one TutorialBeginner with holding steps, the stages, a farewell and
 * freeing steps; each stage is a sequence with Parts of its own, made as child objects. Steps are
 * added in the order they are to be played, and what one step holds or locks a later one frees, so
 * moving or removing a step means checking its counterpart. The windows' buttons and lists are
 * looked up while building, so a missing one throws here rather than halfway through play.
 */
using Engine;
using Engine.Scenes;
using Game.Tutorial.Analytics;
using Game.Tutorial.Common;
using Game.Tutorial.Dialog;
using Game.Tutorial.Parts;
using Game.Tutorial.Sequences;
using Mirt.UI.Windows;

namespace Game.Tutorial;

/// <summary>
/// The beginner tutorial's steps, in order: the welcome and the coffee bar bought, its window opened, its first
/// counter and its first tables bought, the first flight put on the schedule, and a farewell. The airport itself
/// and the top bar's buttons are held off while it runs, each window it leads to is locked open until its step is
/// done, and each stage is reported to the analytics when done. Stages already behind the player, after a restart,
/// are passed over.
/// </summary>
public static class BeginnerTutorial
{
    /// <summary>The first room that earns money.</summary>
    public const int RoomId = 101;

    /// <summary>The slot of the first flight: 10:00, late enough for the first passengers to be in the waiting hall.</summary>
    public const int FlightId = 10;

    /// <summary>
    /// Pause given to the "item shown" step, between the item's purchase and the freeing and
    /// closing of the room window.
    /// </summary>
    private const float _settleSeconds = 0.6f;

    /// <summary>
    /// Played first in the buy-the-room stage, before the camera step; the only dialog inside a
    /// stage that is reported on its own.
    /// </summary>
    public static readonly BigDialogData Welcome = new(DialogType.CloseOnEnded, ["tutorial.welcome.1", "tutorial.welcome.2"]);

    public static readonly BigDialogData RoomIntro = new(DialogType.CloseOnEnded, ["tutorial.room.1"]);

    /// <summary>
    /// Shared by both stages that bring the room window back, so a change to it shows in each.
    /// </summary>
    public static readonly BigDialogData RoomWindowIntro = new(DialogType.CloseOnEnded, ["tutorial.room_window.1"]);

    /// <summary>
    /// Passed to BuyFirst for the desk stage, while ItemIntro takes the same place in the item
    /// stage.
    /// </summary>
    public static readonly BigDialogData DeskIntro = new(DialogType.CloseOnEnded, ["tutorial.desk.1"]);

    public static readonly BigDialogData ItemIntro = new(DialogType.CloseOnEnded, ["tutorial.item.1"]);

    public static readonly BigDialogData FlightIntro = new(DialogType.CloseOnEnded, ["tutorial.flight.1", "tutorial.flight.2"]);

    public static readonly BigDialogData Farewell = new(DialogType.CloseOnEnded, ["tutorial.done.1"]);

    /// <summary>
    /// Creates a new root object on each call and returns its TutorialBeginner with all parts in
    /// place. The windows in the scene must already have their buttons, tabs and lists, as these
    /// are read during the call; a missing one ends it with an InvalidOperationException.
    /// </summary>
    public static TutorialBeginner Build(Runtime runtime, TutorialInterfaceParts ui, BeginnerTutorialScene scene)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(scene);
        // The area is pointed at the room's floor once for the whole tutorial: TapTheRoom passes
        // on only the panel, the button and the hand, and relies on this camera and target.
        ui.Area.Camera = scene.Camera;
        ui.Area.Target = scene.RoomArea;
        var root = new GameObject(runtime, "Beginner tutorial");
        var beginner = root.AddComponent<TutorialBeginner>();
        var parts = beginner.Parts;

        // Held before the first stage and freed by "free the bar" after the farewell; the two must
        // name the same object.
        parts.Add(Buttons(root, "hold the bar", scene.BarButtons, isActive: false));
        // The offers are optional. The same test guards the freeing step further down, so the hold
        // and its release are either both added or both left out.
        if (scene.BonusOffers is { } offers)
            parts.Add(Buttons(root, "hold the offers", offers, isActive: false));
        // Comes before the stages and is undone by the last part, so the field stays blocked
        // throughout. The player's taps on the room therefore go through the interface's area
        // button.
        parts.Add(Block(root, "guard the field", ui.FieldBlock, isActive: true));
        parts.Add(BuyTheRoom(root, ui, scene));
        // The window is brought back before each purchase, with the content type of the purchase
        // that follows. A player who restarts with the desk bought but not the item passes over
        // the first two stages and the desk, and comes in at the second of these.
        parts.Add(OpenTheRoomWindow(root, "open_room_window", ui, scene, ContentType.ServicePlace));
        parts.Add(BuyFirst(root, "buy_desk", ui, scene, ContentType.ServicePlace, DeskIntro));
        parts.Add(OpenTheRoomWindow(root, "open_room_window_again", ui, scene, ContentType.RoomContent));
        var buyItem = BuyFirst(root, "buy_item", ui, scene, ContentType.RoomContent, ItemIntro);
        // Appended to the item stage's own Parts instead of being a stage in Build, so closing the
        // window belongs to buying the item. The desk stage gets no such ending: its window and
        // list stay locked for the item stage to go on with.
        CloseTheRoomWindow(buyItem, ui, scene);
        parts.Add(buyItem);
        parts.Add(SetUpTheFlight(root, ui, scene));
        // Shown while the bar, the offers and the field are still held, as the freeing steps come
        // after it.
        var farewell = Reported(Dialog(root, "done", ui, Farewell), "done");
        parts.Add(farewell);
        parts.Add(Buttons(root, "free the bar", scene.BarButtons, isActive: true));
        if (scene.BonusOffers is { } freed)
            parts.Add(Buttons(root, "free the offers", freed, isActive: true));
        parts.Add(Block(root, "free the field", ui.FieldBlock, isActive: false));
        // The analytics for the tutorial as a whole sits on the root and listens to the
        // TutorialBeginner itself, giving "tutorial_completed" besides the stages' own events.
        Report(root, beginner, "completed");
        return beginner;
    }

    /// <summary>The welcome, the camera over the coffee bar, a tap on it and its opening bought.</summary>
    private static BuyRoom BuyTheRoom(GameObject root, TutorialInterfaceParts ui, BeginnerTutorialScene scene)
    {
        // The object is named "buy room" and the event is "tutorial_buy_room"; the steps below
        // become children of this object.
        var sequence = Reported(Part<BuyRoom>(root, "buy room"), "buy_room");
        sequence.RoomId = RoomId;
        var steps = sequence.GameObject;
        var window = scene.OpeningWindow;
        // Reported separately, so "tutorial_welcome" tells players who got past the greeting from
        // those who finished the whole stage.
        sequence.Parts.Add(Reported(Dialog(steps, "welcome", ui, Welcome), "welcome"));
        // The camera goes to the room before the dialog speaks of it and before the tap, so the
        // player sees what is meant.
        sequence.Parts.Add(Camera(steps, scene));
        sequence.Parts.Add(Dialog(steps, "why the room", ui, RoomIntro));
        sequence.Parts.Add(TapTheRoom(steps, ui));
        // The tap lands on an interface button rather than on the floor, so selecting the floor is
        // a step of its own and must directly follow it.
        sequence.Parts.Add(SelectTheRoom(steps, scene));
        // Locked as it opens, so that no Escape in between can take it away.
        sequence.Parts.Add(Lock(steps, "lock the opening window", window, isLocked: true));
        // The lock does not wait for the window, so this step does; the hand should point at the
        // buy button only once the window is there.
        sequence.Parts.Add(WaitOpen(steps, "opening window opened", window));
        // The button is read now, not when the step starts, so a window without one stops the
        // build.
        sequence.Parts.Add(Click(steps, "buy the room", window.BuyButton ?? throw new InvalidOperationException("The room-opening window has no buy button."), ui));
        // The lock has to go before the closing step, since it is what keeps the window open.
        sequence.Parts.Add(Lock(steps, "unlock the opening window", window, isLocked: false));
        sequence.Parts.Add(Close(steps, "close the opening window", window));
        // When it has closed the room opens its own window: the next stage finds it opening.
        sequence.Parts.Add(WaitClosed(steps, "opening window closed", window));
        return sequence;
    }

    /// <summary>After a restart with the room open: the camera over it and a tap on it bring its window back.</summary>
    private static OpenRoomWindow OpenTheRoomWindow(GameObject root, string name, TutorialInterfaceParts ui, BeginnerTutorialScene scene,
        ContentType contentType)
    {
        // One name serves twice: "open_room_window_again" becomes the object "open room window
        // again" and the event "tutorial_open_room_window_again".
        var sequence = Reported(Part<OpenRoomWindow>(root, name.Replace('_', ' ')), name);
        sequence.Window = scene.RoomWindow;
        sequence.RoomId = RoomId;
        sequence.ContentType = contentType;
        var steps = sequence.GameObject;
        // These steps only get the window to open. They neither lock it nor wait for it, because
        // the BuyFirst stage added next begins with both.
        sequence.Parts.Add(Camera(steps, scene));
        sequence.Parts.Add(Dialog(steps, "why the window", ui, RoomWindowIntro));
        sequence.Parts.Add(TapTheRoom(steps, ui));
        sequence.Parts.Add(SelectTheRoom(steps, scene));
        return sequence;
    }

    /// <summary>In the room window, locked open: the list held but for the item's entry, the entry picked, the item bought.</summary>
    private static BuyFirstContentByRoom BuyFirst(GameObject root, string name, TutorialInterfaceParts ui, BeginnerTutorialScene scene,
        ContentType contentType, BigDialogData intro)
    {
        var sequence = Reported(Part<BuyFirstContentByRoom>(root, name.Replace('_', ' ')), name);
        sequence.RoomId = RoomId;
        sequence.ContentType = contentType;
        var steps = sequence.GameObject;
        var window = scene.RoomWindow;
        var list = window.ContentDisplay;
        // A null anywhere along the chain, from the selected content to its button, ends in this
        // exception. The same button is given to both the picking and the buying step.
        var upgrade = window.SelectedContent?.UpgradeButton?.Button
            ?? throw new InvalidOperationException("The room window has no upgrade button.");
        // Neither this lock nor the list's is undone in this method; CloseTheRoomWindow frees both
        // at the end of the item stage.
        sequence.Parts.Add(Lock(steps, "lock the room window", window, isLocked: true));
        sequence.Parts.Add(WaitOpen(steps, "room window opened", window));
        // The list fills itself only after the window opens, so this wait has to stand between the
        // open window and the steps that lock the list and look for an entry in it.
        var load = Part<WaitLoadRoomContentPart>(steps, "list filled");
        load.RoomContentDisplay = list;
        load.BlockPanel = ui.BlockPanel;
        sequence.Parts.Add(load);
        sequence.Parts.Add(LockList(steps, "lock the list", list.GameObject, isLocked: true));
        sequence.Parts.Add(Dialog(steps, "why the item", ui, intro));
        var select = Part<SelectRoomContentPart>(steps, "pick the item");
        (select.RoomId, select.RoomContent, select.Hand, select.UpgradeButton, select.ContentType) =
            (RoomId, list.GameObject, ui.Hand, upgrade, contentType);
        sequence.Parts.Add(select);
        // Needs no list, unlike the step before it: by now the entry is picked, and only the
        // upgrade button is left to press.
        var buy = Part<BuyRoomContentPart>(steps, "buy the item");
        (buy.RoomId, buy.Hand, buy.UpgradeButton, buy.ContentType) = (RoomId, ui.Hand, upgrade, contentType);
        sequence.Parts.Add(buy);
        return sequence;
    }

    /// <summary>The room window's last steps: a moment to see the bought item, everything freed, the window closed.</summary>
    private static void CloseTheRoomWindow(SequenceTutorial sequence, TutorialInterfaceParts ui, BeginnerTutorialScene scene)
    {
        var steps = sequence.GameObject;
        var window = scene.RoomWindow;
        // The purchase is also done with before the window closes and its list lets go of the item.
        var settle = Part<WaitLoadRoomContentPart>(steps, "item shown");
        // Uses the same kind of step as "list filled", but with a pause set, so here it serves as
        // a delay on a list that has been shown already.
        settle.RoomContentDisplay = window.ContentDisplay;
        settle.BlockPanel = ui.BlockPanel;
        settle.PauseTime = _settleSeconds;
        sequence.Parts.Add(settle);
        // Frees what BuyFirst locked, list first and window second, before the window is asked to
        // close.
        sequence.Parts.Add(LockList(steps, "free the list", window.ContentDisplay.GameObject, isLocked: false));
        sequence.Parts.Add(Lock(steps, "unlock the room window", window, isLocked: false));
        sequence.Parts.Add(Close(steps, "close the room window", window));
        // The stage ends only when the window is really closed, so the flight's dialog does not
        // start over it.
        sequence.Parts.Add(WaitClosed(steps, "room window closed", window));
    }

    /// <summary>The runways button, the airplanes' schedule, the 10:00 slot of the first runway and the first airplane.</summary>
    private static SetUpFlight SetUpTheFlight(GameObject root, TutorialInterfaceParts ui, BeginnerTutorialScene scene)
    {
        var sequence = Reported(Part<SetUpFlight>(root, "set up flight"), "set_up_flight");
        sequence.FlightId = FlightId;
        var steps = sequence.GameObject;
        var runways = scene.RunwaysWindow;
        var select = scene.AircraftSelectWindow;
        // Tabs and schedule are fetched before any step is added, so an incomplete runways window
        // throws with this stage still empty.
        var (runwaysTab, airplanesTab, helicoptersTab) = Tabs(runways);
        var schedule = runways.AirplaneSchedule?.ParentItems ?? throw new InvalidOperationException("The runways window has no airplanes' schedule.");

        sequence.Parts.Add(Dialog(steps, "why the flight", ui, FlightIntro));
        // The bar as a whole was held at the start, so this one button is freed for its click and
        // held again right after it.
        sequence.Parts.Add(Interactable(steps, "free the runways button", scene.RunwaysButton, interactable: true));
        sequence.Parts.Add(Click(steps, "open the runways", scene.RunwaysButton, ui));
        sequence.Parts.Add(Interactable(steps, "hold the runways button", scene.RunwaysButton, interactable: false));
        sequence.Parts.Add(Lock(steps, "lock the runways window", runways, isLocked: true));
        sequence.Parts.Add(WaitOpen(steps, "runways window opened", runways));
        // The airplanes' tab is left alone, as the player has to click it next; the other two
        // could lead away from the schedule.
        sequence.Parts.Add(Interactable(steps, "hold the runways tab", runwaysTab, interactable: false));
        sequence.Parts.Add(Interactable(steps, "hold the helicopters tab", helicoptersTab, interactable: false));
        sequence.Parts.Add(Click(steps, "open the airplanes' schedule", airplanesTab, ui));
        // The whole schedule is held first, then the next step gets the one slot to be picked.
        sequence.Parts.Add(Buttons(steps, "hold the schedule", schedule, isActive: false));
        // The slot is given as FlightId less one, here 10 - 1 = 9, while the sequence itself keeps
        // 10. Changing FlightId moves both.
        var flight = Part<SelectFlightPart>(steps, "pick the slot");
        (flight.Parent, flight.Hand, flight.ScheduleId) = (schedule, ui.Hand, FlightId - 1);
        sequence.Parts.Add(flight);
        sequence.Parts.Add(Lock(steps, "lock the aircraft window", select, isLocked: true));
        sequence.Parts.Add(WaitOpen(steps, "aircraft window opened", select));
        var airplane = Part<SelectAirplanePart>(steps, "pick the airplane");
        // AirplaneItems is preferred and AirplaneList is the fallback; only when both are null
        // does the build stop.
        airplane.Parent = select.AirplaneItems ?? select.AirplaneList ?? throw new InvalidOperationException("The aircraft window has no airplanes' list.");
        airplane.Hand = ui.Hand;
        sequence.Parts.Add(airplane);
        sequence.Parts.Add(Lock(steps, "unlock the aircraft window", select, isLocked: false));
        sequence.Parts.Add(Close(steps, "close the aircraft window", select));
        sequence.Parts.Add(WaitClosed(steps, "aircraft window closed", select));

        // Everything the flight's steps held, free again, and the runways window closed.
        sequence.Parts.Add(Buttons(steps, "free the schedule", schedule, isActive: true));
        // Only the runways and helicopters tabs are freed, matching the two held above.
        sequence.Parts.Add(Interactable(steps, "free the runways tab", runwaysTab, interactable: true));
        sequence.Parts.Add(Interactable(steps, "free the helicopters tab", helicoptersTab, interactable: true));
        sequence.Parts.Add(Lock(steps, "unlock the runways window", runways, isLocked: false));
        sequence.Parts.Add(Close(steps, "close the runways window", runways));
        sequence.Parts.Add(WaitClosed(steps, "runways window closed", runways));
        return sequence;
    }

    /// <summary>
    /// Finds the tabs by position: 0 for runways, 1 for airplanes, 2 for helicopters. Reordering
    /// the window's tabs would silently swap the buttons the steps hold and click.
    /// </summary>
    private static (Engine.Ui.Button Runways, Engine.Ui.Button Airplanes, Engine.Ui.Button Helicopters) Tabs(UI.Windows.Runways.RunwaysWindow window)
    {
        var tabs = window.Tabs?.Tabs ?? throw new InvalidOperationException("The runways window has no tabs.");
        // A position past the end and a tab without a button fail alike. With two tabs, index 2
        // gives 2 > 2, which is false, so the exception names tab 2.
        Engine.Ui.Button ButtonOf(int index) => tabs.Count > index && tabs[index].Button is { } button
            ? button
            : throw new InvalidOperationException($"The runways window has no tab {index}.");
        return (ButtonOf(0), ButtonOf(1), ButtonOf(2));
    }

    private static CameraMovementPart Camera(GameObject parent, BeginnerTutorialScene scene)
    {
        var camera = Part<CameraMovementPart>(parent, "camera over the room");
        camera.Camera = scene.CameraMovement;
        camera.TargetPoint = scene.RoomView;
        return camera;
    }

    /// <summary>
    /// Sets no camera or target itself; Build has already given those to the area.
    /// </summary>
    private static ClickOnAreaPart TapTheRoom(GameObject parent, TutorialInterfaceParts ui)
    {
        var tap = Part<ClickOnAreaPart>(parent, "tap the room");
        (tap.Panel, tap.Button, tap.Hand) = (ui.AreaPanel, ui.AreaButton, ui.Hand);
        return tap;
    }

    private static SelectRoomPart SelectTheRoom(GameObject parent, BeginnerTutorialScene scene)
    {
        var select = Part<SelectRoomPart>(parent, "select the room");
        select.Selectable = scene.RoomFloor;
        return select;
    }

    private static BigDialogPart Dialog(GameObject parent, string name, TutorialInterfaceParts ui, BigDialogData data)
    {
        var dialog = Part<BigDialogPart>(parent, name);
        dialog.BigDialog = ui.Dialog;
        dialog.DialogData = data;
        return dialog;
    }

    /// <summary>
    /// Puts the hand on a button and is the one step factory here that the rest of the assembly can
    /// call.
    /// </summary>
    internal static ClickButtonPart Click(GameObject parent, string name, Engine.Ui.Button button, TutorialInterfaceParts ui)
    {
        var click = Part<ClickButtonPart>(parent, name);
        click.Button = button;
        click.Hand = ui.Hand;
        // Over everything, so neither what is drawn after the button nor a mask hides the hand.
        click.IsStayInParent = true;
        return click;
    }

    private static LockedWindowPart Lock(GameObject parent, string name, Window window, bool isLocked)
    {
        var step = Part<LockedWindowPart>(parent, name);
        step.Window = window;
        step.IsLocked = isLocked;
        return step;
    }

    private static LockedRoomContentPart LockList(GameObject parent, string name, GameObject list, bool isLocked)
    {
        var step = Part<LockedRoomContentPart>(parent, name);
        step.RoomContent = list;
        step.IsLocked = isLocked;
        return step;
    }

    private static WaitOpenWindowPart WaitOpen(GameObject parent, string name, Window window)
    {
        var step = Part<WaitOpenWindowPart>(parent, name);
        step.Window = window;
        return step;
    }

    private static WaitClosedWindowPart WaitClosed(GameObject parent, string name, Window window)
    {
        var step = Part<WaitClosedWindowPart>(parent, name);
        step.Window = window;
        return step;
    }

    private static CloseWindowPart Close(GameObject parent, string name, Window window)
    {
        var step = Part<CloseWindowPart>(parent, name);
        step.Window = window;
        return step;
    }

    /// <summary>
    /// Takes the parent object of a group, such as the bar or the schedule, where Interactable
    /// takes one single button. Each hold made with false needs a later call with true on the same
    /// parent.
    /// </summary>
    private static SetActiveButtonsPart Buttons(GameObject parent, string name, GameObject buttons, bool isActive)
    {
        var step = Part<SetActiveButtonsPart>(parent, name);
        step.Parent = buttons;
        step.IsActive = isActive;
        return step;
    }

    private static SetInteractableButton Interactable(GameObject parent, string name, Engine.Ui.Button button, bool interactable)
    {
        var step = Part<SetInteractableButton>(parent, name);
        step.Button = button;
        step.Interactable = interactable;
        return step;
    }

    /// <summary>
    /// True puts the blocking panel up and false takes it away; Build adds one of each around the
    /// stages.
    /// </summary>
    private static BlockPanelPart Block(GameObject parent, string name, GameObject panel, bool isActive)
    {
        var step = Part<BlockPanelPart>(parent, name);
        step.Panel = panel;
        step.IsActive = isActive;
        return step;
    }

    /// <summary>
    /// The component is added before its caller sets its properties, so a step must not count on
    /// its settings while it is being added, only once it is initialised or started.
    /// </summary>
    private static T Part<T>(GameObject parent, string name) where T : PartTutorial, new() =>
        new GameObject(parent.Runtime, name, parent).AddComponent<T>();

    /// <summary>
    /// Puts the analytics on the step's own object and returns the step with its type kept, so a
    /// call can be wrapped around a factory and passed straight to Parts.
    /// </summary>
    private static T Reported<T>(T step, string name) where T : PartTutorial
    {
        Report(step.GameObject, step, name);
        return step;
    }

    /// <summary>
    /// Takes an ITutorial and a separate owner, so it serves the TutorialBeginner as well as single
    /// steps. The name gets the prefix when sent: "buy_desk" is tracked as "tutorial_buy_desk", so
    /// names must differ for the events to be told apart.
    /// </summary>
    private static void Report(GameObject owner, ITutorial tutorial, string name)
    {
        // Set before it is added: it starts listening as it is enabled.
        owner.AddComponent(new TutorialAnalytics { Tutorial = tutorial, Event = name });
    }
}
