/*
 * Checks which touches the tap field turns into a selection, by pressing, moving and releasing a
 * simulated pointer and counting the targets' Selected events. Targets stand outside the sleeping
 * scene root, so no test needs Wake. The fixture's Touch steps whole 50 ms frames and adds the
 * remainder to the wall clock before the release, which lets a case hold for exactly 301 ms.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Tests.Scene.Selection;

[Collection("Runtime")]
public sealed class TapOnFieldTests : IDisposable
{
    private readonly SelectionFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The limits, 30 pixels and 300 ms, are inclusive. Distance is measured in a straight line:
    /// (-20, 21) is 29 pixels and selects, while (22, 22) is about 31.1 and does not, although
    /// neither axis passes 30.
    /// </summary>
    [Theory]
    [InlineData(29f, 0f, 250, true)]
    [InlineData(30f, 0f, 300, true)]
    [InlineData(-20f, 21f, 50, true)]
    [InlineData(31f, 0f, 250, false)]
    [InlineData(0f, -31f, 100, false)]
    [InlineData(22f, 22f, 100, false)]
    [InlineData(0f, 0f, 301, false)]
    [InlineData(0f, 0f, 1000, false)]
    public void A_touch_selects_only_when_it_ends_near_where_it_began_soon_enough(float dx, float dy, int heldMilliseconds, bool selects)
    {
        // The box reaches 2 units, or 40 pixels, from its middle, so even the 31-pixel moves end
        // on it and fail by distance alone.
        var target = _scene.Target("desk", 5f, 3f);
        var selections = 0;
        target.Selected += () => selections++;
        var start = _scene.ScreenOf(5f, 3f);

        _scene.Touch(start, start + new Vector2(dx, dy), TimeSpan.FromMilliseconds(heldMilliseconds));

        Assert.Equal(selects ? 1 : 0, selections);
    }

    [Fact]
    public void Of_two_targets_under_the_pointer_only_the_nearer_one_is_selected()
    {
        // Both boxes share x and z; the shelf is 2 units higher and so nearer to the camera, which
        // looks down from 100.
        var upper = _scene.Target("shelf", 5f, 3f, height: 2f);
        var lower = _scene.Target("floor mat", 5f, 3f);
        var selected = new List<string>();
        upper.Selected += () => selected.Add("shelf");
        lower.Selected += () => selected.Add("floor mat");

        _scene.Tap(_scene.ScreenOf(5f, 3f));

        Assert.Equal(["shelf"], selected);
    }

    [Fact]
    public void Colliders_without_a_selectable_are_looked_through()
    {
        // Lies above the desk and covers the whole view, so a ray from the camera meets it first.
        var roof = new GameObject("roof");
        roof.Transform.Position = new Vector3(0f, 5f, 0f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        var target = _scene.Target("desk", 5f, 3f);
        var selections = 0;
        target.Selected += () => selections++;

        _scene.Tap(_scene.ScreenOf(5f, 3f));

        Assert.Equal(1, selections);
        // The desk covers only x = 3 to 7, so at (-8, -8) there is nothing but roof.
        Assert.False(_scene.Field.CheckTap(_scene.ScreenOf(-8f, -8f)), "A tap on the bare roof selects nothing.");
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void A_touch_that_begins_or_ends_over_the_interface_selects_nothing(bool overAtStart, bool overAtEnd, bool selects)
    {
        var target = _scene.Target("desk", 5f, 3f);
        var selections = 0;
        target.Selected += () => selections++;
        var at = _scene.ScreenOf(5f, 3f);

        _scene.Interface.IsPointerOverInterface = overAtStart;
        // The callback runs after the last held frame and just before the release, so the press
        // sees overAtStart and the release sees overAtEnd.
        _scene.Touch(at, at, TimeSpan.FromMilliseconds(100), whileHeld: () => _scene.Interface.IsPointerOverInterface = overAtEnd);

        Assert.Equal(selects ? 1 : 0, selections);
    }

    [Fact]
    public void A_touch_that_ends_on_the_interface_and_a_quick_one_that_begins_there_do_not_add_up_to_a_tap()
    {
        var target = _scene.Target("desk", 5f, 3f);
        var selections = 0;
        target.Selected += () => selections++;
        var at = _scene.ScreenOf(5f, 3f);

        // The flag stays set after this touch, so the next one begins over the interface. The
        // first press and the last release are at one spot and about 150 ms apart, so a press
        // remembered from the first touch would pass as a tap.
        _scene.Touch(at, at, TimeSpan.FromMilliseconds(50), whileHeld: () => _scene.Interface.IsPointerOverInterface = true);
        _scene.Touch(at, at, TimeSpan.FromMilliseconds(50), whileHeld: () => _scene.Interface.IsPointerOverInterface = false);

        Assert.Equal(0, selections);
    }

    [Fact]
    public void A_short_drag_that_pans_the_camera_still_selects_what_the_finger_is_on()
    {
        _scene.Camera.GameObject.AddComponent<TouchCameraController>();
        var target = _scene.Target("desk", 5f, 3f);
        var selections = 0;
        target.Selected += () => selections++;
        // The box reaches from x = 3 to 7: grabbed near its right edge and dragged 25 pixels (1.25 units) further
        // right, the finger would leave it were the floor not moving along under the finger.
        var start = _scene.ScreenOf(6.8f, 3f);

        _scene.Touch(start, start + new Vector2(25f, 0f), TimeSpan.FromMilliseconds(150));

        // Proves that the drag really panned the camera; without that the selection would say
        // nothing about panning.
        Assert.NotEqual(0f, _scene.Camera.Transform.Position.X);
        Assert.Equal(1, selections);
    }

    [Fact]
    public void A_tap_on_a_panel_of_the_interface_does_not_reach_the_field_beneath_it()
    {
        var target = _scene.Target("desk", 5f, 3f);
        var selections = 0;
        target.Selected += () => selections++;
        var at = _scene.ScreenOf(5f, 3f);
        // Replaces the test interface with the runtime's own event system, so that a real panel
        // decides whether the pointer is over the interface.
        _scene.Field.EventSystem = _scene.Runtime.Ui.EventSystem;
        var canvas = UiBuilder.CreateCanvas(_scene.Runtime, "Canvas");
        // 100 × 100 pixels with its corner 50 up and left of the tap, which puts the tap in its
        // middle.
        var panel = canvas.AddPanel("Panel", Color.White).Place(UiAnchor.TopLeft, at - new Vector2(50f), new Vector2(100f));

        _scene.Tap(at);
        Assert.Equal(0, selections);

        // The same tap now selects, which shows that the panel was what held back the first.
        panel.GameObject.SetActive(false);
        _scene.Tap(at);
        Assert.Equal(1, selections);
    }
}
