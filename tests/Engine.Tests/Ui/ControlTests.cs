/*
 * Drives buttons, toggles and a slider through simulated pointer input and checks their state,
 * their events and what they draw. Each test builds its controls under the root of a UiFixture,
 * moves or presses the pointer in screen coordinates, then reads the control back. xUnit makes a
 * new instance of the class for each test, so the fixture is fresh each time and Dispose tears it
 * down. The shared collection keeps these tests from running in parallel with others of the same
 * collection, which matters because UiEvents is static.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

[Collection("Runtime")]
public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// The centre of the box that Button places: x 100 to 200, y 100 to 150.
    /// </summary>
    private static readonly Vector2 Inside = new(150f, 125f);
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The list handed out is the one the click handler appends to, so a test sees clicks that come
    /// after this call.
    /// </summary>
    private Button Button(out List<string> log)
    {
        var button = _ui.Root.AddButton("Button", "Press", Color.White);
        button.RectTransform.Place(UiAnchor.TopLeft, new Vector2(100f, 100f), new Vector2(100f, 50f));
        var clicks = new List<string>();
        button.Clicked += () => clicks.Add("clicked");
        log = clicks;
        return button;
    }

    [Fact]
    public void A_press_and_release_on_the_button_clicks_it_once_and_tells_every_listener()
    {
        var button = Button(out var log);
        var anyButton = 0;
        UiEvents.ButtonClicked += () => anyButton++;

        // Order matters here: hovering highlights, pressing only changes the state, and the click
        // comes with the release, after which the pointer is still over the button and it is
        // highlighted again.
        _ui.PointAt(Inside);
        Assert.Equal(SelectableState.Highlighted, button.State);
        _ui.Press(Inside);
        Assert.Equal(SelectableState.Pressed, button.State);
        Assert.Empty(log);
        _ui.Release();

        Assert.Equal(["clicked"], log);
        Assert.Equal(1, anyButton);
        Assert.Equal(SelectableState.Highlighted, button.State);

        _ui.PointAt(new Vector2(600f, 600f));
        Assert.Equal(SelectableState.Normal, button.State);
    }

    [Fact]
    public void A_press_that_ends_off_the_button_or_turns_into_a_drag_does_not_click()
    {
        Button(out var log);

        _ui.Press(Inside);
        _ui.MoveTo(new Vector2(600f, 600f));
        _ui.Release();
        // The pointer comes back to where it was pressed, yet the 20 unit excursion has already
        // made this a drag, and that rules out the click.
        _ui.Press(Inside);
        _ui.MoveTo(Inside + new Vector2(20f, 0f));
        _ui.MoveTo(Inside);
        _ui.Release();
        // A touch that began elsewhere and ends on the button is no click either.
        _ui.Press(new Vector2(600f, 600f));
        _ui.MoveTo(Inside);
        _ui.Release();

        Assert.Empty(log);

        // A wobble of (5, 5), about 7.1 units, still counts as a click, so the distance that
        // starts a drag lies between that and 20.
        _ui.Press(Inside);
        _ui.MoveTo(Inside + new Vector2(5f, 5f));
        _ui.Release();
        Assert.Equal(["clicked"], log);
    }

    [Fact]
    public void A_disabled_button_or_one_in_a_locked_group_is_drawn_disabled_and_does_not_click()
    {
        var button = Button(out var log);
        button.Interactable = false;
        var anyButton = 0;
        UiEvents.ButtonClicked += () => anyButton++;

        _ui.Click(Inside);
        Assert.Empty(log);
        Assert.Equal(0, anyButton);
        Assert.Equal(SelectableState.Disabled, button.State);
        // The tint is read from the target graphic, which shows that the disabled look reached
        // what is drawn and not only the State value.
        Assert.Equal(SelectableLooks.Default.Disabled.Tint, button.TargetGraphic!.Tint);

        button.Interactable = true;
        // The group sits on the root, above the button. The button's own Interactable is true by
        // now, so the Disabled state below comes from the group alone.
        var group = _ui.Root.AddComponent<CanvasGroup>();
        group.Interactable = false;
        _ui.Click(Inside);
        Assert.Empty(log);
        Assert.Equal(SelectableState.Disabled, button.State);

        group.Interactable = true;
        _ui.Click(Inside);
        Assert.Equal(["clicked"], log);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_report_each_change()
    {
        var group = _ui.Root.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var box = _ui.Box(_ui.Root, $"Toggle{i}", 100f * i, 0f, 80f, 40f);
            var toggle = box.GameObject.AddComponent<Toggle>();
            toggle.Group = group;
            // A for loop has one variable for all its rounds, so a handler that captured i would
            // report 3 for each toggle. The copy gives each handler its own number.
            var index = i;
            toggle.ValueChanged += on => changes.Add($"{index}:{on}");
            toggles[i] = toggle;
        }
        // Starts with the first toggle on, so that the click below has one to switch off. Clearing
        // the list drops the report this line causes.
        toggles[0].IsOn = true;
        changes.Clear();

        // The boxes start at x 0, 100 and 200 and are 80 wide, so x 240 is the middle of the
        // third.
        _ui.Click(new Vector2(240f, 20f));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // Sorted before comparing, so the test does not depend on which of the two toggles reports
        // first.
        Assert.Equal(["0:False", "2:True"], changes.Order());
        Assert.Equal(toggles[2], group.ActiveToggle);

        // The one that is on stays on unless the group allows switching off.
        _ui.Click(new Vector2(240f, 20f));
        Assert.True(toggles[2].IsOn);
        group.AllowSwitchOff = true;
        _ui.Click(new Vector2(240f, 20f));
        Assert.Null(group.ActiveToggle);

        changes.Clear();
        // No toggle is on at this point. The silent setter changes the value, but ValueChanged is
        // not raised.
        toggles[1].SetIsOnWithoutNotify(true);
        Assert.Empty(changes);
        Assert.True(toggles[1].IsOn);
    }

    [Fact]
    public void A_toggle_shows_its_checkmark_only_while_on()
    {
        var box = _ui.Box(_ui.Root, "Toggle", 0f, 0f, 80f, 40f);
        var mark = _ui.Box(box.GameObject, "Mark", 0f, 0f, 10f, 10f).GetComponent<Image>()!;
        // Keeps the mark out of hit testing, so that it cannot take a pointer meant for the
        // toggle's box.
        mark.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = mark;

        // Nothing was clicked yet: assigning the checkmark to a toggle that is off is enough to
        // hide it.
        Assert.False(mark.Enabled);
        _ui.Click(new Vector2(40f, 20f));
        Assert.True(mark.Enabled);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_along_its_track_and_moves_its_fill_and_handle()
    {
        var track = _ui.Box(_ui.Root, "Slider", 100f, 100f, 200f, 20f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var fill = track.GameObject.AddUiChild("Fill").Rect().Stretch();
        // The anchors stretch the handle over the track's height, so its height delta is 0 and
        // only the width of 20 is its own.
        var handle = track.GameObject.AddUiChild("Handle").Rect().Place(UiAnchor.StretchVertical, Vector2.Zero, new Vector2(20f, 0f));
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        // The track runs from x 100 to 300. A press at 150 is a quarter along, 2.5 of 10, and the
        // whole number expected is 3, so halves round up here; rounding to even would give 2.
        _ui.Press(new Vector2(150f, 110f));
        Assert.Equal(3f, slider.Value);
        // (260 − 100) / 200 × 10 = 8.
        _ui.MoveTo(new Vector2(260f, 110f), steps: 4);
        Assert.Equal(8f, slider.Value);
        // Far beyond the track's end at 300: the drag keeps its hold on the slider and the value
        // stops at the maximum.
        _ui.MoveTo(new Vector2(900f, 110f));
        _ui.Release();

        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
        Assert.Equal(3f, values[0]);
        Assert.Equal(10f, values[^1]);
        Assert.Equal(new UiRect(100f, 100f, 200f, 20f), fill.Rect);
        // The handle is centred on the value's point: at the maximum that is x 300, less half its
        // width of 20, so 290. At 5 the point is 200 and the handle starts at 190.
        Assert.Equal(new UiRect(290f, 100f, 20f, 20f), handle.Rect);

        slider.Value = 5f;
        Assert.Equal(new UiRect(100f, 100f, 100f, 20f), fill.Rect);
        Assert.Equal(new UiRect(190f, 100f, 20f, 20f), handle.Rect);
    }
}
