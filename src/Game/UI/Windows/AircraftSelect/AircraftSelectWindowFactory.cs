/*
 * Creates the object tree of the aircraft selection window and connects it to the
 * AircraftSelectWindow component. Build makes the slot card, with its picture, two figures and
 * clear button, and beside it two scroll lists that share one area. The lists start out empty:
 * Build passes Item on as the window's template, and the window's Init calls it once for each
 * aircraft. Init therefore has to run after Build, while Open later picks which list is visible
 * and fills the slot card.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Data.Configs;
using Game.UI.Windows.AircraftSelect.AvailableAircraft;
using Game.UI.Windows.Runways;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.AircraftSelect;

/// <summary>Builds the aircraft selection window: the slot on the left, the types to choose from on the right.</summary>
public static class AircraftSelectWindowFactory
{
    public static readonly Vector2 Size = new(860f, 600f);
    private const float _slotWidth = 300f;
    /// <summary>
    /// Item splits this height into an upper half for the name and a lower half for the level, and
    /// sizes the icon from it.
    /// </summary>
    private const float _itemHeight = 68f;

    public static AircraftSelectWindow Build(GameObject layer, RareGroupConfig? rarities)
    {
        var parts = WindowBuilder.Build<AircraftSelectWindow>(layer, "Aircraft selection window", Size, "aircraft_select.title", IconPaths.Fleet);
        var window = parts.Window;
        // Has to be set before the window's Init, which copies it to each list item as it is made.
        window.RareConfigs = rarities;
        var content = parts.Content.GameObject;

        // The card is stacked by fixed offsets from its top: time 48 to 88, picture 100 to 250,
        // profit 266 to 298, passengers 306 to 338. The clear button is placed from the bottom
        // edge instead.
        var slot = content.AddStyledPanel("Slot", PanelStyles.Card);
        slot.Place(UiAnchor.StretchLeft, Vector2.Zero, new Vector2(_slotWidth, 0f));
        var slotArea = slot.GameObject;
        var runwayName = slotArea.AddLocalizedText("Runway", string.Empty, TypeScale.Title, TextAlignment.Left);
        runwayName.Label().Fitting(TypeScale.Title);
        runwayName.Label().RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, Spacing.M), new Vector2(-2 * Spacing.L, 32f));
        var time = slotArea.AddText("Time", string.Empty, TypeScale.Headline, TextAlignment.Left, Palette.Accent);
        time.RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, 48f), new Vector2(-2 * Spacing.L, 40f));

        var picture = slotArea.AddStyledPanel("Picture", PanelStyles.Chip);
        picture.Place(UiAnchor.StretchTop, new Vector2(0f, 100f), new Vector2(-2 * Spacing.L, 150f));
        // Icon, name and level share one parent so that the window can hide them together when the
        // slot is empty and show the "Empty" text in their place.
        var assigned = picture.GameObject.AddUiChild("Assigned");
        assigned.Rect().Stretch();
        var icon = assigned.AddIcon("Icon", IconPaths.Fleet);
        icon.RectTransform.Place(UiAnchor.Top, new Vector2(0f, Spacing.S), new Vector2(84f));
        var name = assigned.AddLocalizedText("Name", string.Empty, TypeScale.Body);
        name.Label().Fitting(TypeScale.Body);
        // A negative y lifts the line from the bottom edge: the name sits 30 above it, leaving
        // room for the level line, 20 high, underneath.
        name.Label().RectTransform.Place(UiAnchor.StretchBottom, new Vector2(0f, -30f), new Vector2(-2 * Spacing.S, 26f));
        var level = assigned.AddFormattedText("Level", "aircraft.level", TypeScale.Caption, TextAlignment.Centre, Palette.MutedText);
        level.Label().RectTransform.Place(UiAnchor.StretchBottom, new Vector2(0f, -Spacing.S), new Vector2(-2 * Spacing.S, 20f));
        var empty = picture.GameObject.AddLocalizedText("Empty", "aircraft_select.empty", TypeScale.Body, TextAlignment.Centre, Palette.MutedText);
        empty.Label().Wrap = true;

        var profit = Figure(slotArea, "Profit", "aircraft_select.profit", IconPaths.Money, 266f);
        var passengers = Figure(slotArea, "Passengers", "aircraft_select.passengers", IconPaths.Passengers, 306f);

        var clear = slotArea.AddFlightButton("Clear", ButtonStyles.Secondary, "aircraft_select.clear");
        clear.RectTransform.Place(UiAnchor.StretchBottom, new Vector2(0f, -Spacing.L), new Vector2(-2 * Spacing.L, ButtonStyles.Secondary.Height));

        var lists = content.AddUiChild("Lists");
        // Starts the right side just past the slot card, so widening the card narrows the lists.
        lists.Rect().SetInsets(_slotWidth + Spacing.L, 0f, 0f, 0f);
        var hint = lists.AddLocalizedText("Hint", "aircraft_select.choose", TypeScale.Body, TextAlignment.Left, Palette.MutedText);
        // The hint takes the top 28; List begins its area at 36, which leaves a gap of 8.
        hint.Label().RectTransform.Place(UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, 28f));
        (window.AirplaneList, window.AirplaneItems) = List(lists, "Airplanes");
        (window.HelicopterList, window.HelicopterItems) = List(lists, "Helicopters");

        // The window skips a display part that is null, so one left out here simply stays as it
        // was built, without an error.
        window.RunwayName = runwayName;
        window.SlotTime = time;
        window.AircraftIcon = icon;
        window.AircraftName = name;
        window.AircraftLevel = level;
        window.AssignedPart = assigned;
        window.EmptyPart = empty.GameObject;
        window.ProfitDisplay = profit;
        window.PassengersDisplay = passengers;
        window.ClearButton = clear;
        // Passed as a method, not called here. Without a template the window's Init throws as soon
        // as it has a list to fill.
        window.ItemTemplate = Item;
        return window;
    }

    /// <summary>
    /// One icon, caption and value line at height y of the slot card. The caption ends 110 from the
    /// right edge and the value is 106 wide, so 4 remain between them; a wider value needs a larger
    /// inset.
    /// </summary>
    private static Label Figure(GameObject parent, string name, string captionKey, string icon, float y)
    {
        var line = parent.Placed(name, UiAnchor.StretchTop, new Vector2(0f, y), new Vector2(-2 * Spacing.L, 32f));
        line.AddIcon("Icon", icon).RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(24f));
        var caption = line.AddLocalizedText("Caption", captionKey, TypeScale.Body, TextAlignment.Left, Palette.MutedText);
        caption.Label().Fitting(TypeScale.Body);
        caption.Label().RectTransform.SetInsets(32f, 0f, 110f, 0f);
        var value = line.AddText("Value", string.Empty, TypeScale.Body, TextAlignment.Right);
        value.RectTransform.Place(UiAnchor.Right, Vector2.Zero, new Vector2(106f, 32f));
        return value;
    }

    /// <summary>
    /// Returns two objects because the window treats them differently: List is the whole area,
    /// switched on or off by aircraft type, and Items is the scrolled content that new rows go
    /// under. Both calls produce the same rectangle, so the two lists lie on top of each other and
    /// only one should be active.
    /// </summary>
    private static (GameObject List, GameObject Items) List(GameObject parent, string name)
    {
        var area = parent.AddUiChild(name);
        area.Rect().SetInsets(0f, 36f, 0f, 0f);
        var (_, content) = area.AddVerticalScrollList("List", Spacing.S);
        return (area, content.GameObject);
    }

    /// <summary>
    /// Builds one row, which is itself the button, so a click anywhere on it selects the type. It
    /// is made without a caption because the name and level labels take that place.
    /// </summary>
    private static AvailableAircraftItem Item(GameObject parent)
    {
        var button = parent.AddFlightButton("Aircraft", ButtonStyles.Secondary, captionKey: null);
        button.Sized(height: _itemHeight);
        var row = button.GameObject;
        var icon = row.AddIcon("Icon", IconPaths.Fleet);
        icon.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.M, 0f), new Vector2(_itemHeight - Spacing.L));
        var name = row.AddLocalizedText("Name", string.Empty, TypeScale.Body, TextAlignment.BottomLeft);
        name.Label().Fitting(TypeScale.Body);
        // The name fills the upper half down to 34 and is aligned to the bottom, while the level
        // starts at 36 and is aligned to the top, so the two lines meet around the middle. Both
        // stop 120 from the right to keep clear of the unit count and its icon.
        name.Label().RectTransform.SetInsets(_itemHeight + Spacing.S, Spacing.S, 120f, _itemHeight / 2f);
        var level = row.AddFormattedText("Level", "aircraft.level", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        level.Label().RectTransform.SetInsets(_itemHeight + Spacing.S, _itemHeight / 2f + 2f, 120f, Spacing.S);
        var countIcon = row.AddIcon("Units", IconPaths.Fleet);
        // The icon is 22 wide and 78 from the right edge, so it covers 78 to 100, inside the 120
        // kept free by the labels.
        countIcon.RectTransform.Place(UiAnchor.Right, new Vector2(-78f, 0f), new Vector2(22f));
        var count = row.AddText("Count", string.Empty, TypeScale.Body, TextAlignment.Right);
        count.RectTransform.Place(UiAnchor.Right, new Vector2(-Spacing.L, 0f), new Vector2(60f, 30f));

        // The parts are assigned before the row is returned, because the window calls the item's
        // Init straight afterwards. Rarity colours and the Selected handler are added by the
        // window, not here.
        var item = row.AddComponent<AvailableAircraftItem>();
        item.Icon = icon;
        item.NameDisplay = name;
        item.LevelDisplay = level;
        item.AirplaneCountDisplay = count;
        item.SelectButton = button;
        return item;
    }
}
