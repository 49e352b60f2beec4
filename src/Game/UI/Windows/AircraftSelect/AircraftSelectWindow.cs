using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Aircrafts;
using Game.Core.World.Runways;
using Game.Data;
using Game.Data.Configs;
using Game.UI.Windows.AircraftSelect.AvailableAircraft;
using Game.UI.Windows.Aircrafts;
using Game.UI.Windows.Schedule;
using Mirt.LocalizationSpace.Localized;
using Mirt.ScientificNotation;
using Mirt.UI.Windows;

namespace Game.UI.Windows.AircraftSelect;

/// <summary>
/// Puts an aircraft type on one slot of one runway: shows the runway, the slot's time and what flies then, lists
/// the types with a free unit of the runway's kind, and clears the slot.
/// </summary>
public sealed class AircraftSelectWindow : Window
{
    /// <summary>What stands for the profit and the passengers of an empty slot.</summary>
    public const string EmptyValue = "----";

    private readonly List<AvailableAircraftItem> _items = new();
    private FlightState? _flight;

    public LocalizedTmp? RunwayName { get; set; }

    public Label? SlotTime { get; set; }

    public Image? AircraftIcon { get; set; }

    public LocalizedTmp? AircraftName { get; set; }

    public FormattedLocalizedTmp? AircraftLevel { get; set; }

    public Label? ProfitDisplay { get; set; }

    public Label? PassengersDisplay { get; set; }

    /// <summary>Shown while the slot holds an aircraft.</summary>
    public GameObject? AssignedPart { get; set; }

    /// <summary>Shown while the slot is empty.</summary>
    public GameObject? EmptyPart { get; set; }

    public Button? ClearButton { get; set; }

    /// <summary>The airplanes' list, shown for an airplane runway.</summary>
    public GameObject? AirplaneList { get; set; }

    /// <summary>Where the airplanes' items go; the list itself when not set.</summary>
    public GameObject? AirplaneItems { get; set; }

    /// <summary>The helicopters' list, shown for a helipad.</summary>
    public GameObject? HelicopterList { get; set; }

    /// <summary>Where the helicopters' items go; the list itself when not set.</summary>
    public GameObject? HelicopterItems { get; set; }

    /// <summary>Makes a list item under the given parent.</summary>
    public Func<GameObject, AvailableAircraftItem>? ItemTemplate { get; set; }

    public RareGroupConfig? RareConfigs { get; set; }

    public RunwayState? Runway { get; private set; }

    public FlightState? Flight => _flight;

    public AircraftType AircraftType { get; private set; }

    public IReadOnlyList<AvailableAircraftItem> Items => _items;

    /// <summary>Fills both lists, each in descending id.</summary>
    public void Init(AircraftCollection airplanes, AircraftCollection helicopters)
    {
        ArgumentNullException.ThrowIfNull(airplanes);
        ArgumentNullException.ThrowIfNull(helicopters);
        Fill(AirplaneItems ?? AirplaneList, airplanes);
        Fill(HelicopterItems ?? HelicopterList, helicopters);
    }

    /// <summary>Opens for one slot of one runway of the given kind; <paramref name="slotLabel"/> names the slot's time.</summary>
    public void Open(RunwayState runway, FlightState flight, AircraftType aircraftType, ITimeOutputFormat slotLabel)
    {
        ArgumentNullException.ThrowIfNull(runway);
        ArgumentNullException.ThrowIfNull(flight);
        ArgumentNullException.ThrowIfNull(slotLabel);
        Runway = runway;
        AircraftType = aircraftType;
        Follow(flight);
        RunwayName?.SetValue(runway.Config.Name);
        if (SlotTime is not null)
            SlotTime.Text = slotLabel.Get(flight.Id);
        AirplaneList?.SetActive(aircraftType != AircraftType.Helicopter);
        HelicopterList?.SetActive(aircraftType == AircraftType.Helicopter);
        if (State == StateWindow.Close)
            Open();
    }

    /// <summary>Puts the type on the slot and closes.</summary>
    public void Choose(AircraftState aircraftState)
    {
        _flight?.SetAircraft(aircraftState);
        Close();
    }

    /// <summary>Empties the slot; the window stays to show it.</summary>
    public void Clear() => _flight?.SetAircraft(null);

    protected override void OnCreated()
    {
        if (ClearButton is not null)
            ClearButton.Clicked += Clear;
        Closed += _ => Follow(null);
        base.OnCreated();
    }

    protected override void OnDestroy() => Follow(null);

    private void Fill(GameObject? list, AircraftCollection fleet)
    {
        if (list is null)
            return;
        var template = ItemTemplate ?? throw new InvalidOperationException($"The window '{Name}' has no list item template.");
        foreach (var aircraft in fleet.OrderByDescending(state => state.Id))
        {
            var item = template(list);
            item.RareConfigs = RareConfigs;
            item.Init(aircraft);
            item.Selected += Choose;
            _items.Add(item);
        }
    }

    private void Follow(FlightState? flight)
    {
        if (_flight is not null)
        {
            _flight.Changed -= Render;
            _flight.Profit.ValueChanged -= OnFigureChanged;
        }
        _flight = flight;
        if (flight is null)
            return;
        flight.Changed += Render;
        flight.Profit.ValueChanged += OnFigureChanged;
        Render(flight);
    }

    private void OnFigureChanged(double _) => Render(_flight!);

    private void Render(FlightState flight)
    {
        var aircraft = flight.AircraftState;
        AssignedPart?.SetActive(aircraft is not null);
        EmptyPart?.SetActive(aircraft is null);
        if (ClearButton is not null)
            ClearButton.Interactable = aircraft is not null;
        if (aircraft is null)
        {
            SetFigures(EmptyValue, EmptyValue);
            return;
        }
        if (AircraftIcon is not null)
            AircraftIcon.Sprite = aircraft.Config.Icon;
        AircraftName?.SetValue(aircraft.Config.Name);
        if (AircraftName?.GetComponent<Label>() is { } name)
            name.Color = RarityColors.TextOf(RareConfigs, aircraft.Config.RareType);
        AircraftLevel?.SetValue(aircraft.Level.Value.ToString(CultureInfo.InvariantCulture));
        SetFigures(flight.Profit.Value.ToScnString(), flight.CustomerFlow.Value.ToString(CultureInfo.InvariantCulture));
    }

    private void SetFigures(string profit, string passengers)
    {
        if (ProfitDisplay is not null)
            ProfitDisplay.Text = profit;
        if (PassengersDisplay is not null)
            PassengersDisplay.Text = passengers;
    }
}
