using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Switches.Common;
using Mirt.Switches.States;
using Mirt.UI.Look;

namespace Game.Gallery.Pages;

/// <summary>
/// The page layout of the component pages: a grid of cards in the look's card style, each with a title naming the
/// state it shows, and buttons dressed in the look's button styles.
/// </summary>
internal static class GalleryCards
{
    private const float TitleHeight = 28f;

    /// <summary>A grid of cards of one size over the page, with the look's spacing.</summary>
    public static GameObject Grid(GameObject root, Vector2 cardSize)
    {
        var grid = root.AddUiChild("Cards");
        grid.Rect().Stretch();
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = cardSize;
        layout.Spacing = new Vector2(Spacing.L, Spacing.L);
        layout.Padding = new UiPadding(Spacing.Xl);
        return grid;
    }

    /// <summary>A titled card; the answer is the area under the title, for the component.</summary>
    public static GameObject Card(GameObject grid, string title)
    {
        var style = PanelStyles.Card;
        var card = grid.AddUiChild(title);
        var image = card.AddComponent<Image>();
        image.Color = style.Fill;
        image.OutlineColor = style.Outline;
        image.OutlineWidth = style.OutlineWidth;
        image.CornerRadius = style.CornerRadius;
        if (style.Shadow is { } shadow)
            image.Shadow = new UiShadow(shadow.Color, new Vector2(shadow.OffsetX, shadow.OffsetY), shadow.Blur);
        card.AddLabel("Title", title, TypeScale.Caption, TextAlignment.TopLeft, style.MutedText)
            .Place(UiAnchor.StretchTop, new Vector2(0, style.Padding), new Vector2(-2 * style.Padding, TitleHeight));
        var content = card.AddUiChild("Content");
        content.Rect().SetInsets(style.Padding, style.Padding + TitleHeight, style.Padding, style.Padding);
        return content;
    }

    /// <summary>
    /// A button in a style that turns to the disabled look while <paramref name="state"/> is off; the answer is
    /// its caption, for the price.
    /// </summary>
    public static Label StyledButton(GameObject button, ButtonStyle style, State state)
    {
        var image = button.GetComponent<Image>() ?? button.AddComponent<Image>();
        image.CornerRadius = style.CornerRadius;
        image.Color = style.Fill;
        if (style.Shadow is { } shadow)
            image.Shadow = new UiShadow(shadow.Color, new Vector2(shadow.OffsetX, shadow.OffsetY), shadow.Blur);
        var control = button.GetComponent<Button>() ?? button.AddComponent<Button>();
        control.TargetGraphic = image;
        // The off look is the disabled style itself, so the toolkit's faded tint is not laid over it.
        control.Looks = SelectableLooks.Default with { Disabled = SelectableLooks.Default.Normal };
        var caption = button.AddLabel("Price", "", style.FontSize, TextAlignment.Centre, style.Text).GetComponent<Label>()!;
        Mirror(button, state, image, style.Fill, ButtonStyles.Disabled.Fill);
        Mirror(button, state, caption, style.Text, ButtonStyles.Disabled.Text);
        return caption;
    }

    /// <summary>A line of text in the card, at a row from the top.</summary>
    public static Label Text(GameObject content, string name, string text, float fontSize, int row = 0)
    {
        var label = content.AddLabel(name, text, fontSize, TextAlignment.Left, Palette.Text)
            .Place(UiAnchor.StretchTop, new Vector2(0, row * (fontSize + Spacing.M)), new Vector2(0, fontSize + Spacing.S));
        return label.GetComponent<Label>()!;
    }

    private static void Mirror(GameObject owner, State state, Graphic graphic, Engine.Rendering.Color on, Engine.Rendering.Color off)
    {
        var mirror = owner.AddComponent<GraphicColorState>();
        mirror.Graphic = graphic;
        mirror.ColorOn = on;
        mirror.ColorOff = off;
        mirror.Source = state;
    }
}
