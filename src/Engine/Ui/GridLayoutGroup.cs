/*
 * Lays children out in equal cells, a child's index alone deciding its cell. Arrange and Measure
 * both start from a column count and round up to get rows. Columns supplies that count for placing
 * and for measuring height, so both agree at the same width; measuring width uses its own rule, as
 * it cannot depend on a given width.
 */
using System.Numerics;

namespace Engine.Ui;

/// <summary>Places children in cells of one size, row by row, left to right.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Change(ref _cellSize, Vector2.Max(value, Vector2.Zero));
    }

    /// <summary>The gap between columns (x) and between rows (y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Change(ref _constraint, value);
    }

    /// <summary>The number of columns or rows the constraint fixes.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at 1 or more because a fixed row count divides by it.
        set => Change(ref _constraintCount, Math.Max(1, value));
    }

    protected override void Arrange(Vector2 size)
    {
        var children = LaidOutChildren;
        if (children.Count == 0)
            return;
        var columns = Columns(size.X, children.Count);
        var rows = (children.Count + columns - 1) / columns;
        var block = new Vector2(columns * _cellSize.X + (columns - 1) * _spacing.X, rows * _cellSize.Y + (rows - 1) * _spacing.Y);
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        // The block is aligned as a whole, so a short last row still starts in the block's first
        // column.
        var origin = new Vector2(Padding.Left + (inner.X - block.X) * AlignmentShare(0), Padding.Top + (inner.Y - block.Y) * AlignmentShare(1));
        for (var i = 0; i < children.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            Place(children[i], origin + cell * (_cellSize + _spacing), _cellSize);
        }
    }

    protected override float Measure(int axis, float width, bool preferred)
    {
        var count = LaidOutChildren.Count;
        if (axis == 0)
        {
            var columns = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => (count + _constraintCount - 1) / _constraintCount,
                _ => preferred ? (int)MathF.Ceiling(MathF.Sqrt(count)) : 1,
            };
            // With no children this still yields one column, so an empty group asks for one cell
            // of width but no row of height.
            columns = Math.Max(1, columns);
            return Padding.Horizontal + columns * _cellSize.X + (columns - 1) * _spacing.X;
        }
        var rows = count == 0 ? 0 : (count + Columns(width, count) - 1) / Columns(width, count);
        return Padding.Vertical + rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y;
    }

    /// <summary>
    /// Flexible case: n cells and n - 1 gaps must fit, so 320 inside with cell 100 and gap 10 gives
    /// floor(330.001 / 110) = 3. The 0.001 absorbs rounding, and the divisor's lower bound prevents
    /// division by zero.
    /// </summary>
    private int Columns(float width, int count) => Math.Max(1, _constraint switch
    {
        GridConstraint.FixedColumnCount => _constraintCount,
        GridConstraint.FixedRowCount => (count + _constraintCount - 1) / _constraintCount,
        _ => (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / MathF.Max(1e-3f, _cellSize.X + _spacing.X)),
    });
}
