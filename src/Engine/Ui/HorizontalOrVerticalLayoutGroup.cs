/*
 * Lays children out in a row or a column with one shared algorithm, the main axis (0 for x, 1 for
 * y) being fixed at construction. Arrange runs SizeAxis for widths and then for heights, and only
 * then places the children; Measure reports what the group itself needs by summing along the main
 * axis and taking the largest child across it. Both read children through Sizes, which hides
 * whether the group controls an axis or the child keeps its own size.
 */
using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Places children one after another along an axis with <see cref="Spacing"/> between them. Where it controls a
/// child's size it gives the child its preferred size, shrinks towards the minimum when room is short, and shares
/// room left over by the children's flexible sizes (forced to at least one by the force-expand options).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private readonly int _mainAxis;
    private float _spacing;
    private bool _controlChildWidth;
    private bool _controlChildHeight;
    private bool _forceExpandWidth;
    private bool _forceExpandHeight;

    private protected HorizontalOrVerticalLayoutGroup(int mainAxis) => _mainAxis = mainAxis;

    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    public bool ControlChildWidth
    {
        get => _controlChildWidth;
        set => Change(ref _controlChildWidth, value);
    }

    public bool ControlChildHeight
    {
        get => _controlChildHeight;
        set => Change(ref _controlChildHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _forceExpandWidth;
        set => Change(ref _forceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _forceExpandHeight;
        set => Change(ref _forceExpandHeight, value);
    }

    protected override void Arrange(Vector2 size)
    {
        var children = LaidOutChildren;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        // Widths first: a child's preferred height can depend on the width it gets.
        Span<float> widths = children.Count <= 128 ? stackalloc float[children.Count] : new float[children.Count];
        // Up to 128 children the four buffers stay on the stack, at most 4 × 128 × 4 bytes = 2 KB;
        // longer lists go to the heap so that the stack use stays bounded.
        Span<float> xs = children.Count <= 128 ? stackalloc float[children.Count] : new float[children.Count];
        Span<float> heights = children.Count <= 128 ? stackalloc float[children.Count] : new float[children.Count];
        Span<float> ys = children.Count <= 128 ? stackalloc float[children.Count] : new float[children.Count];
        // Passing widths as both output and input is harmless here: SizeAxis reads the last
        // argument only for axis 1, when this call has already filled it.
        SizeAxis(0, inner.X, Padding.Left, widths, xs, widths);
        SizeAxis(1, inner.Y, Padding.Top, heights, ys, widths);
        for (var i = 0; i < children.Count; i++)
            Place(children[i], new Vector2(xs[i], ys[i]), new Vector2(widths[i], heights[i]));
    }

    protected override float Measure(int axis, float width, bool preferred)
    {
        var children = LaidOutChildren;
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var innerWidth = width - Padding.Horizontal;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            // In a column a child's height can depend on its width, so the width Arrange would
            // give it is worked out first. In the other cases NaN stands for no known width.
            var childWidth = axis == 1 && _mainAxis == 1 ? CrossWidth(children[i], innerWidth) : float.NaN;
            var (min, pref, _) = Sizes(children[i], axis, childWidth);
            var value = preferred ? pref : min;
            total = axis == _mainAxis ? total + value : MathF.Max(total, value);
        }
        if (axis == _mainAxis && children.Count > 1)
            total += _spacing * (children.Count - 1);
        return total + padding;
    }

    /// <summary>
    /// Fills sizes and positions for one axis. Along the main axis a first pass totals the
    /// children, because shrinking and sharing depend on all of them, and a second places them;
    /// across it each child is handled alone.
    /// </summary>
    private void SizeAxis(int axis, float available, float start, Span<float> sizes, Span<float> positions, ReadOnlySpan<float> widths)
    {
        var children = LaidOutChildren;
        if (axis == _mainAxis)
        {
            float totalMin = 0f, totalPref = 0f, totalFlex = 0f;
            for (var i = 0; i < children.Count; i++)
            {
                var (min, pref, flex) = Sizes(children[i], axis, axis == 1 ? widths[i] : float.NaN);
                totalMin += min;
                totalPref += pref;
                totalFlex += flex;
            }
            var gaps = _spacing * Math.Max(0, children.Count - 1);
            var room = available - gaps;
            // Shrink is the share kept of the distance from minimum to preferred: room 150 with
            // totals 100 and 200 gives 0.5, so a child of 40 to 80 gets 60. Below the total
            // minimum it is 0 and the children overflow. The test for totalPref > totalMin avoids
            // dividing by zero.
            var shrink = room < totalPref && totalPref > totalMin ? Math.Clamp((room - totalMin) / (totalPref - totalMin), 0f, 1f) : 1f;
            var surplus = MathF.Max(0f, room - totalPref);
            // Alignment matters only when no child is flexible; otherwise the surplus is shared
            // out in full and nothing is left to align.
            var position = start + (totalFlex > 0f ? 0f : surplus * AlignmentShare(axis));
            for (var i = 0; i < children.Count; i++)
            {
                var (min, pref, flex) = Sizes(children[i], axis, axis == 1 ? widths[i] : float.NaN);
                var size = min + (pref - min) * shrink;
                var extra = totalFlex > 0f ? surplus * flex / totalFlex : 0f;
                // A child whose size is its own keeps it; its share of the room becomes space around it.
                var gap = Controls(axis) ? 0f : extra;
                if (Controls(axis))
                    size += extra;
                sizes[i] = size;
                // Half the gap goes before the child and half after, centring it in its share: a
                // gap of 20 moves it by 10.
                positions[i] = position + gap / 2f;
                position += size + gap + _spacing;
            }
        }
        else
        {
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                var (min, pref, flex) = Sizes(child, axis, axis == 1 ? widths[i] : float.NaN);
                float size;
                // A flexible child fills the axis, others keep their preferred size up to the room
                // available. The upper bound is never below min, since Math.Clamp throws when its
                // bounds cross: min 40 with 30 available gives 40.
                if (Controls(axis))
                    size = flex > 0f ? MathF.Max(min, available) : Math.Clamp(pref, min, MathF.Max(min, available));
                else
                    size = pref;
                sizes[i] = size;
                positions[i] = start + (available - size) * AlignmentShare(axis);
            }
        }
    }

    /// <summary>
    /// Mirrors the cross-axis rule in SizeAxis; the two must change together, or a column's
    /// measured height would rest on widths its children do not get.
    /// </summary>
    private float CrossWidth(RectTransform child, float innerWidth)
    {
        var (min, pref, flex) = Sizes(child, 0, float.NaN);
        if (!_controlChildWidth)
            return pref;
        return flex > 0f ? MathF.Max(min, innerWidth) : Math.Clamp(pref, min, MathF.Max(min, innerWidth));
    }

    /// <summary>A child's min, preferred and flexible size on an axis: its layout sizes where this group controls them, else its own size.</summary>
    private (float Min, float Preferred, float Flexible) Sizes(RectTransform child, int axis, float width)
    {
        var expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        if (!Controls(axis))
        {
            var own = child.SizeDelta[axis];
            // Minimum equals preferred, so shrinking leaves the child's own size untouched.
            return (own, own, expand ? 1f : 0f);
        }
        var min = LayoutUtility.GetMinSize(child, axis, width);
        var pref = LayoutUtility.GetPreferredSize(child, axis, width);
        var flex = LayoutUtility.GetFlexibleSize(child, axis);
        return (min, pref, expand ? MathF.Max(flex, 1f) : flex);
    }

    private bool Controls(int axis) => axis == 0 ? _controlChildWidth : _controlChildHeight;
}
