/*
 * Checks which element lies under the pointer when boxes overlap, sit on different canvases, are
 * masked, belong to groups or are scaled. Each test arranges boxes under the fixture's root and
 * asks HitAt for the topmost hit at a point. The same point is often asked again after one
 * property has changed, so that the change alone explains the new answer.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

[Collection("Runtime")]
public sealed class HitTestTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Moves the real pointer and reads what the event system then reports, so the whole input path
    /// is tested. Null means that nothing was hit.
    /// </summary>
    private RectTransform? HitAt(float x, float y)
    {
        _ui.PointAt(new Vector2(x, y));
        return _ui.Events.CurrentHit;
    }

    [Fact]
    public void The_later_sibling_is_hit_first_and_a_child_before_its_parent()
    {
        var back = _ui.Box(_ui.Root, "Back", 0f, 0f, 200f, 200f);
        var front = _ui.Box(_ui.Root, "Front", 100f, 100f, 200f, 200f);
        // Child covers 150 to 170, inside both Back and Front.
        var child = _ui.Box(back.GameObject, "Child", 150f, 150f, 20f, 20f);

        // Front beats Child too: sibling order decides between whole subtrees before depth counts
        // within one.
        Assert.Equal(front, HitAt(160f, 160f));
        Assert.Equal(back, HitAt(50f, 50f));

        back.SetAsLastSibling();
        Assert.Equal(child, HitAt(160f, 160f));
        // In the overlap of Back and Front but outside Child, so Back itself answers.
        Assert.Equal(back, HitAt(120f, 120f));
        Assert.Equal(front, HitAt(250f, 250f));
        Assert.Null(HitAt(400f, 400f));
    }

    [Fact]
    public void The_canvas_of_the_highest_sort_order_is_hit_first_whatever_was_built_first()
    {
        var top = UiBuilder.CreateCanvas(_ui.Runtime, "Top", sortOrder: 10);
        var onTop = _ui.Box(top.GameObject, "OnTop", 0f, 0f, 100f, 100f);
        var below = _ui.Box(_ui.Root, "Below", 0f, 0f, 100f, 100f);

        Assert.Equal(onTop, HitAt(50f, 50f));

        // Lowering the order below that of the root's canvas turns the result round with no
        // rebuilding.
        top.SortOrder = -1;
        Assert.Equal(below, HitAt(50f, 50f));
    }

    [Fact]
    public void Only_raycast_targets_of_active_objects_are_hit()
    {
        var panel = _ui.Box(_ui.Root, "Panel", 0f, 0f, 100f, 100f);
        var label = _ui.Root.AddLabel("Label", "text", 20f);
        label.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(100f, 100f));

        // The label comes later and covers the same area, yet the panel is hit, because a label is
        // no raycast target until told to be.
        Assert.Equal(panel, HitAt(50f, 50f));

        panel.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Null(HitAt(50f, 50f));

        label.GetComponent<Label>()!.RaycastTarget = true;
        Assert.Equal(label, HitAt(50f, 50f));

        label.GameObject.SetActive(false);
        Assert.Null(HitAt(50f, 50f));
    }

    [Fact]
    public void A_mask_hides_its_children_from_the_pointer_outside_it_and_masks_inside_masks_intersect()
    {
        var outer = _ui.Box(_ui.Root, "Outer", 0f, 0f, 100f, 100f);
        outer.GameObject.AddComponent<RectMask>();
        var inner = _ui.Box(outer.GameObject, "Inner", 50f, 0f, 100f, 100f);
        inner.GameObject.AddComponent<RectMask>();
        // Inner's mask spans x 50 to 150 and the content −50 to 250. With Outer's 0 to 100, the
        // content can be hit only from 50 to 100.
        var content = _ui.Box(inner.GameObject, "Content", -100f, 0f, 300f, 100f);

        Assert.Equal(content, HitAt(75f, 50f));
        // Inside the content and the inner mask, but outside the outer one.
        Assert.Null(HitAt(120f, 50f));
        // Inside the content and the outer mask, but outside the inner one.
        Assert.Equal(outer, HitAt(25f, 50f));
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through_unless_a_group_below_starts_afresh()
    {
        var under = _ui.Box(_ui.Root, "Under", 0f, 0f, 200f, 200f);
        var window = _ui.Box(_ui.Root, "Window", 0f, 0f, 200f, 200f);
        var group = window.GameObject.AddComponent<CanvasGroup>();
        var button = _ui.Box(window.GameObject, "Button", 0f, 0f, 50f, 50f);

        Assert.Equal(button, HitAt(25f, 25f));

        // The setting reaches down to the button as well, so both points fall through to the box
        // behind the window.
        group.BlocksRaycasts = false;
        Assert.Equal(under, HitAt(25f, 25f));
        Assert.Equal(under, HitAt(150f, 150f));

        var own = button.GameObject.AddComponent<CanvasGroup>();
        // The button's own group blocks, and ignoring its parents cuts it off from the window's
        // setting.
        own.IgnoreParentGroups = true;
        Assert.Equal(button, HitAt(25f, 25f));

        // Fading does not change what is hit; only blocking does.
        group.BlocksRaycasts = true;
        group.Alpha = 0f;
        Assert.Equal(window, HitAt(150f, 150f));
    }

    [Fact]
    public void Hits_follow_the_window_scale()
    {
        // Twice the reference size of 1280 x 800, so the box at 100 to 200 units covers 200 to 400
        // in window pixels. The pointer is given in those pixels: 150 misses and 300 is the
        // centre.
        _ui.Runtime.Ui.ScreenSize = new Vector2(2560f, 1600f);
        var box = _ui.Box(_ui.Root, "Box", 100f, 100f, 100f, 100f);

        Assert.Null(HitAt(150f, 150f));
        Assert.Equal(box, HitAt(300f, 300f));
    }
}
