/*
 * Checks dragging, wheel, gliding, spring back and direct positioning of a scroll view. The
 * constructor builds one view with a button at the top of its content, and the tests drive it
 * through the fixture and read the content's position through ContentY. Presses at Middle land on
 * the button, so the drag tests also show that the view takes the gesture over from it. Motion
 * after release needs frames, which the tests run with Step.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

[Collection("Runtime")]
public sealed class ScrollRectTests : IDisposable
{
    /// <summary>
    /// The centre of the viewport, which spans x 100 to 300 and y 100 to 400.
    /// </summary>
    private static readonly Vector2 Middle = new(200f, 250f);
    private readonly UiFixture _ui = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<string> _clicks = new();

    /// <summary>A 200 x 300 view at (100, 100) onto 900 units of content with a button at its top.</summary>
    public ScrollRectTests()
    {
        var viewport = _ui.Box(_ui.Root, "Viewport", 100f, 100f, 200f, 300f);
        viewport.GameObject.AddComponent<RectMask>();
        _scroll = viewport.GameObject.AddComponent<ScrollRect>();
        _content = viewport.GameObject.AddUiChild("Content").Rect().Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(200f, 900f));
        _scroll.Content = _content;
        var button = _content.GameObject.AddButton("Row", "Row", Color.White);
        // As large as the view, so at rest the button fills it and a press anywhere in the view
        // hits it.
        button.RectTransform.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(200f, 300f));
        button.Clicked += () => _clicks.Add("row");
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// In canvas units, not relative to the view: 100 is the top of the content, and 100 + 300 −
    /// 900 = −500 is its end. Smaller values mean scrolled further down.
    /// </summary>
    private float ContentY => _content.Rect.Y;

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_cancels_the_click()
    {
        _ui.Press(Middle);
        _ui.MoveTo(Middle - new Vector2(0f, 100f), steps: 5);

        // The content moves the full 100 units of the drag, so the distance needed to recognise it
        // is not lost.
        Assert.Equal(0f, ContentY, 3);
        Assert.True(_scroll.IsDragging);
        // The press went to the button, but the drag belongs to the scroll view above it in the
        // hierarchy.
        Assert.Equal(_scroll.GameObject, _ui.Events.CurrentDragged);
        _ui.Release();

        Assert.Empty(_clicks);
        Assert.False(_content.GetComponentInChildren<Button>()!.IsPressed);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_finger_and_a_tap_still_clicks()
    {
        _ui.Press(Middle);
        _ui.MoveTo(Middle - new Vector2(0f, 150f), steps: 5);

        Assert.Equal(100f - 150f, ContentY, 3);
        _ui.Release();

        // At the moment of release the button covers y −50 to 250, so Middle would be at its very
        // edge; 150 is well inside what is left of it.
        _ui.Click(new Vector2(200f, 150f));
        Assert.Equal(["row"], _clicks);
    }

    [Fact]
    public void The_wheel_scrolls_within_the_ends()
    {
        _ui.Wheel(Middle, -2f);
        Assert.Equal(100f - 2f * _scroll.ScrollSensitivity, ContentY, 3);

        // More than enough to overshoot: the wheel stops hard at an end, where the normalised
        // position is exactly 0 at the top and 1 at the bottom.
        _ui.Wheel(Middle, 50f);
        Assert.Equal(100f, ContentY, 3);
        Assert.Equal(0f, _scroll.NormalizedPosition.Y);

        _ui.Wheel(Middle, -50f);
        Assert.Equal(100f + 300f - 900f, ContentY, 3);
        Assert.Equal(1f, _scroll.NormalizedPosition.Y);
    }

    [Fact]
    public void Let_go_in_motion_the_content_glides_on_slowing_down_until_it_stops()
    {
        _ui.Press(Middle);
        _ui.MoveTo(Middle - new Vector2(0f, 120f), steps: 6);
        _ui.Release();
        var released = ContentY;

        // One frame without input must carry the content further up, which means a smaller y and a
        // negative velocity.
        _ui.Step();
        var afterOne = ContentY;
        Assert.True(afterOne < released);
        Assert.True(_scroll.Velocity.Y < 0f);

        _ui.Step(600);
        // The velocity has to reach exactly zero; a speed that only kept shrinking would leave the
        // content creeping.
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        var rested = ContentY;
        _ui.Step(10);
        Assert.Equal(rested, ContentY);
        // It comes to rest beyond the first glide step but never past the end of the content.
        Assert.InRange(rested, 100f + 300f - 900f, afterOne);
    }

    [Fact]
    public void Pulled_past_an_end_the_content_resists_and_springs_back_when_let_go()
    {
        _ui.Press(Middle);
        _ui.MoveTo(Middle + new Vector2(0f, 200f), steps: 10);

        var pulled = ContentY - 100f;
        // The pointer went 200 units down from the top end, and resistance lets the content follow
        // by 150 at most.
        Assert.InRange(pulled, 1f, 150f);
        _ui.Release();

        // Enough frames for the spring to settle at the top with no speed left.
        _ui.Step(120);
        Assert.Equal(100f, ContentY, 2);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void Setting_the_normalised_position_moves_the_view_and_tells_listeners()
    {
        var reported = new List<Vector2>();
        _scroll.ValueChanged += reported.Add;

        _scroll.NormalizedPosition = new Vector2(0f, 0.5f);

        // Content of 900 in a view of 300 can scroll by 600, and half of that is 300.
        Assert.Equal(100f - 300f, ContentY, 3);
        // One assignment gives one report. The widths are equal, so there is nothing to scroll
        // across and x stays 0.
        Assert.Equal([new Vector2(0f, 0.5f)], reported);
    }
}
