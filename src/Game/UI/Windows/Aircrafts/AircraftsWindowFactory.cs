/*
 * Assembles the fleet window's object tree in code and wires its components, without touching any
 * game state. `Build` makes the frame, the tab row and two pages, and `FleetPage` fills each page
 * with a chest column and a scrolling grid. `Item` and `Placeholder` are not run here: they are
 * handed to the `AircraftListDisplay` as templates, which it calls from its own `Init`. The window
 * therefore has no cells until `AircraftsWindow.Init` passes the fleets in.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Data.Configs;
using Game.UI.Windows.Aircraft;
using Game.UI.Windows.Chests;
using Game.UI.Windows.Runways;
using Mirt.Switches.States;
using Mirt.UI.Look;
using Mirt.UI.Tabs;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Aircrafts;

/// <summary>Builds the fleet window: a tab per fleet with its chests on the left and its aircraft types on the right.</summary>
public static class AircraftsWindowFactory
{
    public static readonly Vector2 Size = new(1000f, 660f);
    private const float _chestWidth = 240f;
    /// <summary>
    /// The offsets in `Item` are laid out by hand for this size, so change them together.
    /// </summary>
    private static readonly Vector2 _cellSize = new(164f, 176f);

    public static AircraftsWindow Build(GameObject layer, AircraftWindow? aircraftWindow, ChestRewardWindow? rewardWindow, RareGroupConfig? rarities)
    {
        var parts = WindowBuilder.Build<AircraftsWindow>(layer, "Fleet window", Size, "fleet.title", IconPaths.Fleet);
        var window = parts.Window;
        var content = parts.Content.GameObject;
        var tabRow = content.Placed("Tabs", UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, ButtonStyles.TabOn.Height)).Row(Spacing.Xs);
        var pages = content.AddUiChild("Pages");
        // The top inset is the tab row's height plus a gap, so the pages start below the tabs.
        pages.Rect().SetInsets(0f, ButtonStyles.TabOn.Height + Spacing.M, 0f, 0f);
        var tabs = new SwitchableTabs();

        // Airplanes come first and helicopters second, matching the indexes 0 and 1 that
        // `AircraftsWindow.Open` takes.
        var airplanes = RunwaysWindowFactory.Page(tabRow, pages, tabs, "fleet.tab.airplanes", IconPaths.Fleet);
        (window.AirplaneChest, window.AirplaneList) = FleetPage(airplanes, aircraftWindow, rewardWindow, rarities);
        var helicopters = RunwaysWindowFactory.Page(tabRow, pages, tabs, "fleet.tab.helicopters", IconPaths.Fleet);
        (window.HelicopterChest, window.HelicopterList) = FleetPage(helicopters, aircraftWindow, rewardWindow, rarities);
        content.AddComponent(tabs);
        window.Tabs = tabs;
        return window;
    }

    private static (AircraftChestDisplay, AircraftListDisplay) FleetPage(GameObject page, AircraftWindow? aircraftWindow,
        ChestRewardWindow? rewardWindow, RareGroupConfig? rarities)
    {
        var chests = page.Placed("Chests", UiAnchor.StretchLeft, Vector2.Zero, new Vector2(_chestWidth, 0f));
        var chestDisplay = ChestWindowsFactory.BuildChests(chests, rewardWindow);

        var listArea = page.AddUiChild("Fleet");
        // The left inset clears the chest column, so a change to `_chestWidth` moves both
        // together.
        listArea.Rect().SetInsets(_chestWidth + Spacing.L, 0f, 0f, 0f);
        var content = listArea.AddGridScrollList("List", _cellSize, new Vector2(Spacing.M));
        var list = content.GameObject.AddComponent<AircraftListDisplay>();
        list.ParentItems = content.GameObject;
        list.AircraftWindow = aircraftWindow;
        // The lambda captures `rarities`, because the list calls its template with the parent
        // alone.
        list.ItemTemplate = parent => Item(parent, rarities);
        list.PlaceholderTemplate = Placeholder;
        return (chestDisplay, list);
    }

    /// <summary>
    /// Builds one cell and fills in the item's references; the list calls the item's `Init` right
    /// after this returns, so they must all be set here.
    /// </summary>
    private static AircraftListItem Item(GameObject parent, RareGroupConfig? rarities)
    {
        // The whole cell is the button, with no caption of its own since the cell lays out its own
        // texts.
        var button = parent.AddFlightButton("Aircraft", ButtonStyles.Secondary, captionKey: null);
        var cell = button.GameObject;
        var frameObject = cell.Placed("Frame", UiAnchor.Top, new Vector2(0f, Spacing.S), new Vector2(96f));
        var frame = frameObject.AddComponent<Image>();
        frame.Color = Palette.Sunken;
        frame.CornerRadius = Corners.Small;
        // Only the outline's width is set here; its colour comes from the type's rarity in the
        // item's `Init`.
        frame.OutlineWidth = 3f;
        // Lets a tap on the frame reach the button beneath it.
        frame.RaycastTarget = false;
        var icon = frameObject.AddIcon("Icon", IconPaths.Fleet);
        icon.RectTransform.Stretch(Spacing.S);
        var name = cell.AddLocalizedText("Name", string.Empty, TypeScale.Caption);
        name.Label().Fitting(TypeScale.Caption);
        // The name spans 108 to 130 of the cell's 176 units, between the frame and the bottom row.
        // The negative width on a stretched anchor leaves `Spacing.S` free on each side.
        name.Label().RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, 108f), new Vector2(-2 * Spacing.S, 22f));
        var level = cell.AddFormattedText("Level", "aircraft.level", TypeScale.Caption, TextAlignment.Left, Palette.MutedText);
        level.Label().RectTransform.Place(UiAnchor.BottomLeft, new Vector2(Spacing.S, -Spacing.S), new Vector2(70f, 24f));
        var blueprints = cell.AddText("Blueprints", string.Empty, TypeScale.Caption, TextAlignment.Right, Palette.Blueprints);
        // Ends 30 units short of the right edge, leaving room for the 20 unit blueprint icon
        // placed next.
        blueprints.RectTransform.Place(UiAnchor.BottomRight, new Vector2(-30f, -Spacing.S), new Vector2(60f, 24f));
        cell.AddIcon("Blueprint", IconPaths.Blueprints).RectTransform.Place(UiAnchor.BottomRight, new Vector2(-Spacing.S, -Spacing.S), new Vector2(20f));
        var mark = cell.AddIcon("Upgrade mark", IconPaths.Arrow);
        mark.Color = Palette.Positive;
        mark.RectTransform.Place(UiAnchor.TopRight, new Vector2(-Spacing.S, Spacing.S), new Vector2(24f));

        // The mark is driven without code in the item: `Init` gives `upgrade` the blueprints,
        // level and price, and `mirror` takes its state from `upgrade` and applies it to the
        // mark's object.
        var upgrade = cell.AddComponent<IntUpgradeState>();
        var mirror = cell.AddComponent<EntitiesActivityState>();
        mirror.Source = upgrade;
        mirror.Entities.Add(new EntityData(mark.GameObject));

        var item = cell.AddComponent<AircraftListItem>();
        item.Icon = icon;
        item.Frame = frame;
        item.NameDisplay = name;
        item.LevelDisplay = level;
        item.BlueprintsDisplay = blueprints;
        item.UpgradeState = upgrade;
        item.SelectButton = button;
        item.RareConfigs = rarities;
        return item;
    }

    /// <summary>
    /// A locked place has no button or item component; `AircraftListDisplay` only switches it on
    /// and off.
    /// </summary>
    private static GameObject Placeholder(GameObject parent)
    {
        var cell = parent.AddStyledPanel("Locked", PanelStyles.Chip).GameObject;
        var icon = cell.AddIcon("Lock", IconPaths.Lock);
        icon.Color = Palette.MutedText;
        icon.RectTransform.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(40f));
        return cell;
    }
}
