/*
 * Builds a fixed, repeatable interface on the given runtime, as two canvases: the scrolling list
 * at sort order 0 and the settings window above it at 10. Parents are created before their
 * children, and sizes come partly from explicit placement and partly from the layout groups. Build
 * runs no layout pass itself, and it returns a hard-coded point that depends on the list's
 * measurements.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Layover.Benchmarks.Ui;

/// <summary>
/// An interface like the game's busiest screen: a settings window (dimmed backdrop, shadowed panel, title, close
/// button, rows of toggles and a slider, version text) over a scrolling list of 24 rows of 4 cells laid out by
/// layout groups and a content-size fitter.
/// </summary>
public static class SettingsWindowTree
{
    public const int Rows = 24;
    public const int Cells = 4;

    private static readonly Color Surface = new(34, 40, 52);
    private static readonly Color Raised = new(52, 60, 76);
    private static readonly Color Accent = new(60, 140, 230);

    /// <summary>Builds the tree; returns a point in window pixels over one of the list's cells.</summary>
    public static Vector2 Build(Runtime runtime)
    {
        var listCanvas = UiBuilder.CreateCanvas(runtime, "List", sortOrder: 0);
        var list = listCanvas.AddPanel("ListPanel", Surface, 16f).Place(UiAnchor.Left, new Vector2(40f, 0f), new Vector2(560f, 640f));
        var viewport = list.GameObject.AddUiChild("Viewport").Rect().Stretch(12f);
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        // Content starts with zero height and gets its real one from the size fitter below: 24
        // rows of 56 plus 23 gaps of 8 make 1528, far taller than the 640 panel, so the list has
        // something to scroll.
        var content = viewport.GameObject.AddUiChild("Content").Rect().Place(UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, 0f));
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (var r = 0; r < Rows; r++)
        {
            var row = content.GameObject.AddPanel($"Row{r}", Raised, 8f);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 56f;
            var cells = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            cells.Padding = new UiPadding(8f);
            cells.Spacing = 8f;
            cells.ControlChildWidth = true;
            cells.ControlChildHeight = true;
            cells.ChildForceExpandWidth = true;
            cells.ChildForceExpandHeight = true;
            for (var c = 0; c < Cells; c++)
            {
                var cell = row.GameObject.AddPanel($"Cell{c}", Surface, 6f);
                // Multiplying by 37, more than the number of cells in a row, gives each cell its
                // own number: row 2, cell 3 shows 77. The colour tag makes each label rich text
                // with two colours.
                cell.GameObject.AddLabel("Text", $"<color=#FFC040>{r * 37 + c}</color> cell {c}", 18f);
            }
        }

        var windowCanvas = UiBuilder.CreateCanvas(runtime, "Window", sortOrder: 10);
        var backdrop = windowCanvas.AddPanel("Backdrop", new Color(0, 0, 0, 120)).Stretch();
        // The stretched backdrop lies over the list, so it must not catch the pointer, or the
        // returned point would hit it and not a cell.
        backdrop.GetComponent<Image>()!.RaycastTarget = false;
        var window = windowCanvas.AddPanel("Settings", Surface, 16f).Place(UiAnchor.Right, new Vector2(-40f, 0f), new Vector2(520f, 600f));
        var image = window.GetComponent<Image>()!;
        image.Shadow = new UiShadow(new Color(0, 0, 0, 160), new Vector2(0f, 6f), 18f);
        image.OutlineColor = Raised;
        image.OutlineWidth = 2f;
        window.GameObject.AddComponent<CanvasGroup>();
        window.GameObject.AddLabel("Title", "Settings", 32f, TextAlignment.Top).Stretch(16f);
        window.GameObject.AddButton("Close", "×", Raised).RectTransform.Place(UiAnchor.TopRight, new Vector2(-12f, 12f), new Vector2(48f, 48f));
        var body = window.GameObject.AddUiChild("Rows").Rect();
        body.SetInsets(24f, 80f, 24f, 60f);
        // Unlike the list's groups, this one leaves ControlChildHeight unset, and the heights are
        // those given to Place: five rows of 56, a slider of 24 and five gaps of 12 add up to 364.
        var rows = body.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 12f;
        rows.ControlChildWidth = true;
        rows.ChildForceExpandWidth = true;
        string[] names = ["Language", "Music", "Sound", "Frame rate", "Games service"];
        foreach (var name in names)
        {
            // The zero width is only a starting value, since the group controls and expands its
            // children's width.
            var row = body.GameObject.AddUiChild(name).Rect().Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(0f, 56f));
            row.GameObject.AddLabel("Name", name, 22f, TextAlignment.Left);
            var toggle = row.GameObject.AddPanel("Toggle", Accent, 14f).Place(UiAnchor.Right, Vector2.Zero, new Vector2(72f, 32f));
            toggle.GameObject.AddComponent<Toggle>();
        }
        var slider = body.GameObject.AddPanel("Volume", Raised, 6f).Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(0f, 24f));
        var fill = slider.GameObject.AddPanel("Fill", Accent, 6f).Stretch();
        slider.GameObject.AddComponent<Slider>().FillRect = fill;
        window.GameObject.AddLabel("Version", "Version 1.0.0", 16f, TextAlignment.Bottom).Stretch(16f);

        // Nothing here is computed from the tree, so change it together with the list's position,
        // padding or cell count. At one unit per pixel, the row's cells start at x = 60 and are
        // 124 wide with gaps of 8, so 200 falls in the second column, which spans 192 to 316.
        return new Vector2(200f, 380f);
    }
}
