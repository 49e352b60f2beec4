using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Aircrafts;
using Game.Data.Configs;
using Mirt.Common.Values;
using Mirt.LocalizationSpace.Localized;
using Mirt.Switches.States;

namespace Game.UI.Windows.Aircrafts;

/// <summary>
/// An aircraft type in the fleet list: hidden while the type is locked, shown from the moment it opens, with a
/// mark while its blueprints pay for the next level. A tap opens the type's window.
/// </summary>
public sealed class AircraftListItem : Component
{
    private bool _wired;

    public event Action<AircraftState>? Selected;

    public Image? Icon { get; set; }

    public Image? Frame { get; set; }

    public LocalizedTmp? NameDisplay { get; set; }

    public FormattedLocalizedTmp? LevelDisplay { get; set; }

    /// <summary>The blueprints held against the next level's price.</summary>
    public Label? BlueprintsDisplay { get; set; }

    /// <summary>On while the blueprints pay for the next level.</summary>
    public IntUpgradeState? UpgradeState { get; set; }

    public Button? SelectButton { get; set; }

    public RareGroupConfig? RareConfigs { get; set; }

    public AircraftState? AircraftState { get; private set; }

    public void Init(AircraftState aircraftState)
    {
        ArgumentNullException.ThrowIfNull(aircraftState);
        if (AircraftState is not null)
            throw new InvalidOperationException($"The fleet entry '{Name}' shows one aircraft type.");
        AircraftState = aircraftState;
        if (Icon is not null)
            Icon.Sprite = aircraftState.Config.Icon;
        if (Frame is not null)
            Frame.OutlineColor = RarityColors.Of(RareConfigs, aircraftState.Config.RareType);
        NameDisplay?.SetValue(aircraftState.Config.Name);
        if (NameDisplay?.GetComponent<Label>() is { } name)
            name.Color = RarityColors.TextOf(RareConfigs, aircraftState.Config.RareType);
        UpgradeState?.SetCurrency(aircraftState.Blueprints);
        UpgradeState?.SetUpgradable(aircraftState.Level, aircraftState.UpgradePrice);
        if (!_wired && SelectButton is not null)
        {
            _wired = true;
            SelectButton.Clicked += () => Selected?.Invoke(AircraftState!);
        }
        this.Bind(aircraftState.Level, _ => Render());
        this.Bind(aircraftState.Blueprints, _ => Render());
        // Hidden while locked, so the opening is followed directly rather than only while shown.
        if (!aircraftState.IsOpen)
            aircraftState.OpenChanged += OnOpenChanged;
        GameObject.SetActive(aircraftState.IsOpen);
    }

    protected override void OnDestroy()
    {
        if (AircraftState is not null)
            AircraftState.OpenChanged -= OnOpenChanged;
    }

    private void OnOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        AircraftState!.OpenChanged -= OnOpenChanged;
        GameObject.SetActive(true);
    }

    private void Render()
    {
        var aircraft = AircraftState!;
        LevelDisplay?.SetValue(aircraft.Level.Value.ToString(CultureInfo.InvariantCulture));
        if (BlueprintsDisplay is not null)
            BlueprintsDisplay.Text = aircraft.Level.IsMax()
                ? aircraft.Blueprints.Value.ToString(CultureInfo.InvariantCulture)
                : string.Create(CultureInfo.InvariantCulture, $"{aircraft.Blueprints.Value}/{aircraft.UpgradePrice.Value}");
    }
}
