/*
 * Checks how anchors, pivot, position and size become a rectangle, and how canvas units become
 * window pixels. Rect is in canvas units and ScreenRect in pixels, so tests of scaling compare the
 * two. Changes to an element or its parent are read back at once, while tests that resize the
 * window step a frame first so that the canvas can follow. The canvas has a reference size of 1280
 * x 800, on which many of the expected numbers rest.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

[Collection("Runtime")]
public sealed class RectTransformTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta → rect in a 400x200 parent at (100, 50)
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 30f, 40f, 110f, 70f, 30f, 40f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 250f, 125f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 20f, 20f, 470f, 220f, 20f, 20f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 110f, 70f, 380f, 160f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, 0f, 30f, 100f, 55f, 400f, 30f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0.5f, 10f, 0f, 0f, 0f, 210f, 50f, 200f, 200f)]
    public void Anchors_pivot_position_and_size_place_the_rect_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y,
        float width, float height, float expectedX, float expectedY, float expectedWidth, float expectedHeight)
    {
        var parent = _ui.Box(_ui.Root, "Parent", 100f, 50f, 400f, 200f);
        var child = parent.GameObject.AddUiChild("Child").Rect();
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(x, y);
        child.SizeDelta = new Vector2(width, height);

        // The size is the anchor span times the parent's size, plus the delta. The pivot's point
        // between the anchors, moved by the position, is where the rect's own pivot lands. In the
        // fourth case the width is 400 − 20 = 380 and x is 100 + 200 − 190 = 110.
        Assert.Equal(new UiRect(expectedX, expectedY, expectedWidth, expectedHeight), child.Rect);
    }

    [Fact]
    public void Insets_stretch_with_the_parent_and_read_back_as_offsets()
    {
        var parent = _ui.Box(_ui.Root, "Parent", 0f, 0f, 400f, 200f);
        var child = parent.GameObject.AddUiChild("Child").Rect();
        // The order is left, top, right, bottom: 400 − 10 − 30 = 360 wide and 200 − 20 − 40 = 140
        // high.
        child.SetInsets(10f, 20f, 30f, 40f);

        Assert.Equal(new UiRect(10f, 20f, 360f, 140f), child.Rect);
        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
        // OffsetMax is measured from the parent's far corner, so insets on the right and bottom
        // read back as negative values.
        Assert.Equal(new Vector2(-30f, -40f), child.OffsetMax);

        parent.SizeDelta = new Vector2(600f, 300f);
        Assert.Equal(new UiRect(10f, 20f, 560f, 240f), child.Rect);

        child.OffsetMax = new Vector2(-5f, -5f);
        // Only the far corner moves: it is now at 595, 295, while the near one stays at 10, 20.
        Assert.Equal(new UiRect(10f, 20f, 585f, 275f), child.Rect);
    }

    /// <summary>
    /// A match of 0 uses the width ratio and 1 the height ratio, so 1920 x 1080 gives 1.5 or 1.35.
    /// In between the ratios are blended as powers: 640 x 800 has ratios 0.5 and 1, and halfway is
    /// √0.5 ≈ 0.7071, not the average of 0.75.
    /// </summary>
    [Theory]
    // window size, match → scale factor
    [InlineData(1280f, 800f, 0.5f, 1f)]
    [InlineData(2560f, 1600f, 0.5f, 2f)]
    [InlineData(1920f, 1080f, 0f, 1.5f)]
    [InlineData(1920f, 1080f, 1f, 1.35f)]
    [InlineData(640f, 800f, 0.5f, 0.70710677f)]
    public void The_canvas_scales_the_reference_size_to_the_window(float width, float height, float match, float factor)
    {
        _ui.Canvas.MatchWidthOrHeight = match;
        _ui.Runtime.Ui.ScreenSize = new Vector2(width, height);
        var corner = _ui.Root.AddUiChild("Corner").Rect().Place(UiAnchor.BottomRight, Vector2.Zero, new Vector2(100f, 50f));
        // The canvas takes up the new window size with the next frame, so the checks have to wait
        // for it.
        _ui.Step();

        Assert.Equal(factor, _ui.Canvas.ScaleFactor, 4);
        // The canvas size in units times the factor has to give the window back.
        Assert.Equal(width / factor, _ui.Canvas.CanvasSize.X, 2);
        // The corner element sits in the window's corner whatever the scale.
        var screen = corner.ScreenRect;
        Assert.Equal(width, screen.Right, 2);
        Assert.Equal(height, screen.Bottom, 2);
        Assert.Equal(100f * factor, screen.Width, 2);
    }

    [Fact]
    public void A_window_resize_is_followed_on_the_next_frame()
    {
        var full = _ui.Root.AddUiChild("Full").Rect().Stretch();
        _ui.Step();
        Assert.Equal(new UiRect(0f, 0f, 1280f, 800f), full.ScreenRect);

        _ui.Runtime.Ui.ScreenSize = new Vector2(2560f, 1600f);
        _ui.Step();

        Assert.Equal(new UiRect(0f, 0f, 2560f, 1600f), full.ScreenRect);
        // Only the pixels double. In canvas units the element is as large as before, because the
        // scale factor took up the change.
        Assert.Equal(new UiRect(0f, 0f, 1280f, 800f), full.Rect);
    }

    [Fact]
    public void Scale_works_around_the_pivot_on_the_element_and_its_children_but_not_on_layout()
    {
        var panel = _ui.Box(_ui.Root, "Panel", 100f, 100f, 200f, 100f);
        panel.Pivot = new Vector2(0.5f);
        // Moving the pivot to the centre would shift the panel, so the position is set to the
        // centre of the same rect: 100 + 200 / 2 and 100 + 100 / 2.
        panel.AnchoredPosition = new Vector2(200f, 150f);
        var child = _ui.Box(panel.GameObject, "Child", 0f, 0f, 50f, 50f);
        panel.Scale = new Vector2(0.5f);

        Assert.Equal(new UiRect(100f, 100f, 200f, 100f), panel.Rect);
        // Half of 200 x 100 around the centre (200, 150) runs from (150, 125) to (250, 175). The
        // child keeps its place in the panel's corner and shrinks with it.
        Assert.Equal(new UiRect(150f, 125f, 100f, 50f), panel.ScreenRect);
        Assert.Equal(new UiRect(150f, 125f, 25f, 25f), child.ScreenRect);
        Assert.True(child.Contains(new Vector2(160f, 130f)));
        // This point is inside the child's unscaled rect, so the miss shows that Contains uses the
        // scaled one.
        Assert.False(child.Contains(new Vector2(110f, 110f)));
    }

    [Fact]
    public void Moving_an_element_under_another_parent_or_changing_its_order_lays_it_out_again()
    {
        var left = _ui.Box(_ui.Root, "Left", 0f, 0f, 100f, 100f);
        var right = _ui.Box(_ui.Root, "Right", 500f, 0f, 100f, 100f);
        var child = _ui.Box(left.GameObject, "Child", 10f, 10f, 20f, 20f);
        // Reads the rect before the move, so that a stale layout would be noticed afterwards.
        Assert.Equal(10f, child.Rect.X);

        child.GameObject.SetParent(right.GameObject);
        // The child keeps its offset of 10 from its parent, and the new parent starts at 500.
        Assert.Equal(510f, child.Rect.X);

        left.SetAsLastSibling();
        Assert.Equal(1, left.GameObject.GetSiblingIndex());
        Assert.Equal(0, right.GameObject.GetSiblingIndex());
    }

    [Theory]
    [InlineData(UiAnchor.TopLeft, 0f, 0f)]
    [InlineData(UiAnchor.Centre, 590f, 375f)]
    [InlineData(UiAnchor.BottomRight, 1180f, 750f)]
    [InlineData(UiAnchor.Right, 1180f, 375f)]
    public void Place_puts_anchors_and_pivot_at_the_same_point(UiAnchor anchor, float x, float y)
    {
        var rect = _ui.Root.AddUiChild("Placed").Rect().Place(anchor, Vector2.Zero, new Vector2(100f, 50f));

        // On a canvas of 1280 x 800 the free room is 1180 by 750. Centre takes half of both, and
        // Right takes all of the width but half of the height.
        Assert.Equal(new UiRect(x, y, 100f, 50f), rect.Rect);
    }
}
