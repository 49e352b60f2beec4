/*
 * Shows the contents of a reward as a scrolling list rebuilt for each showing. Create builds the
 * frame and the empty column; Bind then ties the window to a model, whose Opened event runs Fill
 * and whose Closed event runs Clear. Fill turns each reward entry into a panel through Line, with
 * Frame choosing the border by rarity. The created panels are remembered in a list, which is how
 * Clear knows what to destroy.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Data;
using Game.Purchasing.Reward;
using Game.Purchasing.UI.Windows.AirplaneReward;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Rewards;

/// <summary>What a reward gave: a line per aircraft with its blueprints, framed in its rarity, and a line of gems given back.</summary>
public sealed class AirplaneRewardWindow : Window
{
    private const float _lineHeight = 64f;

    /// <summary>
    /// Holds just the panels made by Fill, so clearing leaves the column itself in place.
    /// </summary>
    private readonly List<GameObject> _items = new();

    /// <summary>The column the lines of a showing go into.</summary>
    public RectTransform? ParentItems { get; set; }

    public AirplaneRewardWindowModel? Model { get; private set; }

    public static AirplaneRewardWindow Create(GameObject layer)
    {
        var parts = WindowBuilder.Build<AirplaneRewardWindow>(layer, "Reward window", new Vector2(560f, 420f), "reward.window.title",
            IconPaths.ChestOpen);
        var (_, column) = parts.Content.GameObject.AddVerticalScrollList("Lines", Spacing.S);
        parts.Window.ParentItems = column;
        return parts.Window;
    }

    public void Bind(AirplaneRewardWindowModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        // The lines are made before the window shows and go when the model lets go of them.
        model.Opened += () => Fill(model.Items);
        model.Closed += Clear;
        // Linked last: handlers run in the order they were added, so Fill comes ahead of whatever
        // the link adds to the model's Opened event.
        WindowModelLink.Link(this, model);
    }

    private void Fill(IReadOnlyList<AirplaneRewardData> lines)
    {
        // Opening again without a close between would otherwise add the new lines below the old
        // ones.
        Clear();
        var column = ParentItems ?? throw new InvalidOperationException($"'{Name}' has no place for its lines.");
        // An entry without an aircraft stands for returned gems and gets the gem icon, a fixed
        // name key and no frame; an empty list leaves the column empty.
        foreach (var line in lines)
            _items.Add(line.AircraftState is { } aircraft
                ? Line(column.GameObject, aircraft.Config.Icon, aircraft.Config.Name, line.Count, Frame(aircraft.Config.RareType))
                : Line(column.GameObject, IconPaths.Gems, "reward.window.gems_returned", line.Count, null));
    }

    private void Clear()
    {
        foreach (var item in _items)
            Destroy(item);
        _items.Clear();
    }

    private static GameObject Line(GameObject column, string icon, string nameKey, int count, string? frame)
    {
        var line = column.AddStyledPanel("Line", PanelStyles.Card);
        // The column's layout reads this height.
        line.GameObject.AddComponent<LayoutElement>().PreferredHeight = _lineHeight;
        var picture = line.GameObject.AddIcon("Icon", icon);
        // Leaves Spacing.S above and below the picture, which ends at 64 - Spacing.S; the name
        // starts at 64 + Spacing.S, two gaps further on.
        picture.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.S, 0f), new Vector2(_lineHeight - 2 * Spacing.S));
        if (frame is not null)
            picture.GameObject.AddIcon("Rarity", frame).RectTransform.Stretch();
        var name = line.GameObject.AddLocalizedText("Name", nameKey, TypeScale.Body, TextAlignment.Left);
        // The 96 at the right is kept free for the count.
        name.GetComponent<Label>()!.RectTransform.SetInsets(_lineHeight + Spacing.S, 0f, 96f, 0f);
        // The missing frame doubles as the sign of a gems line and picks the figure's colour.
        var figure = line.GameObject.AddText("Count", "+" + count.ToString(CultureInfo.InvariantCulture), TypeScale.Title, TextAlignment.Right,
            frame is null ? Palette.GemsButton : Palette.Blueprints);
        figure.RectTransform.SetInsets(0f, 0f, Spacing.L, 0f);
        return line.GameObject;
    }

    /// <summary>
    /// A rarity not listed gives null, so its line has no border and takes the gems colour for its
    /// count.
    /// </summary>
    private static string? Frame(RareType rarity) => rarity switch
    {
        RareType.Common => IconPaths.CommonFrame,
        RareType.Uncommon => IconPaths.UncommonFrame,
        RareType.Rare => IconPaths.RareFrame,
        RareType.Epic => IconPaths.EpicFrame,
        RareType.Legendary => IconPaths.LegendaryFrame,
        _ => null,
    };
}
