using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.LocalizationSpace.Localized;

namespace Mirt.UI.Look;

/// <summary>
/// Builds interface pieces in the game's look: panels, texts, icons and buttons take a named style, so a window
/// is a handful of calls and every window looks alike.
/// </summary>
public static class StyledUi
{
    /// <summary>Gives an image the fill, outline, corner and shadow of a panel style.</summary>
    public static Image ApplyPanel(this Image image, PanelStyle style)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(style);
        image.Color = style.Fill;
        image.OutlineColor = style.Outline;
        image.OutlineWidth = style.OutlineWidth;
        image.CornerRadius = style.CornerRadius;
        image.Shadow = style.Shadow is { } shadow ? ToUi(shadow) : null;
        return image;
    }

    /// <summary>Gives a button its style: the fill of each state, outline, corner, shadow and the colour of its caption.</summary>
    public static Button ApplyStyle(this Button button, ButtonStyle style)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(style);
        var image = button.GetComponent<Image>() ?? button.GameObject.AddComponent<Image>();
        // The image is white and each state tints it with the style's fill, so the fills show exactly.
        image.Color = Engine.Rendering.Color.White;
        image.OutlineColor = style.Outline;
        image.OutlineWidth = style.OutlineWidth;
        image.CornerRadius = style.CornerRadius;
        image.Shadow = style.Shadow is { } shadow ? ToUi(shadow) : null;
        button.TargetGraphic = image;
        button.Looks = new SelectableLooks(
            new SelectableLook(style.Fill),
            new SelectableLook(style.HoverFill),
            new SelectableLook(style.PressedFill),
            new SelectableLook(ButtonStyles.Disabled.Fill));
        foreach (var label in button.GameObject.GetComponentsInChildren<Label>(includeInactive: true))
            label.Color = style.Text;
        return button;
    }

    /// <summary>A child panel in a style.</summary>
    public static RectTransform AddStyledPanel(this GameObject parent, string name, PanelStyle style)
    {
        var image = parent.AddUiChild(name).AddComponent<Image>().ApplyPanel(style);
        return image.RectTransform;
    }

    /// <summary>A child label showing the text of a localisation key, stretched over its parent.</summary>
    public static LocalizedTmp AddLocalizedText(this GameObject parent, string name, string key, float fontSize,
        TextAlignment alignment = TextAlignment.Centre, Engine.Rendering.Color? color = null)
    {
        var rect = parent.AddLabel(name, string.Empty, fontSize, alignment, color ?? Palette.Text);
        return (LocalizedTmp)rect.GameObject.AddComponent(new LocalizedTmp { Key = key });
    }

    /// <summary>A child label showing a localised format text filled with values, stretched over its parent.</summary>
    public static FormattedLocalizedTmp AddFormattedText(this GameObject parent, string name, string key, float fontSize,
        TextAlignment alignment = TextAlignment.Centre, Engine.Rendering.Color? color = null)
    {
        var rect = parent.AddLabel(name, string.Empty, fontSize, alignment, color ?? Palette.Text);
        return (FormattedLocalizedTmp)rect.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = key });
    }

    /// <summary>A child label with a text that is not localised (numbers, names of languages).</summary>
    public static Label AddText(this GameObject parent, string name, string text, float fontSize,
        TextAlignment alignment = TextAlignment.Centre, Engine.Rendering.Color? color = null) =>
        parent.AddLabel(name, text, fontSize, alignment, color ?? Palette.Text).GameObject.GetComponent<Label>()!;

    /// <summary>A child icon: an image of an SVG under assets/Textures, keeping its shape.</summary>
    public static Image AddIcon(this GameObject parent, string name, string sprite)
    {
        var image = parent.AddUiChild(name).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A child button in a style, with a localised caption (none when the key is null) and an optional icon.</summary>
    public static Button AddStyledButton(this GameObject parent, string name, ButtonStyle style, string? captionKey,
        string? icon = null)
    {
        ArgumentNullException.ThrowIfNull(style);
        var button = parent.AddButton(name, string.Empty, style.Fill, style.FontSize, style.CornerRadius);
        var content = button.GameObject;
        if (icon is not null)
        {
            var iconImage = content.AddIcon("Icon", icon);
            var size = style.Height * 0.6f;
            if (captionKey is null)
                iconImage.RectTransform.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size));
            else
                iconImage.RectTransform.Place(UiAnchor.Left, new Vector2(style.PaddingX, 0f), new Vector2(size));
        }
        if (captionKey is not null)
        {
            var caption = content.AddLocalizedText("Caption", captionKey, style.FontSize);
            var label = caption.GetComponent<Label>()!;
            label.AutoSize = true;
            label.MinFontSize = TypeScale.Caption;
            label.MaxFontSize = style.FontSize;
            var left = icon is null ? style.PaddingX : style.PaddingX + style.Height * 0.6f + Spacing.S;
            label.RectTransform.SetInsets(left, 0f, style.PaddingX, 0f);
        }
        return button.ApplyStyle(style);
    }

    /// <summary>
    /// A child scroll view that fills its parent, clipping a column of rows that grows with what is put in it; add
    /// the rows to the returned content.
    /// </summary>
    public static (ScrollRect Scroll, RectTransform Content) AddVerticalScrollList(this GameObject parent, string name,
        float spacing = Spacing.S, UiPadding? padding = null)
    {
        var viewport = parent.AddUiChild(name);
        viewport.Rect().Stretch();
        viewport.AddComponent<RectMask>();
        // A see-through picture, so the wheel and drags over the gaps between rows reach the scroll view.
        viewport.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = viewport.AddUiChild("Content").Rect();
        content.Place(UiAnchor.StretchTop, Vector2.Zero, Vector2.Zero);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = padding ?? new UiPadding(0f);
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Horizontal = false;
        return (scroll, content);
    }

    /// <summary>A child slider: a sunken track, an accent fill up to the value and a round handle at it.</summary>
    public static Slider AddStyledSlider(this GameObject parent, string name)
    {
        var gameObject = parent.AddUiChild(name);
        var slider = gameObject.AddComponent<Slider>();
        var track = gameObject.AddStyledPanel("Track", PanelStyles.Chip);
        track.Place(UiAnchor.Stretch, Vector2.Zero, new Vector2(-HandleSize, -HandleSize + TrackHeight));
        var fill = track.GameObject.AddUiChild("Fill").AddComponent<Image>();
        fill.Color = Palette.Accent;
        fill.CornerRadius = TrackHeight / 2f;
        fill.RaycastTarget = false;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handle = track.GameObject.AddUiChild("Handle").AddComponent<Image>();
        handle.Color = Palette.RaisedSurface;
        handle.OutlineColor = Palette.Accent;
        handle.OutlineWidth = 3f;
        handle.CornerRadius = HandleSize / 2f;
        // The slider anchors the handle to the value over the track's height; it stands out above and below it.
        handle.RectTransform.Pivot = new Vector2(0.5f);
        handle.RectTransform.SizeDelta = new Vector2(HandleSize, HandleSize - TrackHeight);
        handle.RaycastTarget = false;
        // The slider itself takes the pointer over its whole height, so the handle is easy to catch.
        gameObject.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    private const float HandleSize = 28f;
    private const float TrackHeight = 10f;

    private static UiShadow ToUi(ShadowLook shadow) => new(shadow.Color, new Vector2(shadow.OffsetX, shadow.OffsetY), shadow.Blur);
}
