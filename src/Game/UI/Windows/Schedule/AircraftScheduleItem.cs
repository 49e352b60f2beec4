using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Runways;
using Mirt.UI.LayoutGroup;

namespace Game.UI.Windows.Schedule;

/// <summary>
/// One hour of the schedule grid: the slot's time and one cell per runway in runway order, padded with empty cells
/// to a full row. Tapping a cell of an open runway announces the runway's place (from 1) and the flight.
/// </summary>
public sealed class AircraftScheduleItem : LayoutItem
{
    private readonly List<FlightItem> _flightItems = new();

    public event Action<int, FlightState>? Selected;

    /// <summary>Makes a flight cell under the given parent: the row's cell template.</summary>
    public Func<GameObject, FlightItem>? FlightTemplate { get; set; }

    /// <summary>Makes an empty cell under the given parent.</summary>
    public Func<GameObject, EmptyFlightItem>? EmptyTemplate { get; set; }

    /// <summary>Where the cells go.</summary>
    public GameObject? ParentItems { get; set; }

    public Label? HourDisplay { get; set; }

    /// <summary>The flight cells in runway order.</summary>
    public IReadOnlyList<FlightItem> FlightItems => _flightItems;

    public int EmptyCount { get; private set; }

    public void SetHour(string label)
    {
        if (HourDisplay is not null)
            HourDisplay.Text = label;
    }

    public void AddFlight(FlightState flightState)
    {
        var template = FlightTemplate ?? throw new InvalidOperationException($"The schedule row '{Name}' has no flight cell template.");
        var item = template(RequireParent());
        item.Init(flightState);
        item.Selected += OnSelected;
        _flightItems.Add(item);
    }

    public void AddEmpty()
    {
        var template = EmptyTemplate ?? throw new InvalidOperationException($"The schedule row '{Name}' has no empty cell template.");
        template(RequireParent());
        EmptyCount++;
    }

    /// <summary>Opens the column of the runway at this place in the row (from 0).</summary>
    public void SetOpenRunway(int position)
    {
        if (position >= 0 && position < _flightItems.Count)
            _flightItems[position].SetOpen(true);
    }

    protected override void OnDestroy()
    {
        foreach (var item in _flightItems)
            item.Selected -= OnSelected;
        base.OnDestroy();
    }

    private void OnSelected(FlightItem item) => Selected?.Invoke(_flightItems.IndexOf(item) + 1, item.FlightState!);

    private GameObject RequireParent() => ParentItems ?? Main ?? GameObject;
}
