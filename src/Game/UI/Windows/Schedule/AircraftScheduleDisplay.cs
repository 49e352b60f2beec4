using Engine.Scenes;
using Game.Core.World.Runways;
using Game.Data;
using Game.UI.Windows.AircraftSelect;
using Mirt.UI.LayoutGroup;

namespace Game.UI.Windows.Schedule;

/// <summary>
/// The day's schedule of one kind of runway: a row per hourly slot, a column per runway. Built once; afterwards
/// only the columns of runways that open are switched on.
/// </summary>
public sealed class AircraftScheduleDisplay : Component
{
    public const int CellsPerRow = 4;

    private readonly List<AircraftScheduleItem> _scheduleItems = new();
    private readonly List<RunwayState> _closedRunways = new();
    private RunwayStateCollection? _runwaysState;

    /// <summary>Makes a row under the given parent: the row template.</summary>
    public Func<GameObject, AircraftScheduleItem>? RowTemplate { get; set; }

    /// <summary>Where the rows go: the scroll list's content.</summary>
    public GameObject? ParentItems { get; set; }

    /// <summary>The row-culling list the rows are added to.</summary>
    public VerticalLayoutGroupDisplay? LayoutGroupDisplay { get; set; }

    public AircraftSelectWindow? AircraftSelectWindow { get; set; }

    /// <summary>How the slots of this kind of runway are labelled.</summary>
    public ITimeOutputFormat TimeOutputFormat { get; set; } = new AirplaneTimeOutputFormat();

    public AircraftType AircraftType { get; set; } = AircraftType.Airplane;

    public IReadOnlyList<AircraftScheduleItem> ScheduleItems => _scheduleItems;

    public void Init(RunwayStateCollection runwaysState)
    {
        ArgumentNullException.ThrowIfNull(runwaysState);
        if (_runwaysState is not null)
            throw new InvalidOperationException($"The schedule '{Name}' is built once.");
        _runwaysState = runwaysState;
        var rowTemplate = RowTemplate ?? throw new InvalidOperationException($"The schedule '{Name}' has no row template.");
        var parent = ParentItems ?? GameObject;
        var runways = runwaysState.ToList();
        var rowCount = runways.Count == 0 ? 0 : runways[0].FlightScheduleState.Count;

        for (var hour = 1; hour <= rowCount; hour++)
        {
            var row = rowTemplate(parent);
            row.SetHour(TimeOutputFormat.Get(hour));
            row.Selected += OnSelected;
            foreach (var runway in runways)
                row.AddFlight(runway.FlightScheduleState.GetItem(hour)!);
            for (var cell = runways.Count; cell < CellsPerRow; cell++)
                row.AddEmpty();
            _scheduleItems.Add(row);
            LayoutGroupDisplay?.Add(row);
        }

        foreach (var runway in runways)
        {
            if (runway.IsOpen)
            {
                SetOpenRunway(runway.Id);
                continue;
            }
            _closedRunways.Add(runway);
            runway.OpenChanged += OnRunwayOpenChanged;
        }
    }

    /// <summary>Switches on the column of the runway with this id in every row.</summary>
    public void SetOpenRunway(int runwayId)
    {
        foreach (var row in _scheduleItems)
            row.SetOpenRunway(runwayId - 1);
    }

    protected override void OnDestroy()
    {
        foreach (var runway in _closedRunways)
            runway.OpenChanged -= OnRunwayOpenChanged;
        _closedRunways.Clear();
        foreach (var row in _scheduleItems)
            row.Selected -= OnSelected;
    }

    private void OnRunwayOpenChanged(bool _)
    {
        var opened = _closedRunways.Find(runway => runway.IsOpen);
        if (opened is null)
            return;
        SetOpenRunway(opened.Id);
        _closedRunways.Remove(opened);
        opened.OpenChanged -= OnRunwayOpenChanged;
    }

    private void OnSelected(int runwayPosition, FlightState flight)
    {
        if (_runwaysState?.GetItem(runwayPosition) is not { } runway)
            return;
        AircraftSelectWindow?.Open(runway, flight, AircraftType, TimeOutputFormat);
    }
}
