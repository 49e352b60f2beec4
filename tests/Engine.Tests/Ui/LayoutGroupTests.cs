/*
 * Checks the arithmetic of the vertical, horizontal and grid groups and of the content size
 * fitter. Each test puts children in a container at the canvas origin, so the expected rectangles
 * can be read as positions inside the container. Rectangles are read right after a change, mostly
 * without stepping a frame, so reading one must already give the new layout. Later assertions
 * change one input and check that the rest follows.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

[Collection("Runtime")]
public sealed class LayoutGroupTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private RectTransform Container(float width, float height) => _ui.Box(_ui.Root, "Container", 0f, 0f, width, height);

    /// <summary>
    /// Position and size are only starting values: a group on the parent overrides the position,
    /// and the size too where it controls sizes.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float width, float height) =>
        parent.GameObject.AddUiChild(name).Rect().Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(width, height));

    [Fact]
    public void A_vertical_group_stacks_children_with_padding_and_spacing_and_skips_inactive_ones()
    {
        var container = Container(300f, 400f);
        var group = container.GameObject.AddComponent<VerticalLayoutGroup>();
        // Left 10, top 20, right 10, bottom 0.
        group.Padding = new UiPadding(10f, 20f, 10f, 0f);
        group.Spacing = 5f;
        var a = Child(container, "A", 100f, 30f);
        var hidden = Child(container, "Hidden", 100f, 70f);
        var b = Child(container, "B", 50f, 40f);
        hidden.GameObject.SetActive(false);

        Assert.Equal(new UiRect(10f, 20f, 100f, 30f), a.Rect);
        // 20 of padding + 30 for A + 5 of spacing = 55. The inactive child takes neither height
        // nor a gap. Once active it sits at 55 itself and pushes B to 55 + 70 + 5 = 130.
        Assert.Equal(new UiRect(10f, 55f, 50f, 40f), b.Rect);

        hidden.GameObject.SetActive(true);
        Assert.Equal(new UiRect(10f, 55f, 100f, 70f), hidden.Rect);
        Assert.Equal(new UiRect(10f, 130f, 50f, 40f), b.Rect);
    }

    [Fact]
    public void Controlled_sizes_share_the_room_left_by_flexible_size_and_follow_the_cross_axis()
    {
        var container = Container(300f, 50f);
        var group = container.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        group.ChildForceExpandHeight = true;
        group.Spacing = 10f;
        // The children have no size of their own, so the widths below come from the layout
        // elements and the height of 50 from the forced expansion.
        var fixedChild = Child(container, "Fixed", 0f, 0f);
        var element = fixedChild.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 80f;
        var one = Child(container, "One", 0f, 0f);
        one.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        var three = Child(container, "Three", 0f, 0f);
        three.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 3f;

        Assert.Equal(new UiRect(0f, 0f, 80f, 50f), fixedChild.Rect);
        // 300 − 80 − 2 × 10 = 200 left over, shared 1 : 3.
        Assert.Equal(new UiRect(90f, 0f, 50f, 50f), one.Rect);
        // One ends at 140, and the gap of 10 puts Three at 150, where three quarters of 200 fill
        // it up to the container's edge.
        Assert.Equal(new UiRect(150f, 0f, 150f, 50f), three.Rect);

        // Now 300 − 120 − 20 = 160 is left, a quarter of which is 40, and One starts at 120 + 10.
        element.PreferredWidth = 120f;
        Assert.Equal(new UiRect(130f, 0f, 40f, 50f), one.Rect);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Centre, 100f, 50f)]
    [InlineData(TextAlignment.BottomRight, 200f, 100f)]
    public void Children_that_take_less_room_sit_where_the_alignment_says(TextAlignment alignment, float x, float y)
    {
        var container = Container(300f, 150f);
        var group = container.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = alignment;
        var child = Child(container, "Child", 100f, 50f);

        // The free room is 300 − 100 = 200 across and 150 − 50 = 100 down. Centre takes half of
        // each and BottomRight all of it.
        Assert.Equal(new UiRect(x, y, 100f, 50f), child.Rect);
    }

    [Fact]
    public void A_grid_fills_rows_of_as_many_cells_as_fit()
    {
        var container = Container(350f, 400f);
        var grid = container.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 40f);
        grid.Spacing = new Vector2(10f, 5f);
        grid.Padding = new UiPadding(5f);
        // Cells start at 1 x 1 to show that CellSize replaces the child's own size.
        var cells = Enumerable.Range(0, 5).Select(i => Child(container, $"Cell{i}", 1f, 1f)).ToArray();

        Assert.Equal(new UiRect(5f, 5f, 100f, 40f), cells[0].Rect);
        // Padding leaves 340 of the width. Three columns need 320 and four would need 430, so
        // three fit, and the third starts at 5 + 2 × 110 = 225.
        Assert.Equal(new UiRect(225f, 5f, 100f, 40f), cells[2].Rect);
        Assert.Equal(new UiRect(5f, 50f, 100f, 40f), cells[3].Rect);

        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        // With two columns the fifth cell opens the third row: 5 + 2 × (40 + 5) = 95.
        Assert.Equal(new UiRect(5f, 95f, 100f, 40f), cells[4].Rect);
    }

    [Fact]
    public void A_content_size_fitter_grows_a_list_with_its_rows_and_a_row_change_reaches_it()
    {
        var container = Container(300f, 10f);
        var group = container.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new UiPadding(0f, 10f, 0f, 10f);
        group.Spacing = 4f;
        // The rows are built with a height of 0, so the group has to take their heights from
        // PreferredHeight.
        group.ControlChildHeight = true;
        var fitter = container.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var rows = new List<LayoutElement>();
        for (var i = 0; i < 3; i++)
        {
            var row = Child(container, $"Row{i}", 300f, 0f).GameObject.AddComponent<LayoutElement>();
            row.PreferredHeight = 50f;
            rows.Add(row);
        }

        Assert.Equal(10f + 3 * 50f + 2 * 4f + 10f, container.Rect.Height);

        rows[1].PreferredHeight = 100f;
        Assert.Equal(228f, container.Rect.Height);
        // 10 + 50 + 4 + 100 + 4 = 168: the row after the changed one moves down.
        Assert.Equal(168f, rows[2].RectTransform.Rect.Y);

        rows[0].GameObject.SetActive(false);
        // Without the first row one gap goes too: 10 + 100 + 4 + 50 + 10 = 174.
        Assert.Equal(174f, container.Rect.Height);
    }

    [Fact]
    public void A_fitted_label_takes_its_text_width_and_its_wrapped_height()
    {
        var label = _ui.Root.AddLabel("Label", "One two three", 20f, TextAlignment.TopLeft);
        // Both measures are deliberately wrong, so the fitter has to correct the width as well as
        // the height.
        label.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(1000f, 10f));
        var fitter = label.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var text = label.GetComponent<Label>()!;

        var oneLine = label.Rect.Size;
        Assert.Equal(20f, oneLine.Y);
        // The fitted width is the measured text width rounded up to a whole unit.
        Assert.Equal(MathF.Ceiling(_ui.Runtime.Ui.Font.MeasureWidth("One two three", 20f)), oneLine.X);

        text.Text = "One two three four";
        Assert.True(label.Rect.Width > oneLine.X);
    }

    [Fact]
    public void Nothing_changes_when_nothing_was_changed()
    {
        var container = Container(300f, 400f);
        container.GameObject.AddComponent<VerticalLayoutGroup>();
        var child = Child(container, "Child", 100f, 30f);
        var before = child.Rect;

        // Frames pass with nothing altered, then the child is moved by hand; the one check at the
        // end covers both.
        _ui.Step(3);
        child.AnchoredPosition = new Vector2(500f, 500f);

        // The group owns its children's positions: what it set stays.
        Assert.Equal(before, child.Rect);
    }
}
