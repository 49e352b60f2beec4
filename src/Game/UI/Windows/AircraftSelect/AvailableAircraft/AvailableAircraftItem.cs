using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Aircrafts;
using Game.Data.Configs;
using Game.Tutorial.Common;
using Game.UI.Windows.Aircrafts;
using Mirt.Common.Values;
using Mirt.LocalizationSpace.Localized;

namespace Game.UI.Windows.AircraftSelect.AvailableAircraft;

/// <summary>
/// An aircraft type in the selection list, with its free units out of all it has. It is there only while the type
/// is open and has a free unit: a type whose units are all on slots leaves the list until one is freed.
/// </summary>
public sealed class AvailableAircraftItem : Component, IAvailableAircraftEntry
{
    private const string _countFormat = "{0}/{1}";

    private bool _wired;
    private IDisposable? _levelBinding;

    public event Action<AircraftState>? Selected;

    public Image? Icon { get; set; }

    public LocalizedTmp? NameDisplay { get; set; }

    public FormattedLocalizedTmp? LevelDisplay { get; set; }

    public Label? AirplaneCountDisplay { get; set; }

    public Button? SelectButton { get; set; }

    public RareGroupConfig? RareConfigs { get; set; }

    public AircraftState? AircraftState { get; private set; }

    public void Init(AircraftState aircraftState)
    {
        ArgumentNullException.ThrowIfNull(aircraftState);
        Release();
        AircraftState = aircraftState;
        if (Icon is not null)
            Icon.Sprite = aircraftState.Config.Icon;
        NameDisplay?.SetValue(aircraftState.Config.Name);
        if (NameDisplay?.GetComponent<Label>() is { } name)
            name.Color = RarityColors.TextOf(RareConfigs, aircraftState.Config.RareType);
        if (!_wired && SelectButton is not null)
        {
            _wired = true;
            SelectButton.Clicked += OnClicked;
        }
        // The item hides itself, so it follows the type directly rather than only while shown.
        aircraftState.OpenChanged += OnOpenChanged;
        aircraftState.Count.ValueChanged += OnCountChanged;
        _levelBinding = this.Bind(aircraftState.Level, ShowLevel);
        Refresh();
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        _levelBinding?.Dispose();
        _levelBinding = null;
        if (AircraftState is null)
            return;
        AircraftState.OpenChanged -= OnOpenChanged;
        AircraftState.Count.ValueChanged -= OnCountChanged;
    }

    private void OnOpenChanged(bool _) => Refresh();

    private void OnCountChanged(int _) => Refresh();

    private void Refresh()
    {
        var aircraft = AircraftState!;
        if (AirplaneCountDisplay is not null)
            AirplaneCountDisplay.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, _countFormat,
                aircraft.Count.Value, aircraft.Config.Count);
        GameObject.SetActive(aircraft.IsOpen && aircraft.Count.Value != 0);
    }

    private void ShowLevel(int level) => LevelDisplay?.SetValue(level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void OnClicked()
    {
        if (AircraftState is not null)
            Selected?.Invoke(AircraftState);
    }
}
