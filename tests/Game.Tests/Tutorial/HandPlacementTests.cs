/*
 * Checks screen geometry: targets are built on the stage's layer or in the world, the hand or the
 * tappable area is set on them, frames are stepped, and the resulting rectangles are compared in
 * window pixels. HandAssert.PointsAt decides whether the fingertip lies on a target, and Fingertip
 * gives the same point for measuring movement and for clicking. Tests of whole steps also call
 * Init and then StartTutorial, and finish by clicking where the hand points. The small components
 * at the end let the steps find buttons through the entry interfaces.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Ui;
using Game.Tutorial;
using Game.Tutorial.Common;
using Game.Tutorial.Parts;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.Tests.Tutorial;

/// <summary>Where the hand and the tappable area end up on the screen: on their targets, at any window size.</summary>
[Collection("Runtime")]
public sealed class HandPlacementTests : IDisposable
{
    private readonly TutorialStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The position is an offset from the anchor with Y pointing down, so a target at the bottom
    /// right needs negative offsets to lie inside the window: -40, -40 leaves a margin of 40 on
    /// both sides.
    /// </summary>
    private Button NewButton(GameObject parent, string name, UiAnchor anchor, Vector2 position, Vector2 size) =>
        parent.AddButton(name, name, Engine.Rendering.Color.White).RectTransform
            .Place(anchor, position, size).GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Reads the rectangle afresh on each call, so a moving or pulsing hand gives its current tip.
    /// </summary>
    private static Vector2 Fingertip(Hand hand)
    {
        var rect = hand.GetComponent<RectTransform>()!.ScreenRect;
        return rect.Position + rect.Size * Hand.Fingertip;
    }

    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(1024f, 700f)]
    public void A_hand_lifted_over_the_interface_keeps_to_its_target_when_the_window_changes_size(float width, float height)
    {
        var button = NewButton(_stage.Layer, "Corner", UiAnchor.BottomRight, new Vector2(-40f, -40f), new Vector2(160f, 60f));
        _stage.Ui.Hand.SetParent(button.RectTransform);
        // SetParent takes the place from the button and StayParent then hangs the hand on the
        // layer, so the button no longer carries it along. When the window grows from 1280 by 800
        // to 1920 by 1080, an unscaled bottom right corner moves by 640 and 280, and the hand has
        // to follow by itself.
        _stage.Ui.Hand.StayParent();
        _stage.Ui.Hand.PlayAnimation();
        _stage.Host.Step();
        HandAssert.PointsAt(_stage.Ui.Hand, button);

        _stage.Host.Runtime.Ui.ScreenSize = new Vector2(width, height);
        // More than one frame is stepped so that the running animation has the chance to pull the
        // hand back to its old place.
        _stage.Host.StepSeconds(0.4);

        Assert.Same(_stage.Ui.Layer, _stage.Ui.Hand.GameObject.Parent);
        HandAssert.PointsAt(_stage.Ui.Hand, button);
    }

    [Fact]
    public void The_hand_on_a_buy_button_at_the_right_edge_slides_along_it_and_never_off_it()
    {
        var button = NewButton(_stage.Layer, "Buy", UiAnchor.Right, new Vector2(-12f, 0f), new Vector2(190f, 48f));

        BuyRoomContentPart.PointAt(_stage.Ui.Hand, button.RectTransform);

        var seen = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            _stage.Host.Step();
            // Checked on all 30 frames, since a slide that leaves the button halfway could be back
            // on it at the end.
            HandAssert.PointsAt(_stage.Ui.Hand, button);
            seen.Add(Fingertip(_stage.Ui.Hand).X);
        }
        // The spread between the leftmost and rightmost tip proves that the hand moves at all. The
        // button is 190 wide, so 60 is a little under a third of it.
        Assert.True(seen.Max() - seen.Min() > 60f, $"The hand moved {seen.Max() - seen.Min()} pixels.");
    }

    [Fact]
    public void The_area_over_the_airport_covers_its_target_as_the_camera_moves_and_zooms()
    {
        var camera = new GameObject(_stage.Host.Runtime, "Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 50f, 0f);
        camera.OrthographicSize = 20f;
        var room = new GameObject(_stage.Host.Runtime, "Room");
        room.Transform.Position = new Vector3(6f, 0f, -4f);
        var box = room.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, 1f, 8f);
        _stage.Ui.Area.Camera = camera;
        _stage.Ui.Area.Target = box;
        _stage.Ui.AreaPanel.SetActive(true);

        // The second view changes position and zoom together, so an area placed once and left
        // alone would fail there.
        foreach (var (position, size) in new[] { (new Vector3(0f, 50f, 0f), 20f), (new Vector3(10f, 50f, -6f), 12f) })
        {
            camera.Transform.Position = position;
            camera.OrthographicSize = size;
            _stage.Host.Step();
            // Two frames pass before reading, so the area may lag one frame behind the camera
            // without failing.
            _stage.Host.Step();

            var area = _stage.Ui.AreaButton.RectTransform.ScreenRect;
            var centre = camera.WorldToScreen(room.Transform.Position);
            // Half the box's size is added to the room's position, which gives (11, 0.5, 0) for a
            // room at (6, 0, -4) and a box of (10, 1, 8).
            var corner = camera.WorldToScreen(room.Transform.Position + box.Size / 2f);
            Assert.True(Vector2.Distance(area.Centre, centre) < 1f, $"The area's middle {area.Centre} is not over the room's {centre}.");
            // The box is centred on the room, so its width on the screen is twice the distance
            // from centre to corner. The absolute value keeps this right whichever way the world
            // axes run on the screen.
            Assert.Equal(2f * MathF.Abs(corner.X - centre.X), area.Width, 0.5f);
            Assert.Equal(2f * MathF.Abs(corner.Y - centre.Y), area.Height, 0.5f);
        }
    }

    [Fact]
    public void The_flight_step_brings_a_far_row_into_view_holds_the_list_and_lets_it_go_on_the_tap()
    {
        var (scroll, content) = _stage.Layer.AddVerticalScrollList("Schedule", Spacing.Xs);
        scroll.RectTransform.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(600f, 400f));
        var cells = new List<Button>();
        for (var row = 0; row < 24; row++)
        {
            var rowObject = content.GameObject.AddUiChild($"Hour {row + 1}");
            // The 24 rows take 24 * 60 = 1440 even without spacing, against a list 400 high. Row
            // 17 starts at 1020 or lower, so it is out of view until the list scrolls.
            rowObject.AddComponent<LayoutElement>().PreferredHeight = 60f;
            var cell = NewButton(rowObject, $"Cell {row + 1}", UiAnchor.Centre, Vector2.Zero, new Vector2(200f, 50f));
            cell.GameObject.AddComponent(new TestFlight { SelectButton = cell });
            cells.Add(cell);
        }
        // The rows get their places from the layout, so a frame must pass before the step looks
        // for its target.
        _stage.Host.Step();
        var part = new GameObject(_stage.Host.Runtime, "Pick the slot").AddComponent<SelectFlightPart>();
        (part.Parent, part.Hand, part.ScheduleId) = (content.GameObject, _stage.Ui.Hand, 17);
        var completed = 0;
        part.Completed += _ => completed++;

        part.Init(_stage.Game);
        part.StartTutorial();
        _stage.Host.Step();

        // ScheduleId counts from zero: 17 is the eighteenth row, the one named "Hour 18".
        var target = cells[17];
        var view = scroll.Viewport.ScreenRect;
        var cellRect = target.RectTransform.ScreenRect;
        Assert.True(cellRect.Y >= view.Y && cellRect.Bottom <= view.Bottom, $"The cell at {cellRect} is outside the list's view {view}.");
        // Scrolling is held while the step waits, since a player dragging the list would carry the
        // cell away from the hand.
        Assert.False(scroll.Vertical);
        HandAssert.PointsAt(_stage.Ui.Hand, target);

        // Clicking at the fingertip also shows that the hand, drawn on top, lets the click through
        // to the cell.
        _stage.Host.ClickAt(Fingertip(_stage.Ui.Hand));
        Assert.Equal(1, completed);
        Assert.True(scroll.Vertical);
        Assert.False(_stage.Ui.Hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_airplane_step_points_at_the_first_entry_shown_not_at_a_hidden_one()
    {
        var list = _stage.Layer.AddUiChild("Airplanes");
        list.Rect().Stretch();
        // The hidden entry comes first among the children, so taking the first child would fail.
        // It spans -130 to -70 and the shown one -30 to 30, so the fingertip cannot be on both.
        var hidden = NewButton(list, "No free unit", UiAnchor.Centre, new Vector2(0f, -100f), new Vector2(300f, 60f));
        hidden.GameObject.AddComponent(new TestAircraft { SelectButton = hidden });
        hidden.GameObject.SetActive(false);
        var shown = NewButton(list, "Free", UiAnchor.Centre, Vector2.Zero, new Vector2(300f, 60f));
        shown.GameObject.AddComponent(new TestAircraft { SelectButton = shown });
        _stage.Host.Step();
        var part = new GameObject(_stage.Host.Runtime, "Pick the airplane").AddComponent<SelectAirplanePart>();
        (part.Parent, part.Hand) = (list, _stage.Ui.Hand);
        var completed = 0;
        part.Completed += _ => completed++;

        part.Init(_stage.Game);
        part.StartTutorial();
        _stage.Host.Step();
        HandAssert.PointsAt(_stage.Ui.Hand, shown);

        _stage.Host.ClickAt(Fingertip(_stage.Ui.Hand));
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Closing_a_window_is_passed_over_once_it_is_closed_or_closing()
    {
        var window = WindowBuilder.Build<Window>(_stage.Layer, "Window", new Vector2(400f, 300f), "offline.title").Window;
        var step = new GameObject(_stage.Host.Runtime, "Close").AddComponent<CloseWindowPart>();
        step.Window = window;
        step.Init(_stage.Game);
        // A window that has not been opened counts as closed, so the step has nothing to wait for.
        Assert.True(step.IsCompleted());

        window.Open();
        _stage.Host.StepSeconds(0.5);
        Assert.False(step.IsCompleted());

        window.Close();
        // No frame passes after Close, so the step has to accept a window still on its way out.
        Assert.True(step.IsCompleted());
    }

    /// <summary>
    /// Found by the step through the interface. The button is set in the initializer, before the
    /// component is attached.
    /// </summary>
    private sealed class TestFlight : Component, IFlightEntry
    {
        public Button? SelectButton { get; set; }
    }

    private sealed class TestAircraft : Component, IAvailableAircraftEntry
    {
        public Button? SelectButton { get; set; }
    }
}
