/*
 * Fills a scroll list once for one fleet and afterwards only changes which placeholders show.
 * `ParentItems` and both templates must be set before `Init`, which builds the entries, then the
 * placeholders, under one parent. A tap travels from an entry's `Selected` through `OnSelected` to
 * the aircraft window, and does nothing when no window is set.
 */
using Engine.Scenes;
using Game.Core.World.Aircrafts;
using Game.UI.Windows.Aircraft;

namespace Game.UI.Windows.Aircrafts;

/// <summary>
/// A fleet's list: an entry per aircraft type in descending id, then nine locked places of which as many show as
/// the open types leave room for, counted whenever the list is shown.
/// </summary>
public sealed class AircraftListDisplay : Component
{
    public const int PlaceholderCount = 9;

    private readonly List<AircraftListItem> _items = new();
    private readonly List<GameObject> _placeholders = new();
    private AircraftCollection? _fleet;

    /// <summary>Where the entries and the placeholders go.</summary>
    public GameObject? ParentItems { get; set; }

    public Func<GameObject, AircraftListItem>? ItemTemplate { get; set; }

    public Func<GameObject, GameObject>? PlaceholderTemplate { get; set; }

    public AircraftWindow? AircraftWindow { get; set; }

    public IReadOnlyList<AircraftListItem> Items => _items;

    public IReadOnlyList<GameObject> Placeholders => _placeholders;

    public void Init(AircraftCollection fleet)
    {
        ArgumentNullException.ThrowIfNull(fleet);
        // A second call would add a duplicate set of entries and placeholders, so it throws.
        if (_fleet is not null)
            throw new InvalidOperationException($"The fleet list '{Name}' shows one fleet.");
        _fleet = fleet;
        var parent = ParentItems ?? GameObject;
        var itemTemplate = ItemTemplate ?? throw new InvalidOperationException($"The fleet list '{Name}' has no entry template.");
        var placeholderTemplate = PlaceholderTemplate ?? throw new InvalidOperationException($"The fleet list '{Name}' has no placeholder template.");
        // Locked types get an entry too; each entry hides itself and appears when its type opens.
        foreach (var aircraft in fleet.OrderByDescending(state => state.Id))
        {
            var item = itemTemplate(parent);
            item.Init(aircraft);
            item.Selected += OnSelected;
            _items.Add(item);
        }
        for (var i = 0; i < PlaceholderCount; i++)
            _placeholders.Add(placeholderTemplate(parent));
        CountPlaceholders();
    }

    protected override void OnEnable() => CountPlaceholders();

    private void CountPlaceholders()
    {
        // `OnEnable` can run before `Init` has supplied a fleet, so there is nothing to count yet.
        if (_fleet is null)
            return;
        // With 4 open types, placeholders 0 to 3 hide and 4 to 8 show, keeping nine visible cells;
        // from nine open types on, no placeholder shows.
        var open = _fleet.Count(aircraft => aircraft.IsOpen);
        for (var i = 0; i < _placeholders.Count; i++)
            _placeholders[i].SetActive(i >= open);
    }

    private void OnSelected(AircraftState aircraft) => AircraftWindow?.Open(aircraft);
}
