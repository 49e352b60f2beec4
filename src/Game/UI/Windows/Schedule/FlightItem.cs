using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Aircrafts;
using Game.Core.World.Runways;
using Game.Data.Configs;
using Game.Tutorial.Common;
using Game.UI.Windows.Aircrafts;
using Mirt.LocalizationSpace.Localized;
using Mirt.Switches.Common;
using Mirt.UI.Look;

namespace Game.UI.Windows.Schedule;

/// <summary>
/// One cell of the schedule grid: the aircraft on one runway's slot, or an invitation to choose one. A cell of a
/// runway that is not open yet shows a lock and ignores taps.
/// </summary>
public sealed class FlightItem : Component, IFlightEntry
{
    private AircraftState? _levelSource;
    private bool _wired;

    public event Action<FlightItem>? Selected;

    public Image? Icon { get; set; }

    public LocalizedTmp? NameDisplay { get; set; }

    public FormattedLocalizedTmp? LevelDisplay { get; set; }

    /// <summary>The cell's frame, coloured by the assigned aircraft's rarity.</summary>
    public Image? Frame { get; set; }

    /// <summary>On while the cell's runway is open.</summary>
    public Switch? OpenSwitch { get; set; }

    /// <summary>On while an aircraft is assigned to the slot.</summary>
    public Switch? AirplaneSelectedSwitch { get; set; }

    public Button? SelectButton { get; set; }

    public RareGroupConfig? RareConfigs { get; set; }

    public FlightState? FlightState { get; private set; }

    public AircraftState? AircraftState => FlightState?.AircraftState;

    public bool IsOpen => OpenSwitch is { IsOn: true };

    public void Init(FlightState flightState)
    {
        ArgumentNullException.ThrowIfNull(flightState);
        if (FlightState is not null)
            FlightState.Changed -= OnChanged;
        FlightState = flightState;
        flightState.Changed += OnChanged;
        if (!_wired && SelectButton is not null)
        {
            _wired = true;
            SelectButton.Clicked += Select;
        }
        OpenSwitch?.SetState(false);
        Render();
    }

    /// <summary>Switches the cell's runway open or closed.</summary>
    public void SetOpen(bool isOpen) => OpenSwitch?.SetState(isOpen);

    /// <summary>Raises <see cref="Selected"/> only while the cell's runway is open.</summary>
    public void Select()
    {
        if (IsOpen)
            Selected?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        if (FlightState is not null)
            FlightState.Changed -= OnChanged;
        FollowLevel(null);
    }

    private void OnChanged(FlightState _) => Render();

    private void Render()
    {
        var aircraft = AircraftState;
        FollowLevel(aircraft);
        AirplaneSelectedSwitch?.SetState(aircraft is not null);
        if (aircraft is null)
        {
            if (Frame is not null)
                Frame.OutlineColor = Palette.Outline;
            return;
        }
        if (Icon is not null)
            Icon.Sprite = aircraft.Config.Icon;
        if (NameDisplay is not null)
        {
            NameDisplay.SetValue(aircraft.Config.Name);
            if (NameDisplay.GetComponent<Label>() is { } name)
                name.Color = RarityColors.TextOf(RareConfigs, aircraft.Config.RareType);
        }
        if (Frame is not null)
            Frame.OutlineColor = RarityColors.Of(RareConfigs, aircraft.Config.RareType);
        ShowLevel(aircraft.Level.Value);
    }

    // The level is followed only for the aircraft on the slot now.
    private void FollowLevel(AircraftState? aircraft)
    {
        if (_levelSource == aircraft)
            return;
        if (_levelSource is not null)
            _levelSource.Level.ValueChanged -= ShowLevel;
        _levelSource = aircraft;
        if (aircraft is not null)
            aircraft.Level.ValueChanged += ShowLevel;
    }

    private void ShowLevel(int level) => LevelDisplay?.SetValue(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
