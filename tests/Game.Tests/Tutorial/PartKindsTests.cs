/*
 * Runs the tutorial's step kinds one at a time against real interface objects. Make builds a step
 * on its own object and sets its fields, and Run then subscribes, initialises and starts it,
 * returning how often it completed during the start. One completion marks a step that finishes at
 * once, and zero one that waits for time, a load or a tap. Tests of waiting steps go on to step
 * frames or tap, and count completions with a handler of their own.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Tutorial;
using Game.Tutorial.Common;
using Game.Tutorial.Parts;
using Mirt.Common.Selectable;
using Mirt.Switches.Common;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.Tests.Tutorial;

/// <summary>The kinds of step that set something and are done at once, and those that wait on the interface.</summary>
[Collection("Runtime")]
public sealed class PartKindsTests : IDisposable
{
    private readonly TutorialStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The returned number is a snapshot taken when StartTutorial returns. Later completions do not
    /// reach the caller, so a test that expects one has to add its own handler to Completed.
    /// </summary>
    private int Run(PartTutorial part)
    {
        var completed = 0;
        part.Completed += _ => completed++;
        part.Init(_stage.Game);
        part.StartTutorial();
        return completed;
    }

    private void Tap(Vector2 point) => _stage.Tap(point);

    private Button NewButton(string name, Vector2 position) =>
        _stage.Layer.AddButton(name, name, Engine.Rendering.Color.White).RectTransform
            .Place(UiAnchor.Centre, position, new Vector2(160f, 60f)).GameObject.GetComponent<Button>()!;

    /// <summary>
    /// These names are the keys of the switch in the test below. A name added here needs an arm
    /// there, or its case fails with ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> AtOnce => new()
    {
        "BlockPanelPart", "SetActiveObjectPart", "SetActiveButtonsPart", "SetInteractableButton", "CloseWindowPart",
        "LockedWindowPart", "ScrollRectActivePart", "SwitchGroupPart", "SelectRoomPart",
    };

    [Theory]
    [MemberData(nameof(AtOnce))]
    public void A_setting_step_applies_its_setting_and_is_done_at_once(string kind)
    {
        var panel = _stage.Layer.AddUiChild("Panel");
        var button = NewButton("Button", Vector2.Zero);
        var hidden = NewButton("Hidden", new Vector2(0f, 100f));
        // An inactive button is among the targets to show that SetActiveButtonsPart reaches hidden
        // children as well.
        hidden.GameObject.SetActive(false);
        var scroll = _stage.Layer.AddVerticalScrollList("List").Scroll;
        var parts = WindowBuilder.Build<Window>(_stage.Layer, "Window", new Vector2(400f, 300f), "offline.title");
        parts.Window.Open();
        // The window has to be open before the step runs, otherwise CloseWindowPart would have
        // nothing to close.
        _stage.Host.StepSeconds(0.5);
        var switchObject = new GameObject("Switch").AddComponent<Switch>();
        var selectable = new GameObject("Room").AddComponent<SelectableBehaviour>();
        var selected = 0;
        selectable.Selected += () => selected++;

        // An arm gives the step and a check that is evaluated after the run. The casts in the
        // first arm fix the tuple's types, as the arms otherwise differ in their step class.
        var (part, check) = kind switch
        {
            "BlockPanelPart" => ((PartTutorial)Make<BlockPanelPart>(p => (p.Panel, p.IsActive) = (panel, false)), (Func<bool>)(() => !panel.ActiveSelf)),
            "SetActiveObjectPart" => (Make<SetActiveObjectPart>(p => (p.GameObjectToSet, p.IsActive) = (panel, false)), () => !panel.ActiveSelf),
            "SetActiveButtonsPart" => (Make<SetActiveButtonsPart>(p => (p.Parent, p.IsActive) = (_stage.Layer, false)), () => !button.Interactable && !hidden.Interactable),
            "SetInteractableButton" => (Make<SetInteractableButton>(p => (p.Button, p.Interactable) = (button, false)), () => !button.Interactable),
            "CloseWindowPart" => (Make<CloseWindowPart>(p => p.Window = parts.Window), () => parts.Window.State == StateWindow.Closing),
            "LockedWindowPart" => (Make<LockedWindowPart>(p => (p.Window, p.IsLocked) = (parts.Window, true)), () => parts.Window.IsLocked),
            "ScrollRectActivePart" => (Make<ScrollRectActivePart>(p => (p.ScrollRect, p.IsActive) = (scroll, false)), () => !scroll.Vertical),
            "SwitchGroupPart" => (Make<SwitchGroupPart>(p => p.Switches.Add(new SwitchActiveData(switchObject, true))), () => switchObject.IsOn),
            "SelectRoomPart" => (Make<SelectRoomPart>(p => p.Selectable = selectable), () => selected == 1),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

        // No frame is stepped between the start and the check, so the setting must be in force
        // when StartTutorial returns. That is also why the closed window is expected in the
        // Closing state.
        Assert.Equal(1, Run(part));
        Assert.True(check(), $"{kind} did not apply its setting.");
    }

    /// <summary>
    /// The fields are set after the component is attached but before Init, so a step may rely on
    /// them from Init onwards.
    /// </summary>
    private static T Make<T>(Action<T> set) where T : PartTutorial, new()
    {
        var part = new GameObject(typeof(T).Name).AddComponent<T>();
        set(part);
        return part;
    }

    [Fact]
    public void A_list_scrolls_to_its_place_before_the_step_is_done()
    {
        var content = _stage.Layer.AddUiChild("Content").Rect();
        var part = Make<ScrollContentPart>(p => (p.Content, p.TargetPosition, p.TimeAction) = (content, -240f, 0.5f));

        Assert.Equal(0, Run(part));
        _stage.Host.StepSeconds(0.25);
        // Halfway through the 0.5 seconds the content must be strictly between start and target,
        // which rules out a jump to the end.
        Assert.InRange(content.AnchoredPosition.Y, -239f, -1f);
        // 0.25 + 0.3 = 0.55 seconds, just past the scroll's 0.5.
        _stage.Host.StepSeconds(0.3);
        Assert.Equal(-240f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Taps_are_held_off_for_a_quarter_second_once_the_room_list_has_loaded()
    {
        var list = new TestList();
        var completed = 0;
        var part = Make<WaitLoadRoomContentPart>(p => (p.RoomContentDisplay, p.BlockPanel) = (list, _stage.Ui.BlockPanel));
        // Run is not used here because the completion comes long after the start and has to be
        // counted then.
        part.Completed += _ => completed++;
        part.Init(_stage.Game);
        part.StartTutorial();
        _stage.Host.StepSeconds(1);
        // A whole second without a load neither blocks taps nor completes the step, so the quarter
        // second is counted from Loaded and not from the start.
        Assert.False(_stage.Ui.BlockPanel.ActiveSelf);
        Assert.Equal(0, completed);

        list.Load();
        // The panel goes up inside the Loaded event, before another frame, which leaves no moment
        // for a tap to slip in.
        Assert.True(_stage.Ui.BlockPanel.ActiveSelf);
        _stage.Host.StepSeconds(0.1);
        Assert.Equal(0, completed);
        // 0.1 seconds was too early, and 0.1 + 0.25 = 0.35 is past the quarter second.
        _stage.Host.StepSeconds(0.25);
        Assert.Equal(1, completed);
        Assert.False(_stage.Ui.BlockPanel.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_area_ends_the_step_and_the_hand_bobs_over_it_until_then()
    {
        var panel = _stage.Layer.AddUiChild("Area panel");
        panel.Rect().Stretch();
        // Starts hidden, so the later check that it is active shows that the step itself turned it
        // on.
        panel.SetActive(false);
        var area = panel.AddButton("Area", string.Empty, Engine.Rendering.Color.Clear).RectTransform
            .Place(UiAnchor.Centre, Vector2.Zero, new Vector2(200f)).GameObject.GetComponent<Button>()!;
        var part = Make<ClickOnAreaPart>(p => (p.Panel, p.Button, p.Hand) = (panel, area, _stage.Ui.Hand));

        Assert.Equal(0, Run(part));
        var hand = _stage.Ui.Hand.GetComponent<RectTransform>()!;
        // Read before a frame has passed, so it is the resting place from which the bob is
        // measured. A larger Y later means the hand has moved down.
        var start = hand.AnchoredPosition;
        _stage.Host.StepSeconds(0.4);
        Assert.True(hand.AnchoredPosition.Y - start.Y > 40f);
        Assert.True(panel.ActiveSelf);

        var completed = 0;
        part.Completed += _ => completed++;
        Tap(area.RectTransform.ScreenRect.Centre);
        Assert.Equal(1, completed);
        Assert.False(panel.ActiveSelf);
        Assert.False(_stage.Ui.Hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_flight_step_points_at_the_first_cell_of_its_row_and_ends_on_its_tap()
    {
        var schedule = _stage.Layer.AddUiChild("Schedule");
        schedule.Rect().Stretch();
        var cells = new List<Button>();
        for (var row = 0; row < 3; row++)
        {
            var rowObject = schedule.AddUiChild($"Row {row}");
            for (var column = 0; column < 2; column++)
            {
                // Columns are 200 apart and rows 80, while a button is 160 by 60, so the cells do
                // not overlap and the fingertip can be on one at most.
                var cell = NewButton($"Cell {row}.{column}", new Vector2(column * 200f - 300f, row * 80f - 150f));
                cell.GameObject.SetParent(rowObject, keepWorldPosition: false);
                cell.GameObject.AddComponent(new TestFlight { SelectButton = cell });
                // With the cells switched off, the tap below can work only if the step turns its
                // target on.
                cell.Interactable = false;
                cells.Add(cell);
            }
        }
        var part = Make<SelectFlightPart>(p => (p.Parent, p.Hand, p.ScheduleId) = (schedule, _stage.Ui.Hand, 1));

        Assert.Equal(0, Run(part));
        // Cells are added row by row, two to a row, so row 1, column 0 is at 1 * 2 + 0 = 2.
        var target = cells[2];
        Assert.True(target.Interactable);
        HandAssert.PointsAt(_stage.Ui.Hand, target);

        var completed = 0;
        part.Completed += _ => completed++;
        Tap(target.RectTransform.ScreenRect.Centre);
        Assert.Equal(1, completed);
    }

    private sealed class TestList : IRoomContentList
    {
        public bool IsLoaded { get; private set; }

        public event Action? Loaded;

        public void Load()
        {
            // The flag is set before the event is raised, so a handler that looks at IsLoaded
            // already finds it true.
            IsLoaded = true;
            Loaded?.Invoke();
        }
    }

    private sealed class TestFlight : Component, IFlightEntry
    {
        public Button? SelectButton { get; set; }
    }
}
