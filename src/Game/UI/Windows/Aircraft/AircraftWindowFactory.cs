/*
 * Creates the object tree of the aircraft window and hands its changing parts to the
 * AircraftWindow component, which fills them when it is opened for a type. Build lays out a
 * picture card on the left, a column of figure lines on the right and an upgrade strip beneath
 * them. Line and StarRow make the repeated pieces and return just what the window has to write to.
 * Positions are measured from the chosen anchor, with positive y going down, so offsets from a
 * right or bottom edge are negative.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Data.Configs;
using Game.UI.Windows.Runways;
using Mirt.UI.Buttons;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Aircraft;

/// <summary>Builds the aircraft window: the type's picture, level and stars on the left, its figures and upgrade on the right.</summary>
public static class AircraftWindowFactory
{
    /// <summary>
    /// Also used in Build to work out the width of the upgrade strip, so that strip follows a
    /// change of the window's width.
    /// </summary>
    public static readonly Vector2 Size = new(760f, 540f);
    private const float _pictureWidth = 280f;
    private const float _lineHeight = 44f;
    /// <summary>
    /// StarsSwitch lights as many stars as the level, so a level above ten looks the same as ten.
    /// </summary>
    private const int _starCount = 10;

    public static AircraftWindow Build(GameObject layer, RareGroupConfig? rarities)
    {
        var parts = WindowBuilder.Build<AircraftWindow>(layer, "Aircraft window", Size, "aircraft.title", IconPaths.Fleet);
        var window = parts.Window;
        window.RareConfigs = rarities;
        var content = parts.Content.GameObject;

        var card = content.AddStyledPanel("Picture", PanelStyles.Card);
        card.Place(UiAnchor.StretchLeft, Vector2.Zero, new Vector2(_pictureWidth, 0f));
        // The card is stacked by fixed offsets: the name takes 212 to 246, the level 250 to 276
        // and the stars 284 to 306. Making one part taller means moving those below it.
        var frameObject = card.GameObject.Placed("Frame", UiAnchor.Top, new Vector2(0f, Spacing.L), new Vector2(180f));
        var frame = frameObject.AddComponent<Image>();
        frame.Color = Palette.Sunken;
        frame.CornerRadius = Corners.Radius;
        // Only the width is set here; the outline's colour comes from the type's rarity when the
        // window opens.
        frame.OutlineWidth = 4f;
        var icon = frameObject.AddIcon("Icon", IconPaths.Fleet);
        // The inset keeps the picture clear of the frame's outline.
        icon.RectTransform.Stretch(Spacing.L);
        var name = card.GameObject.AddLocalizedText("Name", string.Empty, TypeScale.Title);
        name.Label().Fitting(TypeScale.Title);
        name.Label().RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, 212f), new Vector2(-2 * Spacing.M, 34f));
        var level = card.GameObject.AddFormattedText("Level", "aircraft.level", TypeScale.Body, TextAlignment.Centre, Palette.MutedText);
        level.Label().RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, 250f), new Vector2(-2 * Spacing.M, 26f));
        window.Icon = icon;
        window.Frame = frame;
        window.NameDisplay = name;
        window.LevelDisplay = level;
        window.Stars = StarRow(card.GameObject.Placed("Stars", UiAnchor.Top, new Vector2(0f, 284f), new Vector2(_pictureWidth - 2 * Spacing.L, 22f)));

        var figures = content.AddUiChild("Figures");
        // Insets run left, top, right, bottom: the column starts beyond the card and stops above
        // the upgrade strip.
        figures.Rect().SetInsets(_pictureWidth + Spacing.Xl, 0f, 0f, ButtonStyles.Buy.Height + Spacing.Xl);
        figures.Column(Spacing.S);
        window.MultiplierDisplay = Line(figures, "Multiplier", "aircraft.multiplier", IconPaths.Speed);
        window.TicketPriceDisplay = Line(figures, "Ticket price", "aircraft.ticket_price", IconPaths.Money);
        window.ProfitDisplay = Line(figures, "Profit", "aircraft.profit_per_flight", IconPaths.Money);
        window.CapacityDisplay = Line(figures, "Capacity", "aircraft.capacity", IconPaths.Passengers);
        window.UnitsDisplay = Line(figures, "Units", "aircraft.units", IconPaths.Fleet);

        var bottom = content.AddUiChild("Upgrade");
        // The width comes to 760 - 280 - 3 * Spacing.Xl: one gap beside the card and two for the
        // content's side margins. It matches the figures column only while those margins are
        // Spacing.Xl.
        bottom.Rect().Place(UiAnchor.BottomRight, Vector2.Zero, new Vector2(Size.X - 2 * Spacing.Xl - _pictureWidth - Spacing.Xl, ButtonStyles.Buy.Height));
        var upgrade = bottom.AddFlightButton("Upgrade button", ButtonStyles.Buy, "aircraft.upgrade", IconPaths.Blueprints);
        upgrade.RectTransform.Stretch();
        // Finds the button's own caption by its child name; First throws if no child is called
        // "Caption".
        var caption = upgrade.GameObject.Children.First(child => child.Name == "Caption").GetComponent<Label>()!;
        // Leaves a square for the icon on the left and 140 on the right for the price, which is
        // 130 wide.
        caption.RectTransform.SetInsets(ButtonStyles.Buy.Height, 0f, 140f, 0f);
        var price = upgrade.GameObject.AddText("Price", string.Empty, TypeScale.Title, TextAlignment.Right, Palette.TextOnAccent);
        price.RectTransform.Place(UiAnchor.Right, new Vector2(-Spacing.L, 0f), new Vector2(130f, ButtonStyles.Buy.Height));
        // The component is configured before it is attached. Its format puts the second argument
        // first, so arguments 5 and 8 would read "8/5".
        var upgradeButton = (IntUpgradeButton)upgrade.GameObject.AddComponent(new IntUpgradeButton
        {
            PriceDisplay = price,
            IsUseStringFormatPrice = true,
            StringFormat = "{1}/{0}",
        });
        window.UpgradeButton = upgradeButton;
        // Fills the same strip as the upgrade button; AircraftWindow.Render shows one of the two,
        // depending on whether the level is the highest.
        var max = bottom.AddStyledPanel("Max level", PanelStyles.Chip);
        max.Stretch();
        max.GameObject.AddLocalizedText("Caption", "aircraft.max_level", TypeScale.Body, TextAlignment.Centre, Palette.MutedText);
        window.MaxLevelPart = max.GameObject;
        return window;
    }

    /// <summary>
    /// Returns the value label alone, because the icon and the caption stay the same whichever type
    /// is shown.
    /// </summary>
    private static Label Line(GameObject parent, string name, string captionKey, string icon)
    {
        var line = parent.AddStyledPanel(name, PanelStyles.Chip);
        line.Sized(height: _lineHeight);
        line.GameObject.AddIcon("Icon", icon).RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.M, 0f), new Vector2(24f));
        var caption = line.GameObject.AddLocalizedText("Caption", captionKey, TypeScale.Body, TextAlignment.Left, Palette.MutedText);
        caption.Label().Fitting(TypeScale.Body);
        caption.Label().RectTransform.SetInsets(48f, 0f, 130f, 0f);
        var value = line.GameObject.AddText("Value", string.Empty, TypeScale.Title, TextAlignment.Right);
        value.RectTransform.Place(UiAnchor.Right, new Vector2(-Spacing.M, 0f), new Vector2(120f, _lineHeight));
        return value;
    }

    /// <summary>
    /// Each star is a lit and an unlit icon on the same spot, joined by one switch. Switches are
    /// added from left to right, the order StarsSwitch counts in: Set(3) turns on "Star 1" to "Star
    /// 3".
    /// </summary>
    private static StarsSwitch StarRow(GameObject row)
    {
        row.Row(Spacing.Xs, expandWidth: true);
        var stars = row.AddComponent<StarsSwitch>();
        for (var i = 0; i < _starCount; i++)
        {
            var star = row.AddUiChild($"Star {i + 1}");
            var on = star.AddIcon("On", IconPaths.Star);
            on.RectTransform.Stretch();
            var off = star.AddIcon("Off", IconPaths.StarEmpty);
            off.RectTransform.Stretch();
            stars.Switches.Add(star.AddShowingSwitch(on.GameObject, off.GameObject));
        }
        return stars;
    }
}
