/*
 * Drives windows through a WindowStage and checks their states, events and place in the stack. A
 * test adds windows to the stage, opens, closes or clicks them, and moves time on only by stepping
 * the stage's host, so whatever holds before a step happened inside the call itself. Windows
 * without an animation finish at once, while animated ones and BlockWindow need stepped frames.
 * The Escape tests also rely on the activity's window list, which follows the order of opening.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.UI.Windows;
using Mirt.UI.Windows.Animations;
using Mirt.UI.Windows.Block;

namespace Mirt.Tests.UI.Windows;

[Collection("Runtime")]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so events and windows do not carry
    /// over from one test to the next.
    /// </summary>
    private readonly WindowStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_new_window_is_closed_and_an_instant_one_runs_its_whole_cycle_inside_each_call()
    {
        var window = _stage.Add<Window>("Room");
        Assert.Equal(StateWindow.Close, window.State);

        window.Open();
        // No frame was stepped since Open, so both events were raised before the call returned.
        Assert.Equal(["Room opening", "Room opened"], _stage.Events);
        Assert.Equal(StateWindow.Open, window.State);
        Assert.True(window.GameObject.ActiveSelf);

        window.Close();
        Assert.Equal(["Room opening", "Room opened", "Room closing", "Room closed"], _stage.Events);
        Assert.Equal(StateWindow.Close, window.State);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void Close_buttons_close_through_the_override_and_a_locked_window_ignores_them()
    {
        Button? close = null;
        var window = _stage.Add<CountingWindow>("Fleet", o => close = o.AddButton("Close", "x", Engine.Rendering.Color.Gray));
        window.CloseButtons.Add(close!);
        // The window was made before the button was listed: buttons listed later are wired with AddCloseButton.
        var late = _stage.Canvas.GameObject.AddButton("Late", "x", Engine.Rendering.Color.Gray);
        late.RectTransform.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(100f, 40f));
        window.AddCloseButton(late);
        window.Open();

        window.IsLocked = true;
        _stage.Click(late);
        Assert.Equal(StateWindow.Open, window.State);
        // The one call comes from the click just made: it reached the override through the button,
        // and the lock took effect only further down, in the base Close.
        Assert.Equal(1, window.CloseCalls);

        window.IsLocked = false;
        _stage.Click(late);
        Assert.Equal(StateWindow.Close, window.State);
        Assert.Equal(2, window.CloseCalls);
    }

    [Fact]
    public void Escape_closes_only_the_topmost_window_and_nothing_once_the_stack_is_empty()
    {
        var activity = _stage.Activity;
        var a = _stage.Add<Window>("A");
        var b = _stage.Add<Window>("B");
        a.Open();
        b.Open();

        _stage.PressEscape();
        // B was opened last and so takes the first Escape; A has to wait for the second.
        Assert.Equal((StateWindow.Open, StateWindow.Close), (a.State, b.State));
        _stage.PressEscape();
        Assert.Equal(StateWindow.Close, a.State);
        Assert.Empty(activity.Windows);
        _stage.PressEscape();
        Assert.Empty(activity.Windows);
    }

    [Fact]
    public void A_locked_top_window_holds_escape_back_from_the_windows_beneath()
    {
        _ = _stage.Activity;
        var a = _stage.Add<Window>("A");
        var b = _stage.Add<Window>("B");
        a.Open();
        b.Open();
        b.IsLocked = true;

        _stage.PressEscape();

        // B refuses to close but still uses up the key press, so A stays open although it is not
        // locked itself.
        Assert.Equal((StateWindow.Open, StateWindow.Open), (a.State, b.State));
    }

    [Fact]
    public void Escape_does_nothing_while_the_stack_is_switched_off()
    {
        var activity = _stage.Activity;
        var a = _stage.Add<Window>("A");
        a.Open();
        activity.IsActive = false;

        _stage.PressEscape();

        Assert.Equal(StateWindow.Open, a.State);
    }

    [Fact]
    public void A_window_opened_twice_stands_twice_and_leaves_the_stack_wholly_when_it_starts_closing()
    {
        var activity = _stage.Activity;
        var a = _stage.Add<Window>("A");
        var b = _stage.Add<Window, EmergenceWindowAnimation>("B");
        a.Open();
        b.Open();
        b.Open();
        // The list runs from the bottom to the top and keeps duplicates: opening B again adds a
        // second entry. The single Close below has to remove both, or the next Escape would go to
        // B instead of A.
        Assert.Equal([a, b, b], activity.Windows);

        b.Close();

        // Gone at Closing, while its fade still runs: the next Escape reaches A.
        Assert.Equal(StateWindow.Closing, b.State);
        Assert.Equal([a], activity.Windows);
        _stage.PressEscape();
        Assert.Equal(StateWindow.Close, a.State);
    }

    [Fact]
    public void The_centred_animation_opens_in_0_195_s_through_half_size_and_a_small_overshoot()
    {
        RectTransform? body = null;
        var window = _stage.Add<Window, CenteredWindowAnimation>("Room", o =>
        {
            body = o.AddPanel("Body", Engine.Rendering.Color.White);
            o.GetComponent<CenteredWindowAnimation>()!.MainPanel = body;
        });
        var scales = new List<float>();

        window.Open();
        // The starting pose is set inside Open; without that, the first drawn frame could show the
        // panel at full size.
        Assert.Equal(0.5f, body!.Scale.X);
        var frames = 0;
        // The cap keeps a stuck animation from hanging the run. The state is tested first, so
        // frames is not raised once the window is open and equals the number of steps taken.
        while (window.State == StateWindow.Opening && frames++ < 100)
        {
            _stage.Host.Step();
            scales.Add(body.Scale.X);
        }

        Assert.Equal(StateWindow.Open, window.State);
        // Time is seen only in whole frames, so the end may come up to one frame early or two
        // late. With frames of 0.02 s the range would be 0.175 to 0.235 s.
        Assert.InRange(frames * _stage.Host.FrameSeconds, 0.195f - _stage.Host.FrameSeconds, 0.195f + 2 * _stage.Host.FrameSeconds);
        // The peak can fall between two frames, so the largest sampled scale is held to a range,
        // while the final scale must be exactly one.
        Assert.InRange(scales.Max(), 1.03f, 1.05f);
        Assert.Equal(Vector2.One, body.Scale);
    }

    [Fact]
    public void Closing_during_the_opening_animation_ends_closed_and_hidden_and_reports_no_late_opening()
    {
        var window = _stage.Add<Window, EmergenceWindowAnimation>("Shop");
        window.Open();
        _stage.Host.StepSeconds(0.1);

        window.Close();
        // A full second leaves room for the fade out and also for any leftover step of the
        // opening, which would show up as a "Shop opened" event.
        _stage.Host.StepSeconds(1);

        Assert.Equal(StateWindow.Close, window.State);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(["Shop opening", "Shop closing", "Shop closed"], _stage.Events);
        Assert.Equal(0f, window.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_block_panel_swallows_taps_only_while_the_window_moves()
    {
        GameObject? block = null;
        var window = _stage.Add<Window, EmergenceWindowAnimation>("Chest", o =>
        {
            block = _stage.Canvas.GameObject.AddUiChild("Block");
            // Starts hidden, so finding it active right after Open proves that opening switched it
            // on.
            block.SetActive(false);
            o.GetComponent<EmergenceWindowAnimation>()!.BlockPanel = block;
        });

        window.Open();
        Assert.True(block!.ActiveSelf);
        _stage.Host.StepSeconds(0.5);
        Assert.False(block.ActiveSelf);
        Assert.Equal(StateWindow.Open, window.State);
    }

    /// <summary>
    /// The two cases stand on either side of the five seconds: at 4.5 s no closing has begun, at 6
    /// s exactly one has.
    /// </summary>
    [Theory]
    [InlineData(6.0, StateWindow.Close, 1)]
    [InlineData(4.5, StateWindow.Open, 0)]
    public void A_block_window_closes_itself_after_five_seconds(double seconds, StateWindow expected, int closings)
    {
        var window = _stage.Add<BlockWindow>("Block");
        window.Open();

        _stage.Host.StepSeconds(seconds);

        Assert.Equal(expected, window.State);
        Assert.Equal(closings, _stage.Events.Count(e => e == "Block closing"));
    }

    [Fact]
    public void A_block_window_closed_early_does_not_close_again_when_its_five_seconds_pass()
    {
        var window = _stage.Add<BlockWindow>("Block");
        window.Open();
        _stage.Host.StepSeconds(1);
        window.Close();
        // Closing hid the object. It is shown again so that a countdown left over from Open would
        // have an active object to run on and could be caught.
        window.GameObject.SetActive(true);

        _stage.Host.StepSeconds(6);

        // The one event belongs to the early Close; seven seconds have passed since Open, well
        // beyond the five.
        Assert.Equal(1, _stage.Events.Count(e => e == "Block closing"));
    }

    [Fact]
    public void The_window_opened_last_stands_over_the_others_whatever_order_they_were_made_in()
    {
        // Made in the reverse of the opening order, so a sibling index that merely followed
        // creation would fail the test.
        var later = _stage.Add<Window>("Made first, opened second");
        var earlier = _stage.Add<Window>("Made second, opened first");

        earlier.Open();
        later.Open();

        Assert.True(later.GameObject.GetSiblingIndex() > earlier.GameObject.GetSiblingIndex());
    }

    [Fact]
    public void The_opener_opens_each_window_from_its_button()
    {
        var room = _stage.Add<Window>("Room");
        var fleet = _stage.Add<Window>("Fleet");
        var roomButton = _stage.Canvas.GameObject.AddButton("RoomButton", "Room", Engine.Rendering.Color.Gray);
        var fleetButton = _stage.Canvas.GameObject.AddButton("FleetButton", "Fleet", Engine.Rendering.Color.Gray);
        roomButton.RectTransform.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(100f, 40f));
        // Set 200 to the right of a button 100 wide, so the two do not overlap and a click can hit
        // only one.
        fleetButton.RectTransform.Place(UiAnchor.TopLeft, new Vector2(200f, 0f), new Vector2(100f, 40f));
        var opener = new WindowOpener();
        opener.Windows.Add(new WindowData(room, roomButton));
        opener.Windows.Add(new WindowData(fleet, fleetButton));
        // Attached after both pairs are listed, so the list is complete when the component joins
        // its object.
        new GameObject("Opener").AddComponent(opener);

        _stage.Click(fleetButton);

        Assert.Equal((StateWindow.Close, StateWindow.Open), (room.State, fleet.State));
    }

    private sealed class CountingWindow : Window
    {
        public int CloseCalls { get; private set; }

        public override void Close()
        {
            // Counted before the base call, so a close that a locked window refuses is counted
            // too.
            CloseCalls++;
            base.Close();
        }
    }
}
