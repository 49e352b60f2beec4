using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Short ways to build an interface in code. A panel with a title and two buttons:
/// <code>
/// var panel = canvas.AddPanel("Panel", surface, cornerRadius: 16).Place(UiAnchor.Centre, Vector2.Zero, new(480, 280));
/// panel.GameObject.AddLabel("Title", "Settings", 32, TextAlignment.Top).Stretch(16);
/// panel.GameObject.AddButton("Ok", "OK", accent).Place(UiAnchor.BottomRight, new(-16, -16), new(160, 56));
/// panel.GameObject.AddButton("Cancel", "Cancel", raised).Place(UiAnchor.BottomLeft, new(16, -16), new(160, 56));
/// </code>
/// </summary>
public static class UiBuilder
{
    /// <summary>A new root object with a canvas, in the runtime's current scene.</summary>
    public static Canvas CreateCanvas(Runtime runtime, string name, int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var gameObject = new GameObject(runtime, name);
        gameObject.AddComponent<RectTransform>();
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A new child object with a rect transform.</summary>
    public static GameObject AddUiChild(this GameObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var child = new GameObject(parent.Runtime, name, parent);
        child.AddComponent<RectTransform>();
        return child;
    }

    /// <summary>The object's rect transform.</summary>
    public static RectTransform Rect(this GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>A child with an image of one colour (rounded when a radius is given).</summary>
    public static RectTransform AddPanel(this GameObject parent, string name, Color color, float cornerRadius = 0f)
    {
        var image = parent.AddUiChild(name).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image.RectTransform;
    }

    public static RectTransform AddPanel(this Component parent, string name, Color color, float cornerRadius = 0f) =>
        parent.GameObject.AddPanel(name, color, cornerRadius);

    /// <summary>A child with a label, stretched over its parent.</summary>
    public static RectTransform AddLabel(this GameObject parent, string name, string text, float fontSize,
        TextAlignment alignment = TextAlignment.Centre, Color? color = null)
    {
        var label = parent.AddUiChild(name).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? Color.White;
        return label.RectTransform.Stretch();
    }

    /// <summary>A child button: a rounded image that shows the states, with a centred caption.</summary>
    public static Button AddButton(this GameObject parent, string name, string caption, Color color, float fontSize = 24f,
        float cornerRadius = 12f, Action? clicked = null)
    {
        var gameObject = parent.AddUiChild(name);
        var image = gameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        var button = gameObject.AddComponent<Button>();
        if (caption.Length > 0)
            gameObject.AddLabel("Caption", caption, fontSize);
        if (clicked is not null)
            button.Clicked += clicked;
        return button;
    }

    /// <summary>Stretches over the parent with the same inset on every side.</summary>
    public static RectTransform Stretch(this RectTransform rect, float inset = 0f)
    {
        rect.SetInsets(inset, inset, inset, inset);
        return rect;
    }

    /// <summary>
    /// Anchors and pivots at a point (or along an edge) of the parent, at an offset, with a size; along a stretched
    /// axis the size is what is added to the parent's (negative to inset).
    /// </summary>
    public static RectTransform Place(this RectTransform rect, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var (min, max, pivot) = anchor switch
        {
            UiAnchor.Stretch => (Vector2.Zero, Vector2.One, new Vector2(0.5f)),
            UiAnchor.StretchTop => (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f)),
            UiAnchor.StretchBottom => (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f)),
            UiAnchor.StretchLeft => (Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f)),
            UiAnchor.StretchRight => (new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f)),
            UiAnchor.StretchHorizontal => (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f)),
            UiAnchor.StretchVertical => (new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f)),
            _ => PointAnchor(anchor),
        };
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static (Vector2, Vector2, Vector2) PointAnchor(UiAnchor anchor)
    {
        var index = (int)anchor;
        var point = new Vector2(index % 3 / 2f, index / 3 / 2f);
        return (point, point, point);
    }
}
