/*
 * Exercises the event system with a pointer that stays at one screen point while the interface
 * beneath it changes. Each test builds a Stage, two overlapping buttons on canvases of different
 * sort order, points at it once through UiFixture and then steps frames without moving the
 * pointer. Stage.Apply makes one named change, and Stage.ExpectedAfter tells which button should
 * be hovered afterwards. Clicks are recorded by button name, so a test sees both who got a click
 * and that nobody else did.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>
/// The pointer stands still while the interface changes under it: what it is over, the hover and the next press
/// must follow the interface as it is now, not as it was when the pointer last moved.
/// </summary>
[Collection("Runtime")]
public sealed class StillPointerTests : IDisposable
{
    /// <summary>
    /// Lies inside each Stage button, which covers 0 to 100 on both axes from the top-left corner,
    /// and inside the 300 by 300 dialog.
    /// </summary>
    private static readonly Vector2 Pointer = new(50f, 50f);

    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Each name needs a case in Stage.Apply, which throws for one it does not know. A change that
    /// should not leave the back button hovered also needs a branch in ExpectedAfter.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "window opened over the pointer",
        "front element deactivated",
        "front element moved away",
        "front element no longer a raycast target",
        "front group lets the pointer through",
        "back element brought to the front",
        "front canvas sorted below",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_a_still_pointer_moves_the_hover_and_the_next_click_to_what_is_there_now(string change)
    {
        var scene = new Stage(_ui);
        _ui.PointAt(Pointer);
        var before = _ui.Events.CurrentHover;

        scene.Apply(change);
        // This frame brings no new pointer position, so the event system has to look again at what
        // lies under the pointer by itself.
        _ui.Step();

        Assert.Equal(scene.ExpectedAfter(change), _ui.Events.CurrentHover);
        Assert.NotEqual(before, _ui.Events.CurrentHover);
        // The old button must drop its inside flag even when it has been deactivated and can no
        // longer be hit.
        Assert.False(scene.ButtonOf(before!).IsPointerInside);
        Assert.Equal(SelectableState.Highlighted, scene.StateOf(_ui.Events.CurrentHover!));

        // Pressed at once, without the pointer moving: the press and the click go to the new element only.
        _ui.Runtime.Input.SetPrimaryButton(true);
        _ui.Step();
        Assert.Equal(SelectableState.Pressed, scene.StateOf(_ui.Events.CurrentHover!));
        _ui.Release();
        // The whole list is compared, so a click that also reached the old button would add a
        // second name and fail here.
        Assert.Equal([_ui.Events.CurrentHover!.Name], scene.Clicks);
    }

    [Fact]
    public void A_still_pointer_over_a_still_interface_keeps_its_hover_for_many_frames()
    {
        var scene = new Stage(_ui);
        _ui.PointAt(Pointer);

        // Two seconds at the fixture's default step of 1/60; the state is checked after the last
        // frame.
        _ui.Step(120);

        Assert.Equal(scene.Front.GameObject, _ui.Events.CurrentHover);
        Assert.Equal(SelectableState.Highlighted, scene.StateOf(scene.Front.GameObject));
        Assert.True(_ui.Events.IsPointerOverInterface);
    }

    [Fact]
    public void An_element_destroyed_under_a_still_pointer_leaves_the_pointer_over_what_lies_beneath()
    {
        var scene = new Stage(_ui);
        _ui.PointAt(Pointer);

        scene.Front.GameObject.Destroy();
        _ui.Step(2);

        Assert.Equal(scene.Back.GameObject, _ui.Events.CurrentHover);
        // Click sets the pointer to the same point again, so the position does not change here
        // either.
        _ui.Click(Pointer);
        Assert.Equal(["Back"], scene.Clicks);
    }

    [Fact]
    public void A_window_closed_under_a_still_pointer_hands_the_pointer_to_the_world()
    {
        var scene = new Stage(_ui);
        var window = UiBuilder.CreateCanvas(_ui.Runtime, "Window", sortOrder: 5);
        _ui.Box(window.GameObject, "Dialog", 0f, 0f, 300f, 300f);
        // With both buttons off, nothing of the interface is left beneath the window once it
        // closes.
        scene.Back.GameObject.SetActive(false);
        scene.Front.GameObject.SetActive(false);
        _ui.PointAt(Pointer);
        // Without this check the final assertions would also pass for a dialog that had never
        // caught the pointer.
        Assert.True(_ui.Events.IsPointerOverInterface);

        window.GameObject.SetActive(false);
        _ui.Step();

        Assert.False(_ui.Events.IsPointerOverInterface);
        Assert.Null(_ui.Events.CurrentHover);
    }

    /// <summary>Two buttons under the pointer (the front one on top) and a canvas above them for windows.</summary>
    private sealed class Stage
    {
        private readonly UiFixture _ui;

        public Stage(UiFixture ui)
        {
            _ui = ui;
            Back = AddButton(ui.Root, "Back");
            // Sort order 1 leaves room on both sides: the windows canvas opens at 2, and the
            // sorted-below change drops this one to -1.
            var layer = UiBuilder.CreateCanvas(ui.Runtime, "Front layer", sortOrder: 1);
            FrontLayer = layer;
            Front = AddButton(layer.GameObject, "Front");
            Group = Front.GameObject.AddComponent<CanvasGroup>();
        }

        public RectTransform Back { get; }

        public RectTransform Front { get; }

        public Canvas FrontLayer { get; }

        public CanvasGroup Group { get; }

        /// <summary>
        /// Null until the window change is applied.
        /// </summary>
        public RectTransform? Window { get; private set; }

        public List<string> Clicks { get; } = new();

        public void Apply(string change)
        {
            switch (change)
            {
                case "window opened over the pointer":
                    var windows = UiBuilder.CreateCanvas(_ui.Runtime, "Windows", sortOrder: 2);
                    Window = AddButton(windows.GameObject, "Window");
                    break;
                case "front element deactivated":
                    Front.GameObject.SetActive(false);
                    break;
                case "front element moved away":
                    // The button spanned 0 to 100 across and now spans 400 to 500, so the pointer
                    // at 50 misses it.
                    Front.AnchoredPosition += new Vector2(400f, 0f);
                    break;
                case "front element no longer a raycast target":
                    Front.Graphic!.RaycastTarget = false;
                    break;
                case "front group lets the pointer through":
                    // Unlike the case above, the graphic keeps its own raycast flag; the
                    // CanvasGroup on the same object is what lets the pointer through.
                    Group.BlocksRaycasts = false;
                    break;
                case "back element brought to the front":
                    // The new parent puts Back on the same canvas as Front, and the last place
                    // among the siblings sets it over Front. Its placement is taken relative to
                    // the new parent, so it still covers the pointer.
                    Back.GameObject.SetParent(FrontLayer.GameObject, keepWorldPosition: false);
                    Back.SetAsLastSibling();
                    break;
                case "front canvas sorted below":
                    FrontLayer.SortOrder = -1;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(change), change, null);
            }
        }

        /// <summary>
        /// Call it after Apply with the same name, since Window is null before that. In the other
        /// changes Front stops catching the pointer or falls behind, which leaves Back.
        /// </summary>
        public GameObject ExpectedAfter(string change) =>
            change == "window opened over the pointer" ? Window!.GameObject : Back.GameObject;

        public Button ButtonOf(GameObject element) => element.GetComponent<Button>()!;

        public SelectableState StateOf(GameObject element) => ButtonOf(element).State;

        private RectTransform AddButton(GameObject parent, string name)
        {
            var rect = _ui.Box(parent, name, 0f, 0f, 100f, 100f);
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = rect.Graphic;
            // The handler captures the name given to this button, so the shared list holds who was
            // clicked and in what order.
            button.Clicked += () => Clicks.Add(name);
            return rect;
        }
    }
}
