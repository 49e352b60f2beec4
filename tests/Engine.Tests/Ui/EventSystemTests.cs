/*
 * Checks which elements receive pointer events and in what order. A Recorder component writes each
 * event it gets, with its element's name, into one list shared by the elements of a test, so a
 * single comparison covers both the receivers and the sequence. Tests build boxes through
 * Recorded, drive the pointer through the fixture, then compare the list.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

[Collection("Runtime")]
public sealed class EventSystemTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Implements a handler interface for each event under test, so an element carrying it can
    /// receive them all. Name tells apart elements that write to the same list.
    /// </summary>
    private sealed class Recorder : UiBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
        IPointerUpHandler, IPointerClickHandler, IScrollHandler
    {
        public List<string> Log { get; set; } = new();

        public void OnPointerEnter(PointerEventData eventData) => Log.Add($"enter {Name}");

        public void OnPointerExit(PointerEventData eventData) => Log.Add($"exit {Name}");

        public void OnPointerDown(PointerEventData eventData) => Log.Add($"down {Name}");

        public void OnPointerUp(PointerEventData eventData) => Log.Add($"up {Name}");

        public void OnPointerClick(PointerEventData eventData) => Log.Add($"click {Name}");

        public void OnScroll(PointerEventData eventData) => Log.Add($"scroll {Name} {eventData.ScrollDelta}");
    }

    /// <summary>
    /// The position is relative to the parent. The recorder's own list is replaced by the test's,
    /// without which its entries would go unseen.
    /// </summary>
    private RectTransform Recorded(RectTransform parent, string name, float x, float y, float size)
    {
        var box = _ui.Box(parent.GameObject, name, x, y, size, size);
        box.GameObject.AddComponent<Recorder>().Log = _log;
        return box;
    }

    [Fact]
    public void Hover_enters_the_outer_element_before_the_inner_and_leaves_only_what_the_pointer_left()
    {
        var outer = Recorded(_ui.Root.Rect(), "Outer", 0f, 0f, 200f);
        Recorded(outer, "Inner", 50f, 50f, 50f);

        // Inner covers 50 to 100 and Outer 0 to 200. The first point is in both, the second only
        // in Outer, so Outer gets no exit until the third point, which is in neither.
        _ui.PointAt(new Vector2(75f, 75f));
        _ui.PointAt(new Vector2(150f, 150f));
        _ui.PointAt(new Vector2(500f, 500f));

        Assert.Equal(["enter Outer", "enter Inner", "exit Inner", "exit Outer"], _log);
    }

    [Fact]
    public void Events_go_to_the_nearest_handler_above_the_element_hit()
    {
        var handler = Recorded(_ui.Root.Rect(), "Handler", 0f, 0f, 200f);
        // An icon inside, hit by the pointer but with no handlers of its own.
        _ui.Box(handler.GameObject, "Icon", 10f, 10f, 20f, 20f);

        _ui.Click(new Vector2(20f, 20f));
        // The pointer is already at this point, so the wheel adds a scroll entry but no second
        // enter.
        _ui.Wheel(new Vector2(20f, 20f), 2f);

        Assert.Equal(["enter Handler", "down Handler", "up Handler", "click Handler", "scroll Handler 2"], _log);
        // The hover stays on the element that was hit, even though its parent handled the events.
        Assert.Equal("Icon", _ui.Events.CurrentHover!.Name);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_others_still_hear()
    {
        var box = Recorded(_ui.Root.Rect(), "Box", 0f, 0f, 100f);
        // The button shares its object with the recorder, so one click is delivered to two
        // handlers.
        var button = box.GameObject.AddComponent<Button>();
        button.Clicked += () => throw new InvalidOperationException("broken handler");

        // The exception is not swallowed: it surfaces from the fixture's Click, where the test can
        // catch it.
        var thrown = Assert.Throws<InvalidOperationException>(() => _ui.Click(new Vector2(50f, 50f)));

        Assert.Equal("broken handler", thrown.Message);
        Assert.Contains("click Box", _log);
    }
}
