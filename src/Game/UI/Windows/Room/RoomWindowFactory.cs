using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Data;
using Game.Tools;
using Mirt.LocalizationSpace.Localized;
using Mirt.Switches;
using Mirt.Switches.Common;
using Mirt.Switches.States;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Room;

/// <summary>
/// Builds the room window as a panel at the right of the screen, so the room the camera flies to stays in view on
/// the left: the figures, a grid of item tiles, the picked item and the administrator.
/// </summary>
public static class RoomWindowFactory
{
    public static readonly Vector2 Size = new(620f, 712f);

    private const float _margin = 12f;
    private const float _metricsHeight = 84f;
    private const float _tilesHeight = 188f;
    private const float _selectedHeight = 204f;
    private const float _tileDesignSize = 84f;
    private const float _requireHeight = 36f;

    /// <summary>As many tiles as the largest room has things to buy, made when the window is built.</summary>
    public static RoomWindow Build(GameObject layer, int preparedTiles)
    {
        var parts = WindowBuilder.Build<RoomWindow>(layer, "Room window", Size, "room_window.title", IconPaths.Info);
        var window = parts.Window;
        // The room stays visible beside the panel; the see-through scrim still keeps taps off the airport.
        window.GameObject.Children[0].GetComponent<Image>()!.Color = Color.Clear;
        parts.Body.Place(UiAnchor.Right, new Vector2(-_margin, 36f), Size);
        window.Head = HeadOf(parts.Body.GameObject, parts);

        var content = parts.Content.GameObject;
        var y = 0f;
        window.Metrics = Metrics(Section(content, "Metrics", ref y, _metricsHeight, PanelStyles.Card));
        window.ContentDisplay = Tiles(Section(content, "Items", ref y, _tilesHeight, null), preparedTiles);
        var selected = Section(content, "Selected item", ref y, _selectedHeight, PanelStyles.Card);
        window.SelectedContent = Selected(selected);
        window.RequiredDisplay = RequirementLine(selected);
        var administrator = Section(content, "Administrator", ref y, Size.Y - WindowBuilder.HeaderHeight - Spacing.Xl - y, PanelStyles.Card);
        (window.AdministratorDisplay, window.AdministratorsBonusDisplay, window.AdministratorSwitch) = Administrator(administrator);
        return window;
    }

    internal static HeadWindow HeadOf(GameObject body, WindowParts<RoomWindow> parts) => HeadOf(body, parts.Icon, parts.Title);

    internal static HeadWindow HeadOf(GameObject body, Image icon, LocalizedTmp title)
    {
        var head = body.AddComponent<HeadWindow>();
        head.Icon = icon;
        head.Title = title;
        head.DefaultIcon = IconPaths.Info;
        return head;
    }

    private static GameObject Section(GameObject content, string name, ref float y, float height, PanelStyle? style)
    {
        var rect = style is null ? content.AddUiChild(name).Rect() : content.AddStyledPanel(name, style);
        rect.Place(UiAnchor.StretchTop, new Vector2(0f, y), new Vector2(0f, height));
        y += height + Spacing.M;
        return rect.GameObject;
    }

    private static RoomMetricsDisplay Metrics(GameObject card)
    {
        var metrics = card.AddComponent<RoomMetricsDisplay>();
        var profit = card.AddUiChild("Profit").Rect();
        profit.Place(UiAnchor.TopLeft, new Vector2(Spacing.M, Spacing.S), new Vector2(300f, 52f));
        var metric = profit.GameObject.AddComponent<RoomContentMetricDisplay>();
        metric.Icon = profit.GameObject.AddIcon("Icon", IconPaths.Money);
        metric.Icon.RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(40f));
        metric.HeadText = profit.GameObject.AddLocalizedText("Head", "room_window.profit.head.service", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        Fit(metric.HeadText.GetComponent<Label>()!, 48f, 0f, 0f, 28f, TypeScale.Caption);
        metric.ProfitText = profit.GameObject.AddFormattedText("Profit", "room_window.profit.service", TypeScale.Title, TextAlignment.BottomLeft);
        Fit(metric.ProfitText.GetComponent<Label>()!, 48f, 20f, 0f, 0f, TypeScale.Title);
        foreach (var data in MetricData)
            metric.BonusDataCollection.Add(data);
        metrics.ContentMetric = metric;

        var flow = IconLine(card, "Flow", IconPaths.Passengers, new Vector2(320f, Spacing.S), 150f);
        metrics.FlowLine = flow;
        metrics.FlowText = flow.AddFormattedText("Text", "room_window.flow", TypeScale.Body, TextAlignment.Left);
        Fit(metrics.FlowText.GetComponent<Label>()!, 34f, 0f, 0f, 0f, TypeScale.Body);

        var energy = IconLine(card, "Energy", IconPaths.Energy, new Vector2(478f, Spacing.S), 70f);
        metrics.EnergyLine = energy;
        metrics.EnergyText = energy.AddText("Text", "0", TypeScale.Body, TextAlignment.Left);
        metrics.EnergyText.RectTransform.SetInsets(34f, 0f, 0f, 0f);

        var track = card.AddStyledPanel("Progress", PanelStyles.Chip);
        track.Place(UiAnchor.StretchBottom, new Vector2(0f, -Spacing.M), new Vector2(-2 * Spacing.M, 10f));
        var bar = track.GameObject.AddUiChild("Fill").AddComponent<Image>();
        bar.RectTransform.Stretch();
        bar.Color = Palette.Positive;
        bar.CornerRadius = 5f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        metrics.ProgressBar = bar;
        return metrics;
    }

    private static GameObject IconLine(GameObject parent, string name, string icon, Vector2 at, float width)
    {
        var line = parent.AddUiChild(name).Rect();
        line.Place(UiAnchor.TopLeft, at, new Vector2(width, 52f));
        line.GameObject.AddIcon("Icon", icon).RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(28f));
        return line.GameObject;
    }

    private static void Fit(Label label, float left, float top, float right, float bottom, float maxSize)
    {
        label.RectTransform.SetInsets(left, top, right, bottom);
        label.AutoSize = true;
        label.MinFontSize = TypeScale.Caption;
        label.MaxFontSize = maxSize;
    }

    private static RoomContentDisplay Tiles(GameObject area, int preparedTiles)
    {
        var grid = area.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(_tileDesignSize);
        grid.Spacing = new Vector2(Spacing.S);
        area.AddComponent<GridLayoutCustomizingSize>().LayoutGroup = grid;
        var group = area.AddComponent<ToggleGroup>();
        var display = area.AddComponent<RoomContentDisplay>();
        display.ToggleGroup = group;
        var count = 0;
        display.TileFactory = () => Tile(area, count++);
        display.Prepare(preparedTiles);
        return display;
    }

    private static RoomContentItem Tile(GameObject area, int index)
    {
        var tile = area.AddStyledPanel($"Tile {index}", PanelStyles.Chip);
        var item = tile.GameObject.AddComponent<RoomContentItem>();
        var toggle = tile.GameObject.AddComponent<Toggle>();
        var frame = tile.GameObject.AddUiChild("Selected").AddComponent<Image>();
        frame.RectTransform.Stretch();
        frame.Color = Color.Clear;
        frame.OutlineColor = Palette.Accent;
        frame.OutlineWidth = 3f;
        frame.CornerRadius = Corners.Radius;
        frame.RaycastTarget = false;
        toggle.Checkmark = frame;
        item.Toggle = toggle;

        item.Icon = tile.GameObject.AddIcon("Icon", IconPaths.Info);
        item.Icon.RectTransform.Stretch(Spacing.M);
        var badge = tile.GameObject.AddStyledPanel("Level", PanelStyles.TopBarChip);
        badge.Place(UiAnchor.BottomRight, new Vector2(-Spacing.Xs, -Spacing.Xs), new Vector2(30f, 22f));
        badge.GetComponent<Image>()!.RaycastTarget = false;
        item.LevelText = badge.GameObject.AddText("Text", "0", TypeScale.Caption);

        var locked = tile.GameObject.AddUiChild("Locked").AddComponent<Image>();
        locked.RectTransform.Stretch();
        locked.Color = Palette.Scrim;
        locked.CornerRadius = Corners.Radius;
        locked.RaycastTarget = false;
        locked.GameObject.AddIcon("Icon", IconPaths.Lock).RectTransform.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(30f));
        var lockedSwitch = tile.GameObject.AddUiChild("Locked switch").AddComponent<Switch>();
        var lockedMirror = lockedSwitch.GameObject.AddComponent<EntitiesActivityState>();
        lockedMirror.Entities.Add(new EntityData(locked.GameObject));
        item.LockedSwitch = lockedSwitch;

        var available = tile.GameObject.AddStyledPanel("Available", PanelStyles.TopBarChip);
        available.Place(UiAnchor.TopRight, new Vector2(-Spacing.Xs, Spacing.Xs), new Vector2(22f));
        var mark = available.GetComponent<Image>()!;
        mark.Color = Palette.Positive;
        mark.CornerRadius = 11f;
        mark.RaycastTarget = false;
        available.GameObject.AddIcon("Icon", IconPaths.Plus).RectTransform.Stretch(Spacing.Xs);
        var availableSwitch = tile.GameObject.AddUiChild("Available switch").AddComponent<Switch>();
        availableSwitch.GameObject.AddComponent<EntitiesActivityState>().Entities.Add(new EntityData(available.GameObject));
        item.AvailableSwitch = availableSwitch;
        return item;
    }

    private static RoomSelectedContentDisplay Selected(GameObject card)
    {
        var display = card.AddComponent<RoomSelectedContentDisplay>();
        display.NameText = card.AddLocalizedText("Name", "room_window.title", TypeScale.Title, TextAlignment.TopLeft);
        Fit(display.NameText.GetComponent<Label>()!, Spacing.M, Spacing.S, Spacing.M, _selectedHeight - 40f, TypeScale.Title);
        display.DescriptionText = card.AddLocalizedText("Description", "room_window.title", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        var description = display.DescriptionText.GetComponent<Label>()!;
        description.Wrap = true;
        description.RectTransform.SetInsets(Spacing.M, 40f, Spacing.M, _selectedHeight - 84f);

        var state = card.AddUiChild("Bonus").Rect();
        state.Place(UiAnchor.TopLeft, new Vector2(Spacing.M, 88f), new Vector2(330f, 64f));
        var stateDisplay = state.GameObject.AddComponent<ImprovementStateDisplay>();
        stateDisplay.Icon = state.GameObject.AddIcon("Icon", IconPaths.Money);
        stateDisplay.Icon.RectTransform.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(28f));
        stateDisplay.HeadText = state.GameObject.AddLocalizedText("Head", "room_window.bonus.service", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        stateDisplay.HeadText.GetComponent<Label>()!.RectTransform.SetInsets(36f, 0f, 0f, 44f);
        stateDisplay.BonusText = state.GameObject.AddText("Value", string.Empty, TypeScale.Body, TextAlignment.TopLeft);
        stateDisplay.BonusText.RectTransform.SetInsets(36f, 16f, 0f, 24f);
        foreach (var data in BonusData)
            stateDisplay.BonusesData.Add(data);

        var energy = state.GameObject.AddUiChild("Energy").Rect();
        energy.Place(UiAnchor.StretchBottom, Vector2.Zero, new Vector2(0f, 24f));
        energy.GameObject.AddIcon("Icon", IconPaths.Energy).RectTransform.Place(UiAnchor.Left, new Vector2(4f, 0f), new Vector2(20f));
        var energyDisplay = energy.GameObject.AddComponent<ImprovedEnergyCostsDisplay>();
        energyDisplay.Text = energy.GameObject.AddText("Value", string.Empty, TypeScale.Body, TextAlignment.Left);
        energyDisplay.Text.RectTransform.SetInsets(36f, 0f, 0f, 0f);
        stateDisplay.EnergyCostsDisplay = energyDisplay;
        display.StateDisplay = stateDisplay;

        var buyArea = card.AddUiChild("Buy").Rect();
        buyArea.Place(UiAnchor.TopRight, new Vector2(-Spacing.M, 96f), new Vector2(190f, ButtonStyles.Buy.Height));
        var button = buyArea.GameObject.AddStyledButton("Upgrade", ButtonStyles.Buy, null, IconPaths.Money);
        button.RectTransform.Stretch();
        var price = button.GameObject.AddText("Price", "0", TypeScale.Body, TextAlignment.Centre, Palette.TextOnAccent);
        price.RectTransform.SetInsets(ButtonStyles.Buy.Height * 0.6f + ButtonStyles.Buy.PaddingX, 0f, ButtonStyles.Buy.PaddingX, 0f);
        var upgrade = button.GameObject.AddComponent<ImprovedUpgradeButton>();
        upgrade.Button = button;
        upgrade.PriceDisplay = price;
        display.UpgradeButton = upgrade;
        var max = buyArea.GameObject.AddLocalizedText("Maximum", "room_window.max_level", TypeScale.Body, TextAlignment.Centre, Palette.Positive);

        var maxSwitch = buyArea.GameObject.AddComponent<Switch>();
        var mirror = buyArea.GameObject.AddComponent<EntitiesActivityState>();
        mirror.Entities.Add(new EntityData(max.GameObject));
        mirror.Entities.Add(new EntityData(button.GameObject, IsReverse: true));
        display.MaxLevelSwitch = maxSwitch;
        return display;
    }

    /// <summary>The line at the bottom of a card that says what still blocks its buy button, with a way there.</summary>
    internal static RoomRequiredDisplay RequirementLine(GameObject card)
    {
        var holder = card.AddUiChild("Requirement").Rect();
        holder.Place(UiAnchor.StretchBottom, new Vector2(0f, -Spacing.S), new Vector2(-2 * Spacing.M, _requireHeight));
        var display = holder.GameObject.AddComponent<RoomRequiredDisplay>();
        var requireSwitch = holder.GameObject.AddComponent<Switch>();
        var line = holder.GameObject.AddStyledPanel("Line", PanelStyles.Chip);
        line.Stretch();
        line.GetComponent<Image>()!.OutlineColor = Palette.Warning;
        line.GetComponent<Image>()!.OutlineWidth = 2f;
        holder.GameObject.AddComponent<EntitiesActivityState>().Entities.Add(new EntityData(line.GameObject, IsReverse: true));
        display.RequireSwitch = requireSwitch;

        line.GameObject.AddIcon("Warning", IconPaths.Warning).RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.S, 0f), new Vector2(22f));
        var texts = line.GameObject.AddUiChild("Texts").Rect();
        texts.SetInsets(38f, 0f, _requireHeight + Spacing.S, 0f);
        var room = texts.GameObject.AddFormattedText("Room", "room_window.require.room", TypeScale.Body, TextAlignment.Left);
        Fit(room.GetComponent<Label>()!, 0f, 0f, 0f, 0f, TypeScale.Body);
        var energy = texts.GameObject.AddFormattedText("Energy", "room_window.require.energy", TypeScale.Body, TextAlignment.Left);
        Fit(energy.GetComponent<Label>()!, 0f, 0f, 0f, 0f, TypeScale.Body);
        var conditionSwitch = texts.GameObject.AddComponent<Switch>();
        var conditionMirror = texts.GameObject.AddComponent<EntitiesActivityState>();
        conditionMirror.Entities.Add(new EntityData(room.GameObject));
        conditionMirror.Entities.Add(new EntityData(energy.GameObject, IsReverse: true));
        display.RequireDisplay = room;
        display.EnergyRequiredDisplay = energy;
        display.ConditionSwitch = conditionSwitch;

        var go = line.GameObject.AddStyledButton("Go", ButtonStyles.Icon, null, IconPaths.Arrow);
        go.RectTransform.Place(UiAnchor.Right, new Vector2(-2f, 0f), new Vector2(_requireHeight - 4f));
        display.SelectButton = go;
        return display;
    }

    private static (AdministratorDisplay, AdministratorsBonusDisplay, Switch) Administrator(GameObject card)
    {
        var present = card.AddUiChild("Present").Rect();
        present.Stretch();
        var absent = card.AddLocalizedText("Absent", "room_window.admin.none", TypeScale.Body, TextAlignment.Centre, Palette.MutedText);
        absent.GetComponent<Label>()!.Wrap = true;
        var adminSwitch = card.AddComponent<Switch>();
        var mirror = card.AddComponent<EntitiesActivityState>();
        mirror.Entities.Add(new EntityData(present.GameObject));
        mirror.Entities.Add(new EntityData(absent.GameObject, IsReverse: true));

        var left = present.GameObject.AddUiChild("Administrator").Rect();
        left.Place(UiAnchor.StretchLeft, new Vector2(Spacing.M, 0f), new Vector2(300f, -2 * Spacing.M));
        var display = left.GameObject.AddComponent<AdministratorDisplay>();
        var portrait = left.GameObject.AddStyledPanel("Portrait", PanelStyles.Chip);
        portrait.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(64f));
        display.Portrait = portrait.GameObject.AddIcon("Picture", IconPaths.Info);
        display.Portrait.RectTransform.Stretch(Spacing.Xs);
        display.NameText = left.GameObject.AddLocalizedText("Name", "room_window.admin.none", TypeScale.Body, TextAlignment.TopLeft);
        Fit(display.NameText.GetComponent<Label>()!, 76f, 0f, 0f, 80f, TypeScale.Body);
        var level = left.GameObject.AddUiChild("Level").Rect();
        level.Place(UiAnchor.TopLeft, new Vector2(76f, 24f), new Vector2(60f, 22f));
        level.GameObject.AddIcon("Star", IconPaths.Star).RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(20f));
        display.LevelText = level.GameObject.AddText("Text", "1", TypeScale.Body, TextAlignment.Left);
        display.LevelText.RectTransform.SetInsets(24f, 0f, 0f, 0f);
        display.ExperienceText = left.GameObject.AddText("Experience", string.Empty, TypeScale.Caption, TextAlignment.Left, Palette.MutedText);
        display.ExperienceText.RectTransform.Place(UiAnchor.TopLeft, new Vector2(140f, 24f), new Vector2(160f, 22f));
        display.BonusText = left.GameObject.AddFormattedText("Bonus", "room_window.admin.bonus", TypeScale.Caption, TextAlignment.TopLeft, Palette.Positive);
        Fit(display.BonusText.GetComponent<Label>()!, 76f, 48f, 0f, 0f, TypeScale.Caption);
        var buy = left.GameObject.AddStyledButton("Buy experience", ButtonStyles.BuyWithGems, null, IconPaths.Gems);
        buy.RectTransform.Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(300f, 40f));
        var buyText = buy.GameObject.AddFormattedText("Caption", "room_window.admin.buy", TypeScale.Caption, TextAlignment.Left, Palette.TextOnAccent);
        Fit(buyText.GetComponent<Label>()!, 40f, 0f, 60f, 0f, TypeScale.Body);
        buyText.SetValue(display.PurchaseExperienceCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        display.BuyPriceText = buy.GameObject.AddText("Price", "0", TypeScale.Body, TextAlignment.Right, Palette.TextOnAccent);
        display.BuyPriceText.RectTransform.SetInsets(0f, 0f, Spacing.M, 0f);
        display.BuyButton = buy;

        var right = present.GameObject.AddUiChild("Bonus").Rect();
        right.SetInsets(300f + 2 * Spacing.L, Spacing.M, Spacing.M, Spacing.M);
        var bonus = right.GameObject.AddComponent<AdministratorsBonusDisplay>();
        var title = right.GameObject.AddLocalizedText("Title", "room_window.admin_bonus.title", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        Fit(title.GetComponent<Label>()!, 0f, 0f, 0f, 60f, TypeScale.Body);
        var timer = right.GameObject.AddUiChild("Timer").Rect();
        timer.Place(UiAnchor.StretchTop, new Vector2(0f, 20f), new Vector2(0f, 20f));
        timer.GameObject.AddIcon("Icon", IconPaths.Timer).RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(18f));
        bonus.TimerText = timer.GameObject.AddText("Text", string.Empty, TypeScale.Caption, TextAlignment.Left);
        bonus.TimerText.RectTransform.SetInsets(24f, 0f, 0f, 0f);
        bonus.TimerLine = timer.GameObject;
        var buttons = right.GameObject.AddUiChild("Buttons").Rect();
        buttons.Place(UiAnchor.StretchBottom, Vector2.Zero, new Vector2(0f, 40f));
        var row = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing.S;
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        var ads = buttons.GameObject.AddStyledButton("Advertisement", ButtonStyles.Reward, null, IconPaths.AdVideo);
        bonus.AdsDurationText = ads.GameObject.AddFormattedText("Duration", "room_window.admin_bonus.minutes", TypeScale.Caption, TextAlignment.Right);
        bonus.AdsDurationText.GetComponent<Label>()!.RectTransform.SetInsets(0f, 0f, Spacing.S, 0f);
        bonus.AdsButton = ads;
        var gems = buttons.GameObject.AddStyledButton("Gems", ButtonStyles.BuyWithGems, null, IconPaths.Gems);
        bonus.BuyDurationText = gems.GameObject.AddFormattedText("Duration", "room_window.admin_bonus.hours", TypeScale.Caption, TextAlignment.Right, Palette.TextOnAccent);
        bonus.BuyDurationText.GetComponent<Label>()!.RectTransform.SetInsets(0f, 0f, Spacing.S, 0f);
        bonus.BuyPriceText = gems.GameObject.AddText("Price", "0", TypeScale.Caption, TextAlignment.Left, Palette.TextOnAccent);
        bonus.BuyPriceText.RectTransform.SetInsets(30f, 0f, 0f, 0f);
        bonus.BuyButton = gems;
        return (display, bonus, adminSwitch);
    }

    private static readonly RoomContentMetricData[] MetricData =
    [
        new(ImprovedBonusType.ServiceProfit, IconPaths.Money, "room_window.profit.head.service", "room_window.profit.service"),
        new(ImprovedBonusType.EveryMinuteProfit, IconPaths.Money, "room_window.profit.head.minute", "room_window.profit.minute"),
        new(ImprovedBonusType.Flow, IconPaths.Passengers, "room_window.profit.head.flow", "room_window.profit.flow"),
        new(ImprovedBonusType.Energy, IconPaths.Energy, "room_window.profit.head.energy", "room_window.profit.energy"),
        new(ImprovedBonusType.Time, IconPaths.Timer, "room_window.profit.head.service", "room_window.profit.service"),
        new(ImprovedBonusType.Null, IconPaths.Money, "room_window.profit.head.service", "room_window.profit.service"),
    ];

    private static readonly ImprovementBonusData[] BonusData =
    [
        new(ImprovedBonusType.Time, "room_window.bonus.time", IconPaths.Timer),
        new(ImprovedBonusType.Energy, "room_window.bonus.energy", IconPaths.Energy),
        new(ImprovedBonusType.EveryMinuteProfit, "room_window.bonus.minute", IconPaths.Money),
        new(ImprovedBonusType.ServiceProfit, "room_window.bonus.service", IconPaths.Money),
        new(ImprovedBonusType.Flow, "room_window.bonus.flow", IconPaths.Passengers),
        new(ImprovedBonusType.Null, "room_window.bonus.null", IconPaths.Plus),
    ];
}
