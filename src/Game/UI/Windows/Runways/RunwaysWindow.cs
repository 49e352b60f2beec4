using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Runways;
using Game.UI.Windows.Schedule;
using Mirt.Common.Currency;
using Mirt.Common.Values;
using Mirt.ScientificNotation;
using Mirt.UI.Tabs;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Runways;

/// <summary>
/// The runways window: the runways and helipads to open, cheapest prestige first, with the day's totals of both
/// kinds, and the day's schedule of each kind, where aircraft are put on slots.
/// </summary>
public sealed class RunwaysWindow : Window
{
    private readonly List<RunwayItem> _items = new();

    /// <summary>Where the runway items go.</summary>
    public GameObject? ParentItems { get; set; }

    /// <summary>Makes a runway item under the given parent.</summary>
    public Func<GameObject, RunwayItem>? ItemTemplate { get; set; }

    public Label? CustomerFlowDisplay { get; set; }

    public Label? ProfitDisplay { get; set; }

    public AircraftScheduleDisplay? AirplaneSchedule { get; set; }

    public AircraftScheduleDisplay? HelicopterSchedule { get; set; }

    public SwitchableTabs? Tabs { get; set; }

    public IReadOnlyList<RunwayItem> Items => _items;

    public RunwayStateCollection? Airplanes { get; private set; }

    public RunwayStateCollection? Helicopters { get; private set; }

    public void Init(RunwayStateCollection airplaneRunways, RunwayStateCollection helipads, IValue<int> prestige, ICurrency<double> money)
    {
        ArgumentNullException.ThrowIfNull(airplaneRunways);
        ArgumentNullException.ThrowIfNull(helipads);
        Airplanes = airplaneRunways;
        Helicopters = helipads;
        var template = ItemTemplate ?? throw new InvalidOperationException($"The window '{Name}' has no runway item template.");
        var parent = ParentItems ?? GameObject;
        // Airplane runways first, then helipads; the sort keeps that order among equal targets.
        foreach (var runway in airplaneRunways.Concat(helipads).OrderBy(runway => runway.Config.TargetPrestige))
        {
            var item = template(parent);
            item.Init(runway, prestige, money);
            _items.Add(item);
        }

        this.Listen(() => Subscribe(true), () => Subscribe(false));
        InitSchedule(AirplaneSchedule, airplaneRunways);
        InitSchedule(HelicopterSchedule, helipads);
    }

    /// <summary>Opens on the tab at this place: 0 the runways, 1 the airplanes' schedule, 2 the helicopters'.</summary>
    public void Open(int tab)
    {
        Open();
        if (Tabs is { } tabs && tab >= 0 && tab < tabs.Tabs.Count)
            tabs.Tabs[tab].SelectTab();
    }

    private static void InitSchedule(AircraftScheduleDisplay? display, RunwayStateCollection runways)
    {
        if (display is null)
            return;
        display.Init(runways);
        ScheduleGridFactory.AddHead(display, runways);
    }

    private void Subscribe(bool isOn)
    {
        foreach (var collection in new[] { Airplanes!, Helicopters! })
        {
            if (isOn)
            {
                collection.CustomerFlow.ValueChanged += OnTotalsChanged;
                collection.Profit.ValueChanged += OnProfitChanged;
            }
            else
            {
                collection.CustomerFlow.ValueChanged -= OnTotalsChanged;
                collection.Profit.ValueChanged -= OnProfitChanged;
            }
        }
        if (isOn)
            ShowTotals();
    }

    private void OnTotalsChanged(int _) => ShowTotals();

    private void OnProfitChanged(double _) => ShowTotals();

    private void ShowTotals()
    {
        var flow = Airplanes!.CustomerFlow.Value + Helicopters!.CustomerFlow.Value;
        var profit = Airplanes.Profit.Value + Helicopters.Profit.Value;
        if (CustomerFlowDisplay is not null)
            CustomerFlowDisplay.Text = ((double)flow).ToScnString();
        if (ProfitDisplay is not null)
            ProfitDisplay.Text = profit.ToScnString();
    }
}
