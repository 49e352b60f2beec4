using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Tools;

/// <summary>
/// Fits a grid of square cells to the width it has: as many columns of the designed cell width as fit, then the
/// cells grown by an equal share of what is left over, so the row fills the width exactly.
/// </summary>
public sealed class GridLayoutCustomizingSize : Component
{
    public GridLayoutGroup? LayoutGroup { get; set; }

    /// <summary>The columns and the side of the square cells that fill <paramref name="width"/>.</summary>
    public static (int Columns, float Side) Fit(float width, float cellWidth, float spacing)
    {
        var columns = 1;
        var rest = width - cellWidth;
        while (cellWidth + spacing <= rest)
        {
            columns++;
            rest -= cellWidth + spacing;
        }
        // Narrower than one cell: the single cell shrinks to the width.
        return (columns, cellWidth + rest / columns);
    }

    public void Apply()
    {
        var layout = LayoutGroup ?? GetComponent<GridLayoutGroup>()
            ?? throw new InvalidOperationException($"'{Name}' fits a grid but has no grid layout.");
        var (columns, side) = Fit(layout.RectTransform.Rect.Width, layout.CellSize.X, layout.Spacing.X);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = columns;
        layout.CellSize = new Vector2(side);
    }

    protected override void Start() => Apply();
}
