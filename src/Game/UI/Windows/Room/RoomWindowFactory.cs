/*
 * Creates the object tree of the room window in code and hands each display component the labels,
 * images, buttons and switches it drives. Build docks the window's body at the screen edge, then
 * stacks four sections in a column, each filled by its own private method that returns the
 * finished component. Visibility is wired through pairs of a Switch and an EntitiesActivityState
 * on one object: the components flip the switch and the state shows or hides the listed objects.
 * Texts and icons set here mostly hold a place until a room or an item is set. Positions count y
 * downwards, so a negative y lifts an object from a bottom edge.
 */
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
    /// <summary>The panel's width; it takes the height of the screen below the top bar.</summary>
    public const float Width = 620f;

    /// <summary>
    /// Kept free between the panel and the right and bottom edges of the screen; SideOfScreen works
    /// it into both the size and the position.
    /// </summary>
    private const float _margin = 12f;
    /// <summary>Room for the top bar above the panel.</summary>
    public const float TopBarInset = 68f;
    private const float _metricsHeight = 84f;
    /// <summary>
    /// Keeps the requirement line clear of the bonus block on the same card: at 184 the line starts
    /// at 148 less Spacing.S, while the block ends at 76 + 60 = 136. Check both when changing any
    /// of these numbers.
    /// </summary>
    private const float _selectedMinimumHeight = 184f;
    /// <summary>
    /// The left part needs 58 for its rows of text and 40 for the buy button, so this height less
    /// twice Spacing.M has to stay at 98 or more.
    /// </summary>
    private const float _administratorHeight = 132f;
    private const float _tileDesignSize = 68f;
    /// <summary>
    /// Also sizes the line's square button, which is 4 smaller, and the space its texts leave free
    /// at the right.
    /// </summary>
    private const float _requireHeight = 36f;
    private const float _administratorWidth = 280f;

    /// <summary>As many tiles as the largest room has things to buy, made when the window is built.</summary>
    /// <param name="topInset">The space kept free above the panel; the top bar's by default.</param>
    public static RoomWindow Build(GameObject layer, int preparedTiles, float topInset = TopBarInset)
    {
        // Of this size only the width lasts: SideOfScreen keeps X and replaces the height of 720
        // with one that follows the screen.
        var parts = WindowBuilder.Build<RoomWindow>(layer, "Room window", new Vector2(Width, 720f), "room_window.title", IconPaths.Info);
        var window = parts.Window;
        // The room stays visible beside the panel; the see-through scrim still keeps taps off the airport.
        window.GameObject.Children[0].GetComponent<Image>()!.Color = Color.Clear;
        SideOfScreen(parts.Body, topInset);
        window.Head = HeadOf(parts.Body.GameObject, parts);

        // A column: the figures, the tiles in as many rows as the room needs, the picked item taking what is left,
        // and the administrator at the bottom.
        var content = parts.Content.GameObject;
        // The group sizes and places the sections itself, so they get a LayoutElement or a layout
        // of their own instead of a fixed position. They stand from top to bottom in the order in
        // which the calls below add them.
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Spacing.M;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandWidth = true;
        // Off, so that spare height is not shared out among all sections but goes to the one with
        // a flexible height, the picked item. The figures and the administrator then keep their 84
        // and 132.
        column.ChildForceExpandHeight = false;
        window.Metrics = Metrics(Section(content, "Metrics", _metricsHeight, PanelStyles.Card));
        window.ContentDisplay = Tiles(content.AddUiChild("Items"), preparedTiles);
        // The preferred height of 0 is deliberate: the minimum and the flexible height set on the
        // same LayoutElement below decide how tall this card gets.
        var selected = Section(content, "Selected item", 0f, PanelStyles.Card);
        var flexible = selected.GetComponent<LayoutElement>()!;
        flexible.MinHeight = _selectedMinimumHeight;
        flexible.FlexibleHeight = 1f;
        window.SelectedContent = Selected(selected);
        // Shares the card with the picked item, because it explains why that item's buy button is
        // blocked. It is anchored to the card's bottom edge and so moves down as the card grows.
        window.RequiredDisplay = RequirementLine(selected);
        var administrator = Section(content, "Administrator", _administratorHeight, PanelStyles.Card);
        (window.AdministratorDisplay, window.AdministratorsBonusDisplay, window.AdministratorSwitch) = Administrator(administrator);
        // The window is built but not yet bound to the game: RoomWindow.Open throws until Init has
        // run.
        return window;
    }

    /// <summary>Puts a window's body at the right edge, from below the top bar to the bottom of the screen.</summary>
    internal static void SideOfScreen(RectTransform body, float topInset)
    {
        // Both anchors lie on the right edge and span the full height, so SizeDelta.Y is what gets
        // taken off the parent's height and the position shifts the centre. With a parent 720 high
        // and an inset of 68, the height is 720 - 80 = 640 and the centre moves down by (68 - 12)
        // / 2 = 28 to 388. The body then runs from 68 to 708, which leaves 12 free at the bottom.
        body.AnchorMin = new Vector2(1f, 0f);
        body.AnchorMax = new Vector2(1f, 1f);
        body.Pivot = new Vector2(1f, 0.5f);
        body.SizeDelta = new Vector2(body.SizeDelta.X, -(topInset + _margin));
        body.AnchoredPosition = new Vector2(-_margin, (topInset - _margin) / 2f);
    }

    internal static HeadWindow HeadOf(GameObject body, WindowParts<RoomWindow> parts) => HeadOf(body, parts.Icon, parts.Title);

    /// <summary>
    /// Takes the icon and title apart from any window type, so it also serves a caller that has no
    /// WindowParts of a RoomWindow.
    /// </summary>
    internal static HeadWindow HeadOf(GameObject body, Image icon, LocalizedTmp title)
    {
        var head = body.AddComponent<HeadWindow>();
        head.Icon = icon;
        head.Title = title;
        head.DefaultIcon = IconPaths.Info;
        return head;
    }

    private static GameObject Section(GameObject content, string name, float height, PanelStyle style)
    {
        var panel = content.AddStyledPanel(name, style).GameObject;
        // The column reads the section's height from this element. Build fetches it again for the
        // picked item's card, so a section without it would break that lookup.
        panel.AddComponent<LayoutElement>().PreferredHeight = height;
        return panel;
    }

    /// <summary>
    /// Lays three blocks side by side from fixed offsets: the profit 300 wide from Spacing.M, the
    /// visitors from 320 to 470 and the energy from 478 to 548. A wider block has to push the ones
    /// to its right. The progress bar runs below them along the card's bottom edge.
    /// </summary>
    private static RoomMetricsDisplay Metrics(GameObject card)
    {
        var metrics = card.AddComponent<RoomMetricsDisplay>();
        var profit = card.AddUiChild("Profit").Rect();
        profit.Place(UiAnchor.TopLeft, new Vector2(Spacing.M, Spacing.S), new Vector2(300f, 52f));
        var metric = profit.GameObject.AddComponent<RoomContentMetricDisplay>();
        metric.Icon = profit.GameObject.AddIcon("Icon", IconPaths.Money);
        metric.Icon.RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(40f));
        metric.HeadText = profit.GameObject.AddLocalizedText("Head", "room_window.profit.head.service", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        // The left inset of 48 clears the icon's 40 with a gap of 8. In the height of 52 the head
        // takes 0 to 24 and the amount 20 to 52; the boxes share 4 units, and the texts are
        // aligned to opposite edges to stay apart.
        Fit(metric.HeadText.GetComponent<Label>()!, 48f, 0f, 0f, 28f, TypeScale.Caption);
        metric.ProfitText = profit.GameObject.AddFormattedText("Profit", "room_window.profit.service", TypeScale.Title, TextAlignment.BottomLeft);
        Fit(metric.ProfitText.GetComponent<Label>()!, 48f, 20f, 0f, 0f, TypeScale.Title);
        // The display looks up the room's kind of profit here when a room is set, and replaces the
        // icon and the two keys given above.
        foreach (var data in MetricData)
            metric.BonusDataCollection.Add(data);
        metrics.ContentMetric = metric;

        var flow = IconLine(card, "Flow", IconPaths.Passengers, new Vector2(320f, Spacing.S), 150f);
        // The whole line is handed over, not just its text, so that hiding it for a room without
        // desks takes the icon along.
        metrics.FlowLine = flow;
        metrics.FlowText = flow.AddFormattedText("Text", "room_window.flow", TypeScale.Body, TextAlignment.Left);
        Fit(metrics.FlowText.GetComponent<Label>()!, 34f, 0f, 0f, 0f, TypeScale.Body);

        var energy = IconLine(card, "Energy", IconPaths.Energy, new Vector2(478f, Spacing.S), 70f);
        metrics.EnergyLine = energy;
        metrics.EnergyText = energy.AddText("Text", "0", TypeScale.Body, TextAlignment.Left);
        metrics.EnergyText.RectTransform.SetInsets(34f, 0f, 0f, 0f);

        var track = card.AddStyledPanel("Progress", PanelStyles.Chip);
        track.Place(UiAnchor.StretchBottom, new Vector2(0f, -Spacing.M), new Vector2(-2 * Spacing.M, 10f));
        // Covers the whole track, so the fill amount that RoomMetricsDisplay sets from the room's
        // progress alone decides how much of it shows. The radius of 5 is half the track's height
        // of 10 and gives round ends.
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
        // The icon is 28 wide; the callers inset their text by 34, which leaves a gap of 6.
        line.GameObject.AddIcon("Icon", icon).RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(28f));
        return line.GameObject;
    }

    // A one-line label at a point of a card, as wide as the card allows, shrinking a long text to fit.
    private static void Place(Label label, Vector2 at, float height, float maxSize)
    {
        // The label is centred on the card and at.X is taken off at both sides: an X of 10 makes
        // it 20 narrower than the card. That is why X goes into the size and not into the
        // position.
        label.RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, at.Y), new Vector2(-2 * at.X, height));
        label.AutoSize = true;
        label.MinFontSize = TypeScale.Caption;
        label.MaxFontSize = maxSize;
    }

    /// <summary>A button with its icon at the left and room for texts beside it, added by the caller.</summary>
    internal static Button IconButton(GameObject parent, string name, ButtonStyle style, string icon)
    {
        var button = parent.AddStyledButton(name, style, null, icon);
        // Relies on AddStyledButton having made exactly one child named Icon, since Single throws
        // on none or on several. The icon is moved to the left edge so that callers can put one or
        // two texts at its right with insets of 44 or more.
        var image = button.GameObject.Children.Single(child => child.Name == "Icon").GetComponent<Image>()!;
        image.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.M, 0f), new Vector2(26f));
        return button;
    }

    /// <summary>
    /// For a label of fixed size at a fixed point, as in the rows beside the administrator's
    /// portrait; Place and Fit instead follow the width of the parent.
    /// </summary>
    private static void Line(Label label, Vector2 at, Vector2 size, float maxSize)
    {
        label.RectTransform.Place(UiAnchor.TopLeft, at, size);
        label.AutoSize = true;
        label.MinFontSize = TypeScale.Caption;
        label.MaxFontSize = maxSize;
    }

    /// <summary>
    /// Sizes the label by its distance from the parent's four edges, then lets the font shrink from
    /// maxSize down to the caption size. When maxSize is the caption size itself, as for the
    /// profit's head, both limits meet and the text keeps one size.
    /// </summary>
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
        // Captured by the factory below and kept alive with it, so numbering goes on when more
        // tiles are asked for later: after Tile 0 to Tile 2 comes Tile 3. The number serves the
        // object's name only.
        var count = 0;
        display.TileFactory = () => Tile(area, count++);
        // Comes last because the display needs its toggle group and its factory before it can make
        // tiles. Tile does not put its toggle into the group; the group is passed to the display
        // alone.
        display.Prepare(preparedTiles);
        return display;
    }

    /// <summary>
    /// Children are added from back to front: the selection frame, the icon, the level badge, the
    /// lock's scrim and then the available mark. An item at level 0 whose price is covered has both
    /// the lock and the mark on, so the mark has to come after the scrim to stay bright.
    /// </summary>
    private static RoomContentItem Tile(GameObject area, int index)
    {
        var tile = area.AddStyledPanel($"Tile {index}", PanelStyles.Chip);
        var item = tile.GameObject.AddComponent<RoomContentItem>();
        var toggle = tile.GameObject.AddComponent<Toggle>();
        var frame = tile.GameObject.AddUiChild("Selected").AddComponent<Image>();
        frame.RectTransform.Stretch();
        // A clear fill with an outline leaves the icon visible and draws a ring alone. As the
        // toggle's checkmark it shows while the tile is on.
        frame.Color = Color.Clear;
        frame.OutlineColor = Palette.Accent;
        frame.OutlineWidth = 3f;
        frame.CornerRadius = Corners.Radius;
        // The images laid over the tile take no taps, so that a tap anywhere on it reaches the
        // toggle underneath.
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
        // Each switch sits with its own state on a separate empty child. Sharing the tile would
        // mix the lock's pair with the mark's pair, and sitting on the object it hides would
        // switch the pair off along with it.
        var lockedSwitch = tile.GameObject.AddUiChild("Locked switch").AddComponent<Switch>();
        var lockedMirror = lockedSwitch.GameObject.AddComponent<EntitiesActivityState>();
        lockedMirror.Entities.Add(new EntityData(locked.GameObject));
        item.LockedSwitch = lockedSwitch;

        var available = tile.GameObject.AddStyledPanel("Available", PanelStyles.TopBarChip);
        available.Place(UiAnchor.TopRight, new Vector2(-Spacing.Xs, Spacing.Xs), new Vector2(22f));
        var mark = available.GetComponent<Image>()!;
        mark.Color = Palette.Positive;
        // Half of the mark's size of 22, which makes it a disc.
        mark.CornerRadius = 11f;
        mark.RaycastTarget = false;
        available.GameObject.AddIcon("Icon", IconPaths.Plus).RectTransform.Stretch(Spacing.Xs);
        var availableSwitch = tile.GameObject.AddUiChild("Available switch").AddComponent<Switch>();
        availableSwitch.GameObject.AddComponent<EntitiesActivityState>().Entities.Add(new EntityData(available.GameObject));
        item.AvailableSwitch = availableSwitch;
        return item;
    }

    /// <summary>
    /// The title key given to the name and the description only holds the place until
    /// RoomSelectedContentDisplay.Set writes the item's own. From the top, the name begins at
    /// Spacing.S, the description runs from 36 to 72 and the bonus block from 76 to 136, with the
    /// buy button to its right.
    /// </summary>
    private static RoomSelectedContentDisplay Selected(GameObject card)
    {
        var display = card.AddComponent<RoomSelectedContentDisplay>();
        display.NameText = card.AddLocalizedText("Name", "room_window.title", TypeScale.Title, TextAlignment.TopLeft);
        Place(display.NameText.GetComponent<Label>()!, new Vector2(Spacing.M, Spacing.S), 28f, TypeScale.Title);
        display.DescriptionText = card.AddLocalizedText("Description", "room_window.title", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        var description = display.DescriptionText.GetComponent<Label>()!;
        description.Wrap = true;
        description.RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, 36f), new Vector2(-2 * Spacing.M, 36f));

        var state = card.AddUiChild("Bonus").Rect();
        // The height of 60 is shared out in full: 16 for the head, 20 for the value and 24 for the
        // energy line at the bottom.
        state.Place(UiAnchor.TopLeft, new Vector2(Spacing.M, 76f), new Vector2(330f, 60f));
        var stateDisplay = state.GameObject.AddComponent<ImprovementStateDisplay>();
        stateDisplay.Icon = state.GameObject.AddIcon("Icon", IconPaths.Money);
        stateDisplay.Icon.RectTransform.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(28f));
        stateDisplay.HeadText = state.GameObject.AddLocalizedText("Head", "room_window.bonus.service", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        // Moving the centre by 18 and taking 36 off the width frees the left side only: of 330,
        // the text takes 36 to 330, past the icon's 28. The value below and the energy text use
        // the same left edge of 36.
        stateDisplay.HeadText.GetComponent<Label>()!.RectTransform.Place(UiAnchor.StretchTop, new Vector2(18f, 0f), new Vector2(-36f, 16f));
        stateDisplay.BonusText = state.GameObject.AddText("Value", string.Empty, TypeScale.Body, TextAlignment.Left);
        stateDisplay.BonusText.RectTransform.Place(UiAnchor.StretchTop, new Vector2(18f, 16f), new Vector2(-36f, 20f));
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
        buyArea.Place(UiAnchor.TopRight, new Vector2(-Spacing.M, 84f), new Vector2(190f, ButtonStyles.Buy.Height));
        var button = IconButton(buyArea.GameObject, "Upgrade", ButtonStyles.Buy, IconPaths.Money);
        button.RectTransform.Stretch();
        var price = button.GameObject.AddText("Price", "0", TypeScale.Body, TextAlignment.Centre, Palette.TextOnAccent);
        price.RectTransform.SetInsets(44f, 0f, Spacing.M, 0f);
        var upgrade = button.GameObject.AddComponent<ImprovedUpgradeButton>();
        upgrade.Button = button;
        upgrade.PriceDisplay = price;
        display.UpgradeButton = upgrade;
        var max = buyArea.GameObject.AddLocalizedText("Maximum", "room_window.max_level", TypeScale.Body, TextAlignment.Centre, Palette.Positive);

        // Sits on the area that holds both the button and the maximum text, since either of them
        // may be hidden. On shows the text, and the reversed entry hides the button, so exactly
        // one of the two is visible.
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
        // Reversed: the line shows while the switch is off and disappears once it is on. The
        // switch stays on the holder, which remains active while the line inside it is hidden.
        holder.GameObject.AddComponent<EntitiesActivityState>().Entities.Add(new EntityData(line.GameObject, IsReverse: true));
        display.RequireSwitch = requireSwitch;

        line.GameObject.AddIcon("Warning", IconPaths.Warning).RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.S, 0f), new Vector2(22f));
        var texts = line.GameObject.AddUiChild("Texts").Rect();
        // The right inset of 36 plus Spacing.S keeps long texts off the button, which takes 32 and
        // stands 2 from the edge.
        texts.SetInsets(38f, 0f, _requireHeight + Spacing.S, 0f);
        var room = texts.GameObject.AddFormattedText("Room", "room_window.require.room", TypeScale.Body, TextAlignment.Left);
        Fit(room.GetComponent<Label>()!, 0f, 0f, 0f, 0f, TypeScale.Body);
        var energy = texts.GameObject.AddFormattedText("Energy", "room_window.require.energy", TypeScale.Body, TextAlignment.Left);
        Fit(energy.GetComponent<Label>()!, 0f, 0f, 0f, 0f, TypeScale.Body);
        // Both texts fill the same space, so one switch has to choose between them: on shows the
        // room text, off the energy text.
        var conditionSwitch = texts.GameObject.AddComponent<Switch>();
        var conditionMirror = texts.GameObject.AddComponent<EntitiesActivityState>();
        conditionMirror.Entities.Add(new EntityData(room.GameObject));
        conditionMirror.Entities.Add(new EntityData(energy.GameObject, IsReverse: true));
        display.RequireDisplay = room;
        display.EnergyRequiredDisplay = energy;
        display.ConditionSwitch = conditionSwitch;

        var go = line.GameObject.AddStyledButton("Go", ButtonStyles.Icon, null, IconPaths.Arrow);
        // With 36 - 4 = 32 a side and an offset of 2, the button keeps a border of 2 to the line's
        // top, right and bottom.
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
        // On shows everything about the administrator and the bonus, off leaves the notice that
        // there is none. RoomWindow.Open flips this from the room's IsAvailable and fills the
        // administrator's display only when it is on.
        mirror.Entities.Add(new EntityData(present.GameObject));
        mirror.Entities.Add(new EntityData(absent.GameObject, IsReverse: true));

        var left = present.GameObject.AddUiChild("Administrator").Rect();
        left.Place(UiAnchor.StretchLeft, new Vector2(Spacing.M, 0f), new Vector2(_administratorWidth, -2 * Spacing.M));
        var display = left.GameObject.AddComponent<AdministratorDisplay>();
        var portrait = left.GameObject.AddStyledPanel("Portrait", PanelStyles.Chip);
        portrait.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(56f));
        display.Portrait = portrait.GameObject.AddIcon("Picture", IconPaths.Info);
        display.Portrait.RectTransform.Stretch(Spacing.Xs);
        // The portrait's 56 plus a gap of 12, which leaves 280 - 68 = 212 for the texts. On the
        // second row the level takes 68 to 124 and the experience 128 to 280.
        const float textLeft = 68f;
        const float textWidth = _administratorWidth - textLeft;
        display.NameText = left.GameObject.AddLocalizedText("Name", "room_window.admin.none", TypeScale.Body, TextAlignment.Left);
        Line(display.NameText.GetComponent<Label>()!, new Vector2(textLeft, 0f), new Vector2(textWidth, 20f), TypeScale.Body);
        var level = left.GameObject.AddUiChild("Level").Rect();
        level.Place(UiAnchor.TopLeft, new Vector2(textLeft, 20f), new Vector2(56f, 20f));
        level.GameObject.AddIcon("Star", IconPaths.Star).RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(18f));
        display.LevelText = level.GameObject.AddText("Text", "1", TypeScale.Body, TextAlignment.Left);
        display.LevelText.RectTransform.SetInsets(22f, 0f, 0f, 0f);
        display.ExperienceText = left.GameObject.AddText("Experience", string.Empty, TypeScale.Caption, TextAlignment.Left, Palette.MutedText);
        Line(display.ExperienceText, new Vector2(textLeft + 60f, 20f), new Vector2(textWidth - 60f, 20f), TypeScale.Caption);
        display.BonusText = left.GameObject.AddFormattedText("Bonus", "room_window.admin.bonus", TypeScale.Caption, TextAlignment.Left, Palette.Positive);
        Line(display.BonusText.GetComponent<Label>()!, new Vector2(textLeft, 40f), new Vector2(textWidth, 18f), TypeScale.Caption);
        var buy = IconButton(left.GameObject, "Buy experience", ButtonStyles.BuyWithGems, IconPaths.Gems);
        buy.RectTransform.Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(_administratorWidth, 40f));
        var buyText = buy.GameObject.AddFormattedText("Caption", "room_window.admin.buy", TypeScale.Body, TextAlignment.Left, Palette.TextOnAccent);
        Fit(buyText.GetComponent<Label>()!, 48f, 0f, 56f, 0f, TypeScale.Body);
        // Written once, while the window is built, and the text is not handed to the display: a
        // later change of PurchaseExperienceCount would not show here.
        buyText.SetValue(display.PurchaseExperienceCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        display.BuyPriceText = buy.GameObject.AddText("Price", "0", TypeScale.Body, TextAlignment.Right, Palette.TextOnAccent);
        display.BuyPriceText.RectTransform.SetInsets(0f, 0f, Spacing.M, 0f);
        display.BuyButton = buy;

        var right = present.GameObject.AddUiChild("Bonus").Rect();
        // The left part starts at Spacing.M and is 280 wide, so this inset leaves a gap of
        // Spacing.L between the two parts.
        right.SetInsets(_administratorWidth + Spacing.M + Spacing.L, Spacing.M, Spacing.M, Spacing.M);
        var bonus = right.GameObject.AddComponent<AdministratorsBonusDisplay>();
        var title = right.GameObject.AddLocalizedText("Title", "room_window.admin_bonus.title", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        Fit(title.GetComponent<Label>()!, 0f, 0f, 0f, 60f, TypeScale.Body);
        var timer = right.GameObject.AddUiChild("Timer").Rect();
        timer.Place(UiAnchor.StretchTop, new Vector2(0f, 20f), new Vector2(0f, 20f));
        timer.GameObject.AddIcon("Icon", IconPaths.Timer).RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(18f));
        bonus.TimerText = timer.GameObject.AddText("Text", string.Empty, TypeScale.Caption, TextAlignment.Left);
        bonus.TimerText.RectTransform.SetInsets(24f, 0f, 0f, 0f);
        // The line is passed along with its text so that the icon and the time can be shown or
        // hidden as one.
        bonus.TimerLine = timer.GameObject;
        var buttons = right.GameObject.AddUiChild("Buttons").Rect();
        buttons.Place(UiAnchor.StretchBottom, Vector2.Zero, new Vector2(0f, 40f));
        // The row sizes both buttons: they share its width and fill its height of 40, so neither
        // is placed by hand.
        var row = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing.S;
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        var ads = IconButton(buttons.GameObject, "Advertisement", ButtonStyles.Reward, IconPaths.AdVideo);
        bonus.AdsDurationText = ads.GameObject.AddFormattedText("Duration", "room_window.admin_bonus.minutes", TypeScale.Body, TextAlignment.Right);
        Fit(bonus.AdsDurationText.GetComponent<Label>()!, 46f, 0f, Spacing.S, 0f, TypeScale.Body);
        bonus.AdsButton = ads;
        var gems = IconButton(buttons.GameObject, "Gems", ButtonStyles.BuyWithGems, IconPaths.Gems);
        bonus.BuyDurationText = gems.GameObject.AddFormattedText("Duration", "room_window.admin_bonus.hours", TypeScale.Caption, TextAlignment.Right, Palette.TextOnAccent);
        // Starts at 80 to leave the price, which begins at 46 beside the icon, 34 units of its
        // own.
        Fit(bonus.BuyDurationText.GetComponent<Label>()!, 80f, 0f, Spacing.S, 0f, TypeScale.Caption);
        bonus.BuyPriceText = gems.GameObject.AddText("Price", "0", TypeScale.Body, TextAlignment.Left, Palette.TextOnAccent);
        bonus.BuyPriceText.RectTransform.SetInsets(46f, 0f, 0f, 0f);
        bonus.BuyButton = gems;
        return (display, bonus, adminSwitch);
    }

    /// <summary>
    /// Each type stands here once, so the order has no effect on the lookup. Time and Null borrow
    /// the texts of ServiceProfit. A type left out would keep the look of the room shown before it,
    /// so a new kind of profit needs a row here.
    /// </summary>
    private static readonly RoomContentMetricData[] MetricData =
    [
        new(ImprovedBonusType.ServiceProfit, IconPaths.Money, "room_window.profit.head.service", "room_window.profit.service"),
        new(ImprovedBonusType.EveryMinuteProfit, IconPaths.Money, "room_window.profit.head.minute", "room_window.profit.minute"),
        new(ImprovedBonusType.Flow, IconPaths.Passengers, "room_window.profit.head.flow", "room_window.profit.flow"),
        new(ImprovedBonusType.Energy, IconPaths.Energy, "room_window.profit.head.energy", "room_window.profit.energy"),
        new(ImprovedBonusType.Time, IconPaths.Timer, "room_window.profit.head.service", "room_window.profit.service"),
        new(ImprovedBonusType.Null, IconPaths.Money, "room_window.profit.head.service", "room_window.profit.service"),
    ];

    /// <summary>
    /// The text key comes before the icon, the other way round than in MetricData; a row copied
    /// between the two tables has to be reordered.
    /// </summary>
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
