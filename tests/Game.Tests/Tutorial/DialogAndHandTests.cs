/*
 * Drives the tutorial's dialog and pointing hand on a TutorialStage by stepping frames and tapping
 * window points, then reads back text, positions and parents. The dialog tests follow a text from
 * its first characters through the taps to the Ended event. The hand tests follow it from its
 * layer onto a button, or to a point, and home again. xUnit builds a new instance for each test
 * case, so a stage is not shared between cases, and the collection keeps the classes in it from
 * running in parallel.
 */
using System.Numerics;
using Engine.Ui;
using Game.Tutorial;
using Game.Tutorial.Dialog;
using Game.Tutorial.Parts;
using Mirt.LocalizationSpace;

namespace Game.Tests.Tutorial;

/// <summary>The tutorial's layer over a window of 1280 by 800: the big dialog and the pointing hand.</summary>
[Collection("Runtime")]
public sealed class DialogAndHandTests : IDisposable
{
    private const string First = "tutorial.welcome.1";
    private const string Second = "tutorial.welcome.2";

    private readonly TutorialStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private Label Text => _stage.Ui.Dialog.TextDialog!.TextDisplay!;

    private static string Value(string key) => Localization.Instance!.GetValue(key)!;

    private void Tap(Vector2 point) => _stage.Tap(point);

    /// <summary>A tap on the dialog's layer away from the panel, as a player tapping anywhere.</summary>
    private void TapDialog() => Tap(new Vector2(200f, 200f));

    [Fact]
    public void Texts_are_written_one_character_a_frame_a_tap_shows_the_whole_and_the_next_tap_goes_on()
    {
        var ended = 0;
        _stage.Ui.Dialog.Ended += () => ended++;

        _stage.Ui.Dialog.Show(DialogType.CloseOnEnded, [First, Second]);
        _stage.Host.StepFrames(5);

        var text = Value(First);
        var shown = Text.Text;
        // The label holds the whole text from the start, with the tag dividing written characters
        // from hidden ones. The tag's index is therefore the number of characters written, and
        // taking the tag out must give the full text back.
        var cut = shown.IndexOf(TextDialog.HiddenTag, StringComparison.Ordinal);
        // The range leaves room for a character written by Show itself or one that comes a frame
        // late. The exact pace is checked below, where three frames must move the tag by exactly
        // three.
        Assert.InRange(cut, 4, 7);
        Assert.Equal(text, shown.Remove(cut, TextDialog.HiddenTag.Length));
        _stage.Host.StepFrames(3);
        Assert.Equal(cut + 3, Text.Text.IndexOf(TextDialog.HiddenTag, StringComparison.Ordinal));

        TapDialog();
        Assert.Equal(text, Text.Text);
        // Further frames show that the tap ended the writing for good, as a writer still running
        // would put the tag back.
        _stage.Host.StepFrames(10);
        Assert.Equal(text, Text.Text);

        TapDialog();
        // No frame has passed since the tap, so the second text must have begun within the tap
        // itself.
        Assert.StartsWith(Value(Second)[..1], Text.Text, StringComparison.Ordinal);
        Assert.Contains(TextDialog.HiddenTag, Text.Text, StringComparison.Ordinal);

        // The first of these taps writes out the second text and the next one leaves it. Ended
        // stays at zero until the panel has had time to close, so a listener must not expect it
        // during the tap.
        TapDialog();
        TapDialog();
        Assert.Equal(0, ended);
        _stage.Host.StepSeconds(0.5);
        Assert.Equal(1, ended);
        Assert.False(_stage.Ui.Dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dialog_that_stays_open_is_not_slid_in_again_by_the_next_one()
    {
        var ended = 0;
        _stage.Ui.Dialog.Ended += () => ended++;
        var panel = _stage.Ui.Dialog.Animation!.DialogPanel!;
        _stage.Ui.Dialog.Show(DialogType.AlwaysOpen, [First]);
        _stage.Host.StepSeconds(0.5);
        var placed = panel.AnchoredPosition;

        TapDialog();
        TapDialog();
        // With AlwaysOpen nothing has to close first, so Ended comes during the taps, without a
        // frame between, and the dialog stays active.
        Assert.Equal(1, ended);
        Assert.True(_stage.Ui.Dialog.GameObject.ActiveSelf);

        _stage.Ui.Dialog.Show(DialogType.CloseOnEnded, [Second]);
        _stage.Host.Step();
        // A slide started again would show on the first frame as a shifted panel or a lowered
        // alpha, so one step is enough to catch it.
        Assert.Equal(placed, panel.AnchoredPosition);
        Assert.Equal(1f, _stage.Ui.Dialog.Animation.CanvasGroup!.Alpha);

        // Once it has slid away, the next one slides in from below.
        TapDialog();
        TapDialog();
        _stage.Host.StepSeconds(0.5);
        _stage.Ui.Dialog.Show(DialogType.CloseOnEnded, [First]);
        _stage.Host.Step();
        // Y grows downwards here, so a larger Y than the resting one means the panel is still
        // below its place.
        Assert.True(panel.AnchoredPosition.Y > placed.Y);
    }

    [Fact]
    public void The_hand_pulses_on_its_button_until_the_button_is_tapped_and_then_goes_home_hidden()
    {
        var button = _stage.Ui.Layer.AddButton("Target", "Go", Engine.Rendering.Color.White).RectTransform;
        button.Place(UiAnchor.Centre, new Vector2(200f, -100f), new Vector2(160f, 60f));
        var other = _stage.Ui.Layer.AddButton("Other", "No", Engine.Rendering.Color.White).RectTransform;
        other.Place(UiAnchor.Centre, new Vector2(-300f, 100f), new Vector2(160f, 60f));
        var part = new Engine.Scenes.GameObject("click").AddComponent<ClickButtonPart>();
        part.Button = button.GameObject.GetComponent<Button>();
        part.Hand = _stage.Ui.Hand;
        var completed = 0;
        part.Completed += _ => completed++;
        // The handler is added before Init and StartTutorial, as some kinds of step complete
        // inside StartTutorial.
        part.Init(_stage.Game);

        part.StartTutorial();
        _stage.Host.StepSeconds(0.3);
        var hand = _stage.Ui.Hand.GetComponent<RectTransform>()!;
        Assert.True(_stage.Ui.Hand.GameObject.ActiveInHierarchy);
        Assert.Same(button.GameObject, _stage.Ui.Hand.GameObject.Parent);
        // The pulse enlarges the hand's own scale, which is why the same scale must be back at one
        // after the step ends.
        Assert.True(hand.Scale.X > 1.05f);
        // The fingertip rests on the button.
        var tip = hand.ScreenRect.Position + hand.ScreenRect.Size * Hand.Fingertip;
        Assert.True(button.ScreenRect.Contains(tip), $"The fingertip at {tip} is off the button {button.ScreenRect}.");

        Tap(other.ScreenRect.Centre);
        // This point is 200 pixels above the button's middle. The button is 60 high and reaches 30
        // from its middle, so the tap misses it by 170.
        Tap(button.ScreenRect.Centre - new Vector2(0f, 200f));
        Assert.Equal(0, completed);

        // The hand lies over the button and does not take its tap.
        Tap(tip + new Vector2(4f, 4f));
        Assert.Equal(1, completed);
        Assert.False(_stage.Ui.Hand.GameObject.ActiveSelf);
        // Going home has to take the hand out of the button, otherwise it would be hidden or
        // removed together with its last target.
        Assert.Same(_stage.Ui.Layer, _stage.Ui.Hand.GameObject.Parent);
        Assert.Equal(Vector2.One, hand.Scale);
    }

    [Fact]
    public void The_hand_moved_home_keeps_its_place_on_the_screen()
    {
        var button = _stage.Ui.Layer.AddButton("Target", "Go", Engine.Rendering.Color.White).RectTransform;
        button.Place(UiAnchor.TopLeft, new Vector2(300f, 250f), new Vector2(160f, 60f));
        _stage.Ui.Hand.SetParent(button);
        _stage.Host.Step();
        // Screen rectangles are compared because the anchored position is relative to the parent,
        // and the parent changes in between.
        var before = _stage.Ui.Hand.GetComponent<RectTransform>()!.ScreenRect;

        _stage.Ui.Hand.StayParent();
        _stage.Host.Step();

        Assert.Same(_stage.Ui.Layer, _stage.Ui.Hand.GameObject.Parent);
        var after = _stage.Ui.Hand.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(Vector2.Distance(before.Position, after.Position) < 0.5f, $"{before} became {after}");
    }

    [Theory]
    [InlineData(1280f, 800f, 300f, 420f)]
    [InlineData(1920f, 1080f, 1500f, 200f)]
    public void The_hand_points_at_a_point_of_the_window_at_any_size(float width, float height, float x, float y)
    {
        _stage.Host.Runtime.Ui.ScreenSize = new Vector2(width, height);
        // The new window size has to reach the layout before the hand is placed, so a frame goes
        // by first.
        _stage.Host.Step();

        _stage.Ui.Hand.PointAt(new Vector2(x, y));
        _stage.Host.Step();

        var rect = _stage.Ui.Hand.GetComponent<RectTransform>()!.ScreenRect;
        // Hand.Fingertip is a fraction of the hand's rectangle, so this gives the tip in window
        // pixels, the same units as the point passed to PointAt.
        var tip = rect.Position + rect.Size * Hand.Fingertip;
        Assert.True(Vector2.Distance(new Vector2(x, y), tip) < 1f, $"The fingertip is at {tip}.");
        Assert.True(_stage.Ui.Hand.GameObject.ActiveInHierarchy);
    }
}
