using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Routes the pointer to the interface before the world. It finds the topmost raycast target under the pointer
/// (highest canvas first, later siblings before earlier ones, children before their parent; masks, groups that let
/// the pointer through and inactive objects are skipped) and delivers hover, press, release, click, drag and wheel to
/// the handlers on the element hit or its nearest ancestor with one. A touch that began on the interface stays the
/// interface's until it ends. The interface is searched again only when the answer can have changed: the pointer
/// moved, pressed, released or scrolled, or the interface changed what lies where; a still pointer over a still
/// interface costs nothing.
/// </summary>
public sealed class UiEventSystem : IPointerOverInterface
{
    /// <summary>How far, in window pixels, a touch must move to become a drag (and stop being a click).</summary>
    public const float DragThreshold = 10f;

    private readonly UiSystem _ui;
    private readonly Runtime _runtime;
    private readonly PointerEventData _event = new();
    private readonly List<GameObject> _hovered = new();
    private readonly List<GameObject> _hoverScratch = new();
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private bool _clickCancelled;
    private bool _captured;
    private bool _searched;
    private Vector2 _searchedAt;

    internal UiEventSystem(UiSystem ui, Runtime runtime)
    {
        _ui = ui;
        _runtime = runtime;
    }

    /// <summary>The interface of the current runtime's event system.</summary>
    public static UiEventSystem Current => Runtime.Current.Ui.EventSystem;

    /// <summary>Whether a raycast target of the interface is under the pointer this frame.</summary>
    public bool IsPointerOverInterface => CurrentHit is not null;

    /// <summary>Over the interface, or holding a touch that began on it.</summary>
    public bool IsPointerOverInterfaceOrCaptured => CurrentHit is not null || _captured;

    /// <summary>The element under the pointer this frame.</summary>
    public RectTransform? CurrentHit { get; private set; }

    /// <summary>The object under the pointer this frame.</summary>
    public GameObject? CurrentHover => CurrentHit?.GameObject;

    /// <summary>The object that took the current press.</summary>
    public GameObject? CurrentPressed { get; private set; }

    /// <summary>The object being dragged.</summary>
    public GameObject? CurrentDragged => _event.IsDragging ? _dragTarget : null;

    /// <summary>The topmost raycast target at a point in window pixels (the layout must be up to date).</summary>
    public RectTransform? Raycast(Vector2 screenPoint)
    {
        var canvases = _ui.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var root = canvases[i].RectTransform;
            if (!root.GameObject.ActiveInHierarchy)
                continue;
            if (HitTest(root, screenPoint, blocked: false) is { } hit)
                return hit;
        }
        return null;
    }

    internal void Process(InputState input)
    {
        var position = input.PointerPosition;
        var touch = input.Touch;
        if (MustSearch(position, touch.Phase, input.WheelDelta))
        {
            _ui.ClearHitTestChanged();
            CurrentHit = Raycast(position);
            _searched = true;
            _searchedAt = position;
            UpdateHover(CurrentHit?.GameObject);
        }
        var hit = CurrentHit?.GameObject;
        _event.Position = position;
        _event.Delta = touch.DeltaPosition;
        _event.Hit = CurrentHit;
        _event.ScrollDelta = 0f;

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(hit, position);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when _captured:
                Move(position);
                break;
            case TouchPhase.Ended when _captured:
                Release(hit);
                break;
            case TouchPhase.None or TouchPhase.Ended:
                _captured = false;
                break;
        }

        if (input.WheelDelta != 0f && hit is not null && FindOwner<IScrollHandler>(hit) is { } scrolled)
        {
            _event.ScrollDelta = input.WheelDelta;
            Execute<IScrollHandler>(scrolled, static (h, e) => h.OnScroll(e));
        }
    }

    /// <summary>
    /// A press, a release and a turn of the wheel are always tested against the interface as it is now, so that they
    /// never reach an element that has since gone; otherwise only a move of the pointer or a change of the interface
    /// can change the answer.
    /// </summary>
    private bool MustSearch(Vector2 position, TouchPhase phase, float wheel) =>
        !_searched || _ui.HitTestChanged || position != _searchedAt || phase is TouchPhase.Began or TouchPhase.Ended || wheel != 0f;

    private void Press(GameObject? hit, Vector2 position)
    {
        _captured = hit is not null;
        _clickCancelled = false;
        _event.PressPosition = position;
        _event.IsDragging = false;
        CurrentPressed = FindOwner<IPointerDownHandler>(hit);
        _clickTarget = FindOwner<IPointerClickHandler>(hit);
        _dragTarget = FindOwner<IBeginDragHandler>(hit) ?? FindOwner<IDragHandler>(hit);
        _event.PointerPress = CurrentPressed;
        _event.PointerDrag = _dragTarget;
        if (CurrentPressed is not null)
            Execute<IPointerDownHandler>(CurrentPressed, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position)
    {
        if (!_event.IsDragging && Vector2.Distance(position, _event.PressPosition) >= DragThreshold)
        {
            _clickCancelled = true;
            if (_dragTarget is not null && IsLive(_dragTarget))
            {
                _event.IsDragging = true;
                // The press turns into a drag of something else: the pressed control lets go.
                if (CurrentPressed is not null && CurrentPressed != _dragTarget)
                {
                    Execute<IPointerUpHandler>(CurrentPressed, static (h, e) => h.OnPointerUp(e));
                    CurrentPressed = null;
                    _event.PointerPress = null;
                }
                Execute<IBeginDragHandler>(_dragTarget, static (h, e) => h.OnBeginDrag(e));
            }
        }
        if (_event.IsDragging && _event.Delta != Vector2.Zero && _dragTarget is not null)
            Execute<IDragHandler>(_dragTarget, static (h, e) => h.OnDrag(e));
    }

    private void Release(GameObject? hit)
    {
        if (CurrentPressed is not null)
            Execute<IPointerUpHandler>(CurrentPressed, static (h, e) => h.OnPointerUp(e));
        if (!_clickCancelled && _clickTarget is not null && FindOwner<IPointerClickHandler>(hit) == _clickTarget)
            Execute<IPointerClickHandler>(_clickTarget, static (h, e) => h.OnPointerClick(e));
        if (_event.IsDragging && _dragTarget is not null)
            Execute<IEndDragHandler>(_dragTarget, static (h, e) => h.OnEndDrag(e));
        _event.IsDragging = false;
        _event.PointerPress = null;
        _event.PointerDrag = null;
        CurrentPressed = null;
        _clickTarget = null;
        _dragTarget = null;
        _captured = false;
    }

    /// <summary>Exits go to the objects no longer under the pointer (innermost first), enters to the new ones (outermost first).</summary>
    private void UpdateHover(GameObject? hit)
    {
        _hoverScratch.Clear();
        for (var node = hit; node is not null && node.GetComponent<RectTransform>() is not null; node = node.Parent)
            _hoverScratch.Add(node);
        if (SameChain())
            return;
        for (var i = 0; i < _hovered.Count; i++)
        {
            var old = _hovered[i];
            if (!_hoverScratch.Contains(old))
                Execute<IPointerExitHandler>(old, static (h, e) => h.OnPointerExit(e));
        }
        for (var i = _hoverScratch.Count - 1; i >= 0; i--)
        {
            var now = _hoverScratch[i];
            if (!_hovered.Contains(now))
                Execute<IPointerEnterHandler>(now, static (h, e) => h.OnPointerEnter(e));
        }
        _hovered.Clear();
        _hovered.AddRange(_hoverScratch);
    }

    private bool SameChain()
    {
        if (_hovered.Count != _hoverScratch.Count)
            return false;
        for (var i = 0; i < _hovered.Count; i++)
        {
            if (_hovered[i] != _hoverScratch[i])
                return false;
        }
        return true;
    }

    private static RectTransform? HitTest(RectTransform node, Vector2 point, bool blocked)
    {
        var rect = node.ScreenRectNow;
        if (node.Mask is not null && !rect.Contains(point))
            return null;
        if (node.Group is { } group)
            blocked = group.IgnoreParentGroups ? !group.BlocksRaycasts : blocked || !group.BlocksRaycasts;
        var children = node.GameObject.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.GetComponent<RectTransform>() is not { } childRect)
                continue;
            if (HitTest(childRect, point, blocked) is { } hit)
                return hit;
        }
        if (!blocked && node.Graphic is { RaycastTarget: true } && rect.Contains(point))
            return node;
        return null;
    }

    /// <summary>The hit object or its nearest ancestor with an enabled component handling <typeparamref name="T"/>.</summary>
    private static GameObject? FindOwner<T>(GameObject? start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return node;
            }
        }
        return null;
    }

    private static bool IsLive(GameObject gameObject) => gameObject.ActiveInHierarchy && !gameObject.IsDestroyed;

    private void Execute<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        if (!IsLive(target))
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, _event);
            }
            catch (Exception exception)
            {
                _runtime.ReportFailure(components[i], exception);
            }
        }
    }
}
