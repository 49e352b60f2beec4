using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Places an interface element in its parent's rectangle. The anchors mark a point or an area of the parent (0..1 of
/// its width and height, y down); the pivot (0..1 of the element's own rectangle) sits at <see cref="AnchoredPosition"/>
/// from the anchors' reference point, and <see cref="SizeDelta"/> is the size added to the anchors' area. Layout is
/// lazy: a change marks this element (and what depends on it) out of date, and the next layout pass, run once per
/// frame before hit-testing and drawing or when a computed value is read, recomputes only what is out of date.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _scale = Vector2.One;

    private UiRect _rect;
    private Vector2 _screenScale = Vector2.One;
    private Vector2 _screenOffset;
    private bool _dirty = true;
    private bool _childrenDirty = true;
    private bool _descendantsDirty = true;
    private RectTransform? _parent;
    private bool _parentKnown;
    private bool _layingOut;
    private Graphic? _graphic;
    private RectMask? _mask;
    private CanvasGroup? _group;

    internal Canvas? OwnCanvas;
    internal LayoutGroup? LayoutGroup;
    internal ContentSizeFitter? Fitter;
    internal LayoutElement? LayoutElement;

    /// <summary>The lower corner of the anchors (0..1 of the parent; (0, 0) is its top-left).</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>The upper corner of the anchors (0..1 of the parent; (1, 1) is its bottom-right).</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point of this element (0..1 of its own rectangle) that sits at the anchored position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units (x right, y down).</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size added to the anchors' area: the whole size when both anchors are one point.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Scale around the pivot, applied to drawing and hit-testing of this element and its children, not to layout.</summary>
    public Vector2 Scale
    {
        get => _scale;
        set => Set(ref _scale, value);
    }

    /// <summary>The inset of the top-left corner from the anchors' top-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>The offset of the bottom-right corner from the anchors' bottom-right corner (negative inside).</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>The computed size in canvas units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The computed rectangle in canvas units (before any scale), from the canvas's top-left.</summary>
    public UiRect Rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    /// <summary>The rectangle in window pixels, with the canvas's scale factor and every scale above applied.</summary>
    public UiRect ScreenRect
    {
        get
        {
            EnsureLayout();
            return ScreenRectNow;
        }
    }

    /// <summary>The enabled graphic on this element, if any.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        internal set
        {
            _graphic = value;
            MarkHitTestChanged();
        }
    }

    /// <summary>The enabled mask on this element, if any.</summary>
    public RectMask? Mask
    {
        get => _mask;
        internal set
        {
            _mask = value;
            MarkHitTestChanged();
        }
    }

    /// <summary>The enabled canvas group on this element, if any.</summary>
    public CanvasGroup? Group
    {
        get => _group;
        internal set
        {
            _group = value;
            MarkHitTestChanged();
        }
    }

    /// <summary>The parent's rect transform, or null at the root of an interface tree.</summary>
    public RectTransform? Parent
    {
        get
        {
            if (!_parentKnown)
            {
                _parent = GameObject.Parent?.GetComponent<RectTransform>();
                _parentKnown = true;
            }
            return _parent;
        }
    }

    /// <summary>The canvas this element is drawn on, or null when it is not under one.</summary>
    public Canvas? Canvas
    {
        get
        {
            var root = Root;
            return root.OwnCanvas;
        }
    }

    internal UiRect ScreenRectNow => new(_rect.X * _screenScale.X + _screenOffset.X, _rect.Y * _screenScale.Y + _screenOffset.Y,
        _rect.Width * _screenScale.X, _rect.Height * _screenScale.Y);

    internal RectTransform Root
    {
        get
        {
            var node = this;
            while (node.Parent is { } parent)
                node = parent;
            return node;
        }
    }

    /// <summary>Whether a point in window pixels lies inside <see cref="ScreenRect"/>.</summary>
    public bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>Turns a point in window pixels into canvas units of this element's space (the one its Rect is in).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        EnsureLayout();
        return (screenPoint - _screenOffset) / _screenScale;
    }

    /// <summary>Stretches over the parent with insets from each side, in canvas units.</summary>
    public void SetInsets(float left, float top, float right, float bottom)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
    }

    /// <summary>Sets the size along the current anchors, so that the element ends up this large.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = Parent?.Rect.Size ?? Vector2.Zero;
        SizeDelta = size - (_anchorMax - _anchorMin) * parentSize;
    }

    public void SetAsLastSibling() => GameObject.SetAsLastSibling();

    public void SetAsFirstSibling() => GameObject.SetAsFirstSibling();

    public void SetSiblingIndex(int index) => GameObject.SetSiblingIndex(index);

    /// <summary>Runs the layout of the whole tree this element belongs to, if anything in it is out of date.</summary>
    public void EnsureLayout()
    {
        var root = Root;
        // Reading a rect while the pass runs (a layout group asking its children) gets the last computed one.
        if (!root._layingOut && (root._dirty || root._descendantsDirty || root._childrenDirty))
            root.LayoutRoot();
    }

    /// <summary>Marks this element's rectangle out of date, and its parent's layout when the parent arranges it.</summary>
    public void SetDirty()
    {
        _dirty = true;
        InvalidateLayoutAbove();
        MarkDescendantsDirtyAbove();
    }

    /// <summary>Marks the arrangement of this element's children out of date (a layout group or fitter must rerun).</summary>
    public void SetLayoutDirty()
    {
        _childrenDirty = true;
        _dirty = true;
        InvalidateLayoutAbove();
        MarkDescendantsDirtyAbove();
    }

    protected internal override void OnEnable()
    {
        SetDirty();
        Parent?.SetLayoutDirty();
        MarkHitTestChanged();
    }

    protected internal override void OnDisable()
    {
        Parent?.SetLayoutDirty();
        MarkHitTestChanged();
    }

    protected internal override void OnParentChanged()
    {
        var old = _parent;
        _parentKnown = false;
        old?.SetLayoutDirty();
        SetDirty();
        Parent?.SetLayoutDirty();
        MarkHitTestChanged();
    }

    protected internal override void OnSiblingIndexChanged()
    {
        Parent?.SetLayoutDirty();
        // Later siblings are hit first.
        MarkHitTestChanged();
    }

    /// <summary>Values a layout group or fitter sets: they mark only this element, never the parent again.</summary>
    internal void SetDriven(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        if (_anchorMin == anchorMin && _anchorMax == anchorMax && _anchoredPosition == anchoredPosition && _sizeDelta == sizeDelta)
            return;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        _dirty = true;
    }

    internal void SetDrivenSizeDelta(int axis, float value)
    {
        if (_sizeDelta[axis] == value)
            return;
        if (axis == 0)
            _sizeDelta.X = value;
        else
            _sizeDelta.Y = value;
        _dirty = true;
    }

    /// <summary>Whether the parent's layout group places this element.</summary>
    internal bool IsArrangedByParent =>
        Parent?.LayoutGroup is { } group && group.IsActiveAndEnabled && LayoutElement is not { IgnoreLayout: true };

    /// <summary>Window pixels per canvas unit of this element's content, on each axis (the canvas's factor times every scale above).</summary>
    public Vector2 ScreenScale
    {
        get
        {
            EnsureLayout();
            return _screenScale;
        }
    }

    /// <summary>The rectangle as last computed, without running the layout.</summary>
    internal UiRect RectNow => _rect;

    /// <summary>Window pixels per canvas unit as last computed, without running the layout.</summary>
    internal Vector2 ScreenScaleNow => _screenScale;

    private void LayoutRoot()
    {
        _layingOut = true;
        try
        {
            LayoutTree();
        }
        finally
        {
            _layingOut = false;
        }
    }

    private void LayoutTree()
    {
        if (OwnCanvas is { IsActiveAndEnabled: true } canvas)
        {
            var resized = canvas.ApplyScreen();
            Layout(new UiRect(Vector2.Zero, canvas.CanvasSize), new Vector2(canvas.ScaleFactor), Vector2.Zero, resized);
        }
        else
            Layout(default, Vector2.One, Vector2.Zero, _dirty);
    }

    private void Layout(UiRect parentRect, Vector2 parentScale, Vector2 parentOffset, bool force)
    {
        var changed = false;
        var arranged = false;
        if (force || _dirty || _childrenDirty)
        {
            if (Fitter is { IsActiveAndEnabled: true } fitter)
                fitter.Fit(this, parentRect.Size);
            var oldRect = _rect;
            var oldScale = _screenScale;
            var oldOffset = _screenOffset;
            Compute(parentRect, parentScale, parentOffset);
            changed = _rect != oldRect || _screenScale != oldScale || _screenOffset != oldOffset;
            if (changed)
                MarkHitTestChanged();
            if (_rect.Size != oldRect.Size)
                Graphic?.OnRectSizeChanged();
            if (LayoutGroup is { IsActiveAndEnabled: true } group && (_childrenDirty || changed))
            {
                group.Arrange(this);
                arranged = true;
            }
        }
        var descendants = _descendantsDirty;
        _dirty = _childrenDirty = _descendantsDirty = false;
        // Children the group just placed are marked dirty themselves; the others are skipped cheaply.
        if (!changed && !descendants && !force && !arranged)
            return;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy)
                continue;
            if (child.GetComponent<RectTransform>() is { } rect)
                rect.Layout(_rect, _screenScale, _screenOffset, changed || force);
        }
    }

    private void Compute(UiRect parent, Vector2 parentScale, Vector2 parentOffset)
    {
        var anchorLow = parent.Position + _anchorMin * parent.Size;
        var anchorHigh = parent.Position + _anchorMax * parent.Size;
        var size = anchorHigh - anchorLow + _sizeDelta;
        var pivotPoint = anchorLow + (anchorHigh - anchorLow) * _pivot + _anchoredPosition;
        _rect = new UiRect(pivotPoint - size * _pivot, size);
        _screenScale = parentScale * _scale;
        _screenOffset = parentOffset + parentScale * pivotPoint * (Vector2.One - _scale);
    }

    /// <summary>Tells the interface that what lies under the pointer, and so the picture, may have changed; a component not yet on an object has nothing to tell.</summary>
    internal void MarkHitTestChanged()
    {
        if (GameObject is { } owner)
            owner.Runtime.Ui.MarkHitTestChanged();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        var size = max - min;
        _sizeDelta = size;
        _anchoredPosition = min + size * _pivot;
        SetDirty();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        SetDirty();
    }

    /// <summary>A change of this element reaches the parent's layout when the parent arranges or fits around it.</summary>
    private void InvalidateLayoutAbove()
    {
        var node = this;
        while (node.Parent is { } parent && (node.IsArrangedByParent || parent.Fitter is { IsActiveAndEnabled: true }))
        {
            if (parent._childrenDirty)
                break;
            parent._childrenDirty = true;
            parent._dirty = true;
            node = parent;
        }
    }

    private void MarkDescendantsDirtyAbove()
    {
        for (var node = Parent; node is not null && !node._descendantsDirty; node = node.Parent)
            node._descendantsDirty = true;
    }
}
