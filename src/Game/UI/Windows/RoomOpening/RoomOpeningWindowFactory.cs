using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.UI.Windows.Room;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.RoomOpening;

/// <summary>
/// Builds the room-opening window beside the room it offers: the room's picture and what it does, the opening
/// price on the buy button, and the line that says what still blocks opening it.
/// </summary>
public static class RoomOpeningWindowFactory
{
    public static readonly Vector2 Size = new(520f, 560f);

    private const float _margin = 12f;
    private const float _pictureSize = 168f;

    /// <param name="topInset">The space kept free above the panel; the top bar's by default.</param>
    public static RoomOpeningWindow Build(GameObject layer, float topInset = RoomWindowFactory.TopBarInset)
    {
        var parts = WindowBuilder.Build<RoomOpeningWindow>(layer, "Room-opening window", Size, "room_window.title", IconPaths.Info);
        var window = parts.Window;
        // The room stays visible beside the window; the see-through scrim still keeps taps off the airport.
        window.GameObject.Children[0].GetComponent<Image>()!.Color = Color.Clear;
        parts.Body.Place(UiAnchor.Right, new Vector2(-_margin, (topInset - _margin) / 2f), Size);
        window.Head = RoomWindowFactory.HeadOf(parts.Body.GameObject, parts.Icon, parts.Title);

        var content = parts.Content.GameObject;
        var frame = content.AddStyledPanel("Picture", PanelStyles.Card);
        frame.Place(UiAnchor.Top, Vector2.Zero, new Vector2(_pictureSize));
        window.Picture = frame.GameObject.AddIcon("Image", IconPaths.Info);
        window.Picture.RectTransform.Stretch(Spacing.L);

        window.Description = content.AddLocalizedText("Description", "room_window.title", TypeScale.Body, TextAlignment.Top);
        var description = window.Description.GetComponent<Label>()!;
        description.Wrap = true;
        description.RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, _pictureSize + Spacing.L), new Vector2(0f, 120f));

        var buy = RoomWindowFactory.IconButton(content, "Open", ButtonStyles.Buy, IconPaths.Money);
        buy.RectTransform.Place(UiAnchor.Top, new Vector2(0f, _pictureSize + 140f), new Vector2(260f, ButtonStyles.Buy.Height));
        var caption = buy.GameObject.AddLocalizedText("Caption", "room_opening.open", TypeScale.Body, TextAlignment.Left, Palette.TextOnAccent);
        caption.GetComponent<Label>()!.RectTransform.SetInsets(48f, 0f, 0f, 0f);
        window.PriceText = buy.GameObject.AddText("Price", "0", TypeScale.Body, TextAlignment.Right, Palette.TextOnAccent);
        window.PriceText.RectTransform.SetInsets(0f, 0f, ButtonStyles.Buy.PaddingX, 0f);
        window.BuyButton = buy;

        window.RequiredDisplay = RoomWindowFactory.RequirementLine(content);
        return window;
    }
}
