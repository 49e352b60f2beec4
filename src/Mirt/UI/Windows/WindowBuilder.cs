using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.UI.Look;
using Mirt.UI.Windows.Animations;

namespace Mirt.UI.Windows;

/// <summary>
/// Builds a window in the game's look: a scrim over everything beneath that keeps taps away from the airport, a
/// centred body panel that pops up, a header with an icon, a title and a close button, and the content area the
/// window fills. The window starts hidden.
/// </summary>
public static class WindowBuilder
{
    public const float HeaderHeight = 64f;

    /// <param name="layer">The interface object windows live under, usually a full-window canvas.</param>
    /// <param name="name">The window's object name.</param>
    /// <param name="size">The body's size at the reference resolution.</param>
    /// <param name="titleKey">The localisation key of the title.</param>
    /// <param name="icon">The header icon, a sprite path; none when null.</param>
    /// <param name="configure">Sets the window's own properties before it is created (its wiring runs then).</param>
    public static WindowParts<TWindow> Build<TWindow>(GameObject layer, string name, Vector2 size, string titleKey,
        string? icon = null, Action<TWindow>? configure = null) where TWindow : Window, new()
    {
        ArgumentNullException.ThrowIfNull(layer);
        var root = layer.AddUiChild(name);
        root.Rect().Stretch();
        root.SetActive(false);
        root.AddComponent<CanvasGroup>();

        // The scrim dims the airport and takes every tap that misses the body.
        var scrim = root.AddUiChild("Scrim").AddComponent<Image>();
        scrim.Color = Palette.Scrim;
        scrim.RectTransform.Stretch();

        var body = root.AddStyledPanel("Body", PanelStyles.WindowPanel);
        body.Place(UiAnchor.Centre, Vector2.Zero, size);

        var header = body.GameObject.AddUiChild("Header").Rect();
        header.Place(UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, HeaderHeight));
        var headerIcon = header.GameObject.AddIcon("Icon", icon ?? string.Empty);
        headerIcon.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.L, 0f), new Vector2(HeaderHeight - Spacing.L));
        headerIcon.GameObject.SetActive(icon is not null);
        var title = header.GameObject.AddLocalizedText("Title", titleKey, TypeScale.Headline, TextAlignment.Left);
        var titleLabel = title.GetComponent<Label>()!;
        titleLabel.AutoSize = true;
        titleLabel.MinFontSize = TypeScale.Title;
        titleLabel.MaxFontSize = TypeScale.Headline;
        titleLabel.RectTransform.SetInsets(icon is null ? Spacing.Xl : HeaderHeight + Spacing.S, 0f, HeaderHeight + Spacing.S, 0f);
        var close = header.GameObject.AddStyledButton("Close", ButtonStyles.Icon, captionKey: null, IconPaths.Close);
        close.RectTransform.Place(UiAnchor.Right, new Vector2(-Spacing.M, 0f), new Vector2(ButtonStyles.Icon.Height));

        var content = body.GameObject.AddUiChild("Content").Rect();
        content.SetInsets(Spacing.Xl, HeaderHeight, Spacing.Xl, Spacing.Xl);

        // Swallows taps while the window moves; above everything else of the window.
        var block = root.AddUiChild("Block");
        block.Rect().Stretch();
        block.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        block.SetActive(false);

        var animation = root.AddComponent<CenteredWindowAnimation>();
        animation.MainPanel = body;
        animation.BlockPanel = block;

        var window = new TWindow();
        window.CloseButtons.Add(close);
        configure?.Invoke(window);
        root.AddComponent(window);
        return new WindowParts<TWindow>(window, body, headerIcon, title, close, content);
    }
}
