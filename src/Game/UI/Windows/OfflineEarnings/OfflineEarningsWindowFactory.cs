/*
 * Lays out the offline earnings window and hands its changing parts to the window through
 * properties. Build works from top to bottom: welcome line, money card, time bar from
 * BuildTimeBar, then a row of three buttons, the last captioned by GemsCaption. Texts start empty,
 * because OfflineEarningsWindow.Open fills them from the reward and throws if the money, time or
 * bar part is missing. The buttons carry no payment logic here: the window subscribes to the two
 * paid ones in OnCreated, and the plain one just closes it.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.LocalizationSpace.Localized;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.OfflineEarnings;

/// <summary>
/// Builds the offline earnings window in the game's look: a line of welcome, the money earned, a bar of the time
/// away against the limit, and the three ways to take the money.
/// </summary>
public static class OfflineEarningsWindowFactory
{
    public const string TitleKey = "offline.title";

    private static readonly Vector2 Size = new(680f, 420f);
    private const float _barHeight = 20f;
    private const float _buttonHeight = 56f;

    public static OfflineEarningsWindow Build(GameObject layer, int gemsPrice)
    {
        // Zero is accepted; only a negative price throws, before anything is built.
        ArgumentOutOfRangeException.ThrowIfNegative(gemsPrice);
        var parts = WindowBuilder.Build<OfflineEarningsWindow>(layer, "Offline earnings window", Size, TitleKey, IconPaths.Clock);
        var window = parts.Window;
        var content = parts.Content.GameObject;
        // Replaces the window's own default; the same value is later charged on a click and
        // written in the caption, so the two agree.
        window.Price = gemsPrice;

        var welcome = content.AddLocalizedText("Welcome", "offline.welcome", TypeScale.Body, TextAlignment.Centre, Palette.MutedText);
        welcome.GetComponent<Label>()!.Wrap = true;
        welcome.GetComponent<RectTransform>()!.Place(UiAnchor.StretchTop, new Vector2(0f, Spacing.S), new Vector2(0f, 52f));

        var money = content.AddStyledPanel("Money", PanelStyles.Card);
        // Heights are stacked by hand: the card runs from 72 to 156 and the time bar starts at
        // 172, so changing one means moving those below it.
        money.Place(UiAnchor.StretchTop, new Vector2(0f, 72f), new Vector2(0f, 84f));
        var moneyIcon = money.GameObject.AddIcon("Icon", IconPaths.Money);
        moneyIcon.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.Xl, 0f), new Vector2(52f));
        window.MoneyText = money.GameObject.AddText("Amount", string.Empty, TypeScale.Headline, TextAlignment.Centre, Palette.Money);
        // The icon's width plus a gap on both sides of it is reserved at the left and mirrored at
        // the right, so the amount stays centred on the card without running under the icon.
        window.MoneyText.RectTransform.SetInsets(52f + 2 * Spacing.Xl, Spacing.S, 52f + 2 * Spacing.Xl, Spacing.S);
        // Long amounts shrink from Headline down to Title size.
        window.MoneyText.AutoSize = true;
        window.MoneyText.MinFontSize = TypeScale.Title;
        window.MoneyText.MaxFontSize = TypeScale.Headline;

        BuildTimeBar(content, window);

        var buttons = content.AddUiChild("Choices").Rect();
        buttons.Place(UiAnchor.StretchBottom, Vector2.Zero, new Vector2(0f, _buttonHeight));
        var row = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing.M;
        // The row sets the buttons' sizes, sharing the width and filling the height of 56, so no
        // button is placed by hand.
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;

        var collect = buttons.GameObject.AddStyledButton("Collect", ButtonStyles.Secondary, "offline.collect");
        // Closing is itself the plain collect: the window resets its choice to Collect on opening
        // and pays when closing starts.
        window.AddCloseButton(collect);
        window.AdsButton = buttons.GameObject.AddStyledButton("Double", ButtonStyles.Reward, "offline.double", IconPaths.AdVideo);
        // No caption key is passed, because this caption needs the price put in and is made by
        // GemsCaption.
        window.GemsButton = buttons.GameObject.AddStyledButton("Triple", ButtonStyles.BuyWithGems, null, IconPaths.Gems);
        window.GemsPriceText = GemsCaption(window.GemsButton);
        return window;
    }

    private static void BuildTimeBar(GameObject content, OfflineEarningsWindow window)
    {
        var area = content.AddUiChild("Time away").Rect();
        // The height is the sum of the bar (20), a gap and the captions (28), which lets the bar
        // sit at the top and the captions at the bottom without overlapping.
        area.Place(UiAnchor.StretchTop, new Vector2(0f, 172f), new Vector2(0f, _barHeight + Spacing.S + 28f));

        var track = area.GameObject.AddStyledPanel("Track", PanelStyles.Chip);
        track.Place(UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, _barHeight));
        var fill = track.GameObject.AddUiChild("Fill").AddComponent<Image>();
        fill.Color = Palette.Accent;
        // Half the height rounds the ends into semicircles: 20 gives a radius of 10.
        fill.CornerRadius = _barHeight / 2f;
        // The fill covers the whole track, and the window shows progress through FillAmount rather
        // than by resizing it.
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        window.ProgressFill = fill;

        window.CurrentTimeText = area.GameObject.AddText("Current time", string.Empty, TypeScale.Body, TextAlignment.Left);
        window.CurrentTimeText.RectTransform.Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(200f, 28f));
        window.MaximumTimeText = area.GameObject.AddText("Maximum time", string.Empty, TypeScale.Body, TextAlignment.Right, Palette.MutedText);
        window.MaximumTimeText.RectTransform.Place(UiAnchor.BottomRight, Vector2.Zero, new Vector2(200f, 28f));
    }

    /// <summary>The gems button's caption: "×3" and the price, beside the gem icon.</summary>
    private static FormattedLocalizedTmp GemsCaption(Button button)
    {
        var style = ButtonStyles.BuyWithGems;
        var iconSize = style.Height * 0.6f;
        // Single throws unless the button has exactly one child named "Icon", so this depends on
        // the button having been built with an icon.
        var icon = button.GameObject.Children.Single(child => child.Name == "Icon").GetComponent<RectTransform>()!;
        icon.Place(UiAnchor.Left, new Vector2(style.PaddingX, 0f), new Vector2(iconSize));
        var caption = button.GameObject.AddFormattedText("Caption", "offline.triple", style.FontSize, TextAlignment.Centre, style.Text);
        var label = caption.GetComponent<Label>()!;
        label.AutoSize = true;
        label.MinFontSize = TypeScale.Caption;
        label.MaxFontSize = style.FontSize;
        // The left inset skips the padding, the icon and a gap, so the caption is centred in the
        // space beside the icon.
        label.RectTransform.SetInsets(style.PaddingX + iconSize + Spacing.S, 0f, style.PaddingX, 0f);
        return caption;
    }
}
