using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Places the children of its element. Inactive children, and children whose <see cref="LayoutElement"/> ignores
/// layout, take no space. The group reruns only when a child, its settings or its own size changed.
/// </summary>
public abstract class LayoutGroup : UiBehaviour
{
    private readonly List<RectTransform> _children = new();
    private UiPadding _padding;
    private TextAlignment _childAlignment = TextAlignment.TopLeft;

    public UiPadding Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    /// <summary>Where the children sit when they take less room than there is.</summary>
    public TextAlignment ChildAlignment
    {
        get => _childAlignment;
        set => Change(ref _childAlignment, value);
    }

    /// <summary>The children this group places, in sibling order (valid during a layout).</summary>
    protected IReadOnlyList<RectTransform> LaidOutChildren => _children;

    protected internal override void OnEnable()
    {
        RectTransform.LayoutGroup = this;
        RectTransform.SetLayoutDirty();
    }

    protected internal override void OnDisable()
    {
        if (RectTransform.LayoutGroup == this)
            RectTransform.LayoutGroup = null;
        RectTransform.SetLayoutDirty();
    }

    internal void Arrange(RectTransform element)
    {
        Collect(element);
        Arrange(element.RectNow.Size);
    }

    internal float GetMinSize(RectTransform element, int axis, float width)
    {
        Collect(element);
        return Measure(axis, width, preferred: false);
    }

    internal float GetPreferredSize(RectTransform element, int axis, float width)
    {
        Collect(element);
        return Measure(axis, width, preferred: true);
    }

    /// <summary>Places <see cref="LaidOutChildren"/> inside a rectangle of this size.</summary>
    protected abstract void Arrange(Vector2 size);

    /// <summary>The min or preferred size of the whole group along an axis (for a height: at this width).</summary>
    protected abstract float Measure(int axis, float width, bool preferred);

    /// <summary>Puts a child at a rectangle relative to the group's top-left.</summary>
    protected static void Place(RectTransform child, Vector2 position, Vector2 size)
    {
        child.SetDriven(Vector2.Zero, Vector2.Zero, position + size * child.Pivot, size);
    }

    /// <summary>The share (0, ½, 1) of surplus room that goes before the children on an axis.</summary>
    protected float AlignmentShare(int axis)
    {
        var index = axis == 0 ? (int)_childAlignment % 3 : (int)_childAlignment / 3;
        return index / 2f;
    }

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (GameObject is not null)
            RectTransform.SetLayoutDirty();
    }

    private void Collect(RectTransform element)
    {
        _children.Clear();
        var objects = element.GameObject.Children;
        for (var i = 0; i < objects.Count; i++)
        {
            var child = objects[i];
            if (!child.ActiveInHierarchy || child.GetComponent<RectTransform>() is not { } rect)
                continue;
            if (rect.LayoutElement is { IgnoreLayout: true })
                continue;
            _children.Add(rect);
        }
    }
}
