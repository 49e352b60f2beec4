using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;

namespace Mirt.UI.LayoutGroup;

/// <summary>
/// Draws only the rows of a long scroll list that are near its visible part: a row is drawn while it lies within
/// one row height of the view, and the list redraws when it has scrolled 20 units or a row changes, at most once a
/// frame. Sits on the list's content rectangle.
/// </summary>
public sealed class VerticalLayoutGroupDisplay : Component
{
    private const float _minimumStep = 20f;
    private const float _firstStep = -30f;

    private readonly List<LayoutItem> _items = new();
    private RectTransform? _content;
    private ScrollRect? _scrollRect;
    private float _previousStep = _firstStep;
    private Routine? _pendingRedraw;
    private bool _redrawAgain;

    /// <summary>The scroll view the list lives in; set before the list is created.</summary>
    public ScrollRect? ScrollRect
    {
        get => _scrollRect;
        set => _scrollRect = value;
    }

    /// <summary>The visible area; the scroll view's viewport when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public IReadOnlyList<LayoutItem> Items => _items;

    public void Add(LayoutItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Changed += OnItemChanged;
        item.Destroyed += OnItemDestroyed;
        _items.Add(item);
    }

    protected override void Awake()
    {
        _content = GetComponent<RectTransform>();
        if (_scrollRect is { } scroll)
            Listen(() => scroll.ValueChanged += OnScrolled, () => scroll.ValueChanged -= OnScrolled);
    }

    protected override void OnEnable() => CheckPosition();

    protected override void OnDisable()
    {
        if (_pendingRedraw is not null)
            StopRoutine(_pendingRedraw);
        _pendingRedraw = null;
        _redrawAgain = false;
    }

    protected override void OnDestroy()
    {
        foreach (var item in _items)
        {
            item.Changed -= OnItemChanged;
            item.Destroyed -= OnItemDestroyed;
        }
    }

    private void OnScrolled(Vector2 _) => CheckPosition();

    /// <summary>Redraws when the list has scrolled at least 20 units since the last redraw.</summary>
    public void CheckPosition()
    {
        var step = ScrolledDistance();
        if (MathF.Abs(_previousStep - step) < _minimumStep)
            return;
        _previousStep = step;
        RequestRedraw();
    }

    private void OnItemChanged(LayoutItem _) => RequestRedraw();

    private void OnItemDestroyed(LayoutItem item)
    {
        item.Changed -= OnItemChanged;
        item.Destroyed -= OnItemDestroyed;
        _items.Remove(item);
    }

    // One redraw a frame is enough: later requests of the frame are gathered into one more at its end, so that the
    // last position of a fast scroll is never left undrawn.
    private void RequestRedraw()
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        if (_pendingRedraw is not null)
        {
            _redrawAgain = true;
            return;
        }
        Redraw();
        _pendingRedraw = StartRoutine(HoldUntilEndOfFrame());
    }

    private IEnumerator HoldUntilEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        _pendingRedraw = null;
        if (!_redrawAgain)
            yield break;
        _redrawAgain = false;
        Redraw();
    }

    private void Redraw()
    {
        var viewHeight = ViewportRect().Height;
        var contentTop = ContentRect().Y;
        // Measured from the content's top, downwards: a row stays drawn while its bottom is below the view's top
        // and its top is within one row height of the view's bottom.
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var rect = item.RectTransform.Rect;
            var top = rect.Y - contentTop;
            var bottom = top + rect.Height;
            item.SetRender(bottom >= _previousStep && _previousStep + viewHeight >= top - rect.Height);
        }
    }

    /// <summary>How far the content has been scrolled down from its top, in layout units.</summary>
    private float ScrolledDistance() => ViewportRect().Y - ContentRect().Y;

    private UiRect ContentRect() => (_content ?? throw new InvalidOperationException($"The list '{Name}' has no rectangle.")).Rect;

    private UiRect ViewportRect() => (Viewport ?? _scrollRect?.Viewport ?? _content!).Rect;
}
