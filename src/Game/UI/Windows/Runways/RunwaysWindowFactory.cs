/*
 * Assembles the object tree of the runways window and hands its parts to RunwaysWindow, without
 * reading any runway state. Build makes three tab pages through Page, fills the first with
 * BuildRunwaysPage and the other two with ScheduleGridFactory.Build. The result is still empty of
 * runways: RunwaysWindow.Init has to follow, and it calls the Item template for each runway and
 * fills both schedules. The labels returned by Total and Figure are kept by the window and by the
 * cards, which write the numbers into them.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Data;
using Game.Data.Configs;
using Game.UI.Windows.AircraftSelect;
using Game.UI.Windows.Schedule;
using Mirt.UI.Buttons;
using Mirt.UI.Look;
using Mirt.UI.Tabs;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Runways;

/// <summary>Builds the runways window: a tab of runways to open and a schedule tab for each kind of runway.</summary>
public static class RunwaysWindowFactory
{
    public static readonly Vector2 Size = new(1000f, 660f);
    /// <summary>
    /// Also the x where a card's text starts, so the icon gets a square column as wide as the card
    /// is high.
    /// </summary>
    private const float _itemHeight = 116f;
    /// <summary>
    /// Width of the block at the right of a card; the name and description insets must reserve the
    /// same width or they run under it.
    /// </summary>
    private const float _sideWidth = 280f;
    /// <summary>
    /// Shared by the totals strip, its value labels and the top inset of the list below, so the
    /// three move together.
    /// </summary>
    private const float _totalsHeight = 44f;

    /// <summary>
    /// The order in which the pages are made is a contract: RunwaysWindow.Open takes the tab's
    /// index, 0 for the runways, 1 for the airplanes and 2 for the helicopters. A new page put
    /// between them shifts those numbers for callers.
    /// </summary>
    public static RunwaysWindow Build(GameObject layer, AircraftSelectWindow? selectWindow, RareGroupConfig? rarities,
        ITimeOutputFormat airplaneSlots, ITimeOutputFormat helicopterSlots)
    {
        var parts = WindowBuilder.Build<RunwaysWindow>(layer, "Runways window", Size, "runways.title", IconPaths.Runways);
        var window = parts.Window;
        var content = parts.Content.GameObject;

        var tabRow = content.Placed("Tabs", UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, ButtonStyles.TabOn.Height)).Row(Spacing.Xs);
        var pages = content.AddUiChild("Pages");
        // The top inset is the tab row's height plus a gap, which keeps the pages clear of the
        // tabs.
        pages.Rect().SetInsets(0f, ButtonStyles.TabOn.Height + Spacing.M, 0f, 0f);
        var tabs = new SwitchableTabs();

        var runwaysPage = Page(tabRow, pages, tabs, "runways.tab.runways", IconPaths.Runways);
        BuildRunwaysPage(window, runwaysPage);
        var airplanesPage = Page(tabRow, pages, tabs, "runways.tab.airplanes", IconPaths.Fleet);
        window.AirplaneSchedule = ScheduleGridFactory.Build(airplanesPage, AircraftType.Airplane, selectWindow, rarities, airplaneSlots);
        var helicoptersPage = Page(tabRow, pages, tabs, "runways.tab.helicopters", IconPaths.Fleet);
        window.HelicopterSchedule = ScheduleGridFactory.Build(helicoptersPage, AircraftType.Helicopter, selectWindow, rarities, helicopterSlots);
        content.AddComponent(tabs);
        window.Tabs = tabs;
        return window;
    }

    /// <summary>A tab button in the row and the page it shows.</summary>
    public static GameObject Page(GameObject tabRow, GameObject pages, SwitchableTabs tabs, string captionKey, string icon)
    {
        // The caption key doubles as the name of the button's object, and of the page's object
        // below.
        var button = tabRow.AddFlightButton(captionKey, ButtonStyles.TabOff, captionKey, icon);
        button.Sized(width: 220f);
        var tab = (SwitchableTabItem)button.GameObject.AddComponent(new SwitchableTabItem { Button = button });
        var page = pages.AddUiChild(captionKey);
        page.Rect().Stretch();
        // This handler ties a page to its tab, and nothing else in the method sets the page's
        // active state. It is attached before the tab joins the group, so a change raised from
        // then on reaches the page.
        tab.Changed += isOn =>
        {
            button.ApplyStyle(isOn ? ButtonStyles.TabOn : ButtonStyles.TabOff);
            page.SetActive(isOn);
        };
        tabs.Add(tab);
        return page;
    }

    /// <summary>
    /// Sets both things RunwaysWindow.Init needs to make cards: without ItemTemplate it throws, and
    /// without ParentItems the cards would land on the window's own object instead of in the scroll
    /// list.
    /// </summary>
    private static void BuildRunwaysPage(RunwaysWindow window, GameObject page)
    {
        var totals = page.AddStyledPanel("Totals", PanelStyles.Chip);
        totals.Place(UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, _totalsHeight));
        var line = totals.GameObject.Row(Spacing.M, expandWidth: true);
        // The group is there to be fetched because Row has just been called on the same object.
        line.GetComponent<HorizontalLayoutGroup>()!.Padding = new UiPadding(Spacing.L, 0f, Spacing.L, 0f);
        window.CustomerFlowDisplay = Total(line, "Passengers", "runways.passengers_per_day", IconPaths.Passengers);
        window.ProfitDisplay = Total(line, "Profit", "runways.profit_per_day", IconPaths.Money);

        var listArea = page.AddUiChild("Runways");
        listArea.Rect().SetInsets(0f, _totalsHeight + Spacing.M, 0f, 0f);
        var (_, list) = listArea.AddVerticalScrollList("List", Spacing.M);
        window.ParentItems = list.GameObject;
        window.ItemTemplate = Item;
    }

    /// <summary>
    /// Builds one caption with its figure and returns only the value label, empty until
    /// RunwaysWindow.ShowTotals writes to it.
    /// </summary>
    private static Label Total(GameObject line, string name, string captionKey, string icon)
    {
        var part = line.AddUiChild(name);
        part.AddIcon("Icon", icon).RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(24f));
        var caption = part.AddLocalizedText("Caption", captionKey, TypeScale.Body, TextAlignment.Left, Palette.MutedText);
        caption.Label().Fitting(TypeScale.Body);
        // The left inset of 32 clears the 24 wide icon with 8 to spare; the right inset of 120
        // clears the 116 wide value with 4 to spare.
        caption.Label().RectTransform.SetInsets(32f, 0f, 120f, 0f);
        var value = part.AddText("Value", string.Empty, TypeScale.Title, TextAlignment.Right);
        value.RectTransform.Place(UiAnchor.Right, Vector2.Zero, new Vector2(116f, _totalsHeight));
        return value;
    }

    /// <summary>
    /// Builds a card holding both the closed and the open look, of which a switch shows one. The
    /// card has no runway yet; RunwaysWindow.Init calls the item's Init right after this returns.
    /// </summary>
    private static RunwayItem Item(GameObject parent)
    {
        var card = parent.AddStyledPanel("Runway", PanelStyles.Card);
        card.Sized(height: _itemHeight);
        var cardObject = card.GameObject;
        var icon = cardObject.AddIcon("Icon", IconPaths.Runways);
        icon.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.L, 0f), new Vector2(_itemHeight - 2 * Spacing.L));
        var textLeft = _itemHeight;
        var name = cardObject.AddLocalizedText("Name", string.Empty, TypeScale.Title, TextAlignment.Left);
        name.Label().Fitting(TypeScale.Title);
        name.Label().RectTransform.SetInsets(textLeft, Spacing.M, _sideWidth + Spacing.L, _itemHeight - Spacing.M - 32f);
        var description = cardObject.AddLocalizedText("Description", string.Empty, TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        description.Label().Wrap = true;
        // Starts 36 below the top margin, which is 4 under the 32 high name line, and fills the
        // rest of the card.
        description.Label().RectTransform.SetInsets(textLeft, Spacing.M + 36f, _sideWidth + Spacing.L, Spacing.M);

        // The negative x pulls the block in from the right edge by Spacing.L, so its left edge
        // falls where the text's right inset ends.
        var side = cardObject.Placed("Side", UiAnchor.Right, new Vector2(-Spacing.L, 0f), new Vector2(_sideWidth, _itemHeight - 2 * Spacing.M));

        var closed = side.AddUiChild("Closed");
        closed.Rect().Stretch();
        var prestige = closed.Placed("Prestige", UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, 34f));
        prestige.AddIcon("Icon", IconPaths.Prestige).RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(24f));
        var prestigeCaption = prestige.AddLocalizedText("Caption", "runways.prestige", TypeScale.Body, TextAlignment.Left, Palette.MutedText);
        prestigeCaption.Label().Fitting(TypeScale.Body);
        prestigeCaption.Label().RectTransform.SetInsets(32f, 0f, 120f, 0f);
        var progress = prestige.AddText("Progress", string.Empty, TypeScale.Title, TextAlignment.Right);
        progress.RichText = true;
        progress.RectTransform.Place(UiAnchor.Right, Vector2.Zero, new Vector2(140f, 34f));
        // No caption key, because the price label added below serves as the button's text.
        var buy = closed.AddFlightButton("Buy", ButtonStyles.Buy, captionKey: null);
        buy.RectTransform.Place(UiAnchor.StretchBottom, Vector2.Zero, new Vector2(0f, ButtonStyles.Buy.Height));
        buy.GameObject.AddIcon("Icon", IconPaths.Money).RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.L, 0f), new Vector2(28f));
        var price = buy.GameObject.AddText("Price", string.Empty, TypeScale.Title, TextAlignment.Centre, Palette.TextOnAccent);
        // The left inset is the icon's offset plus its width of 28, so the price is centred in the
        // space beside the icon.
        price.RectTransform.SetInsets(Spacing.L + 28f, 0f, Spacing.L, 0f);

        var open = side.AddUiChild("Open");
        open.Rect().Stretch();
        var profit = Figure(open, "Profit", "runways.profit_per_day", IconPaths.Money, 0f);
        // Lines are 36 high, so an offset of 44 leaves a gap of 8 under the profit line.
        var flow = Figure(open, "Passengers", "runways.passengers_per_day", IconPaths.Passengers, 44f);

        var item = cardObject.AddComponent<RunwayItem>();
        item.Icon = icon;
        item.NameDisplay = name;
        item.DescriptionDisplay = description;
        item.ProgressDisplay = progress;
        // The price label and button are set in the initializer, so the component already has them
        // when it is attached.
        item.BuyButton = (ConditionDoubleBuyButton)buy.GameObject.AddComponent(new ConditionDoubleBuyButton { PriceTmp = price, Button = buy });
        item.ProfitDisplay = profit;
        item.CustomerFlowDisplay = flow;
        // The first object shows while the switch is on and the second while it is off, so
        // swapping them would put the buy button on open runways.
        item.OpenSwitch = cardObject.AddShowingSwitch(open, closed);
        return item;
    }

    /// <summary>
    /// Like Total, but placed at a given offset from the parent's top, since the open side has no
    /// layout group to stack its lines.
    /// </summary>
    private static Label Figure(GameObject parent, string name, string captionKey, string icon, float y)
    {
        var line = parent.Placed(name, UiAnchor.StretchTop, new Vector2(0f, y), new Vector2(0f, 36f));
        line.AddIcon("Icon", icon).RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(24f));
        var caption = line.AddLocalizedText("Caption", captionKey, TypeScale.Caption, TextAlignment.Left, Palette.MutedText);
        caption.Label().Fitting(TypeScale.Caption);
        // Keeps 110 free at the right for the 106 wide value and a gap of 4.
        caption.Label().RectTransform.SetInsets(32f, 0f, 110f, 0f);
        var value = line.AddText("Value", string.Empty, TypeScale.Title, TextAlignment.Right);
        value.RectTransform.Place(UiAnchor.Right, Vector2.Zero, new Vector2(106f, 36f));
        return value;
    }
}
