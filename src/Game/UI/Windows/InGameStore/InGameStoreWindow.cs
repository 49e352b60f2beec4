/*
 * Builds the store's interface in code and connects it to its model. Create makes the window with
 * an empty horizontal layout; Bind then adds a card per aircraft set through Column, which adds a
 * row per chest through Row. Texts and buttons are filled once while building and afterwards
 * follow the model's events. Bind is meant to run once per window, since it appends columns to
 * those already there.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Analytics;
using Game.Purchasing.UI.Windows.InGameStore;
using Game.Purchasing.UI.Windows.InGameStore.AicraftChests;
using Game.UI.Windows.Rewards;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.InGameStore;

/// <summary>
/// The in-game store: a column of chests for airplanes and one for helicopters, each with the blueprints still to
/// collect, sold for gems. A bought chest shows what it gave in the reward window.
/// </summary>
public sealed class InGameStoreWindow : Window
{
    private const float _rowHeight = 76f;

    /// <summary>
    /// One tracker per chest row, added by Row; the window owns them until OnDestroy disposes them.
    /// </summary>
    private readonly List<IDisposable> _analytics = new();

    /// <summary>Where the two columns go.</summary>
    public RectTransform? Columns { get; set; }

    public InGameStoreWindowModel? Model { get; private set; }

    public static InGameStoreWindow Create(GameObject layer)
    {
        var parts = WindowBuilder.Build<InGameStoreWindow>(layer, "Store window", new Vector2(900f, 440f), "store.title", IconPaths.Store);
        var columns = parts.Content;
        // The layout sizes its children, so the cards that Column adds need no placing of their
        // own.
        var layout = columns.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing.L;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = true;
        parts.Window.Columns = columns;
        return parts.Window;
    }

    /// <summary>Builds the chests the model sells and ties the window to it.</summary>
    public void Bind(InGameStoreWindowModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Checked before Model is assigned, so a failed Bind leaves the window without a model.
        var columns = Columns ?? throw new InvalidOperationException($"'{Name}' has no place for its chests.");
        Model = model;
        foreach (var set in model.AircraftGroupOfferItem.Sets)
            Column(columns.GameObject, set);
        // Linked last: the rows have already subscribed to their items, so whatever these raise
        // from here on reaches the buttons and prices.
        WindowModelLink.Link(this, model);
    }

    protected override void OnDestroy()
    {
        foreach (var analytics in _analytics)
            analytics.Dispose();
        _analytics.Clear();
    }

    private void Column(GameObject parent, AircraftSetChestOfferItem set)
    {
        var card = parent.AddStyledPanel(set.AircraftType.ToString(), PanelStyles.Card);
        var head = card.GameObject.AddUiChild("Head").Rect();
        head.Place(UiAnchor.StretchTop, new Vector2(0f, Spacing.M), new Vector2(-2 * Spacing.M, 56f));
        var icon = head.GameObject.AddIcon("Icon", set.ChestIcon);
        icon.RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(48f));
        var title = head.GameObject.AddLocalizedText("Title", set.HeadKey, TypeScale.Title, TextAlignment.TopLeft);
        // Title and count share a head 56 high: the title covers 0 to 32 and sticks to the top,
        // the count below covers 30 to 56 and sticks to the bottom. The left inset of 56 clears
        // the 48 wide icon by 8.
        title.GetComponent<Label>()!.RectTransform.SetInsets(56f, 0f, 0f, 24f);
        var left = head.GameObject.AddFormattedText("Blueprints left", "store.blueprints_left", TypeScale.Caption, TextAlignment.BottomLeft,
            Palette.MutedText);
        left.GetComponent<Label>()!.RectTransform.SetInsets(56f, 30f, 0f, 0f);
        // The event reports only later changes, so the present count is set by hand first.
        left.SetValue(set.BlueprintsCountText);
        set.BlueprintsCountChanged += left.SetValue;

        var rows = card.GameObject.AddUiChild("Chests").Rect();
        // The top inset adds up the head's upper margin, its height of 56 and an equal gap below
        // it; change it together with the head's height.
        rows.SetInsets(Spacing.M, 56f + 2 * Spacing.M, Spacing.M, Spacing.M);
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = Spacing.S;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildForceExpandWidth = true;
        foreach (var item in set.Items)
            Row(rows.GameObject, item);
    }

    private void Row(GameObject rows, AircraftChestOfferItem item)
    {
        var row = rows.AddStyledPanel("Chest " + item.Offer.Config.Id, PanelStyles.Chip);
        // The column's layout controls child heights, so the row states its height here instead of
        // being sized directly.
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = _rowHeight;
        var icon = row.GameObject.AddIcon("Icon", item.Icon);
        icon.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.S, 0f), new Vector2(_rowHeight - 2 * Spacing.S));
        var name = row.GameObject.AddLocalizedText("Name", item.Name, TypeScale.Body, TextAlignment.TopLeft);
        var nameLabel = name.GetComponent<Label>()!;
        // Above the count, made smaller to fit, so a long name never runs into it.
        nameLabel.RectTransform.SetInsets(_rowHeight + Spacing.S, Spacing.S, 150f, 36f);
        nameLabel.Wrap = true;
        nameLabel.AutoSize = true;
        nameLabel.MinFontSize = TypeScale.Caption;
        nameLabel.MaxFontSize = TypeScale.Body;
        var count = row.GameObject.AddUiChild("Blueprints").Rect();
        // Starts at 40, just where the name ends: _rowHeight 76 less the name's bottom inset of
        // 36. The right inset of 150 leaves room for the 130 wide buy button and its margin.
        count.SetInsets(_rowHeight + Spacing.S, 40f, 150f, Spacing.S);
        var blueprint = count.GameObject.AddIcon("Icon", IconPaths.Blueprints);
        blueprint.RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(22f));
        var countText = count.GameObject.AddText("Count", "×" + item.Count.ToString(CultureInfo.InvariantCulture), TypeScale.Body,
            TextAlignment.Left, Palette.Blueprints);
        countText.RectTransform.SetInsets(28f, 0f, 0f, 0f);

        // Made without a caption because the gem icon and the price, placed by hand below, fill
        // the button.
        var buy = row.GameObject.AddStyledButton("Buy", ButtonStyles.BuyWithGems, captionKey: null);
        buy.RectTransform.Place(UiAnchor.Right, new Vector2(-Spacing.S, 0f), new Vector2(130f, 48f));
        var gem = buy.GameObject.AddIcon("Icon", IconPaths.Gems);
        gem.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.M, 0f), new Vector2(26f));
        var price = buy.GameObject.AddText("Price", item.BuyButton.PriceText, TypeScale.Body, TextAlignment.Right, Palette.TextOnAccent);
        price.RectTransform.SetInsets(44f, 0f, Spacing.M, 0f);
        item.BuyButton.PriceTextChanged += text => price.Text = text;
        item.BuyButton.Switched += isOn => buy.Interactable = isOn;
        // The press only asks for the purchase; whether it goes through is decided by the item's
        // BuyButton, which also switches this button on and off.
        buy.Clicked += () => item.BuyButton.TryPurchase();
        _analytics.Add(new BuyAircraftChestAnalytics(item));
    }
}
