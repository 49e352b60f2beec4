/*
 * Shows one aircraft type at a time and keeps its figures current while the window is up. Open
 * hands the type to Follow, writes the parts that are set once per opening, binds the upgrade
 * button and then calls Render for the rest. From then on a change of level or profit calls Render
 * again, until closing or destruction ends the subscriptions through Follow(null). _aircraft holds
 * the type being followed, and Render needs it to be set.
 */
using System.Globalization;
using Engine.Ui;
using Game.Core.World.Aircrafts;
using Game.Data.Configs;
using Game.UI.Windows.Aircrafts;
using Mirt.LocalizationSpace.Localized;
using Mirt.ScientificNotation;
using Mirt.UI.Buttons;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Aircraft;

/// <summary>
/// One aircraft type: its level and stars, what its flights earn and carry, and the upgrade paid in the type's
/// own blueprints.
/// </summary>
public sealed class AircraftWindow : Window
{
    /// <summary>
    /// A percentage without decimals: a multiplier of 1.5 is written as "150 %".
    /// </summary>
    private const string _multiplierFormat = "{0:P0}";

    private AircraftState? _aircraft;

    public Image? Icon { get; set; }

    public Image? Frame { get; set; }

    public LocalizedTmp? NameDisplay { get; set; }

    public FormattedLocalizedTmp? LevelDisplay { get; set; }

    public StarsSwitch? Stars { get; set; }

    public Label? MultiplierDisplay { get; set; }

    public Label? TicketPriceDisplay { get; set; }

    public Label? ProfitDisplay { get; set; }

    public Label? CapacityDisplay { get; set; }

    public Label? UnitsDisplay { get; set; }

    public IntUpgradeButton? UpgradeButton { get; set; }

    /// <summary>Shown instead of the upgrade button once the type is at its highest level.</summary>
    public Engine.Scenes.GameObject? MaxLevelPart { get; set; }

    public RareGroupConfig? RareConfigs { get; set; }

    public AircraftState? Aircraft => _aircraft;

    public void Open(AircraftState aircraft)
    {
        ArgumentNullException.ThrowIfNull(aircraft);
        Follow(aircraft);
        if (Icon is not null)
            Icon.Sprite = aircraft.Config.Icon;
        if (Frame is not null)
            Frame.OutlineColor = RarityColors.Of(RareConfigs, aircraft.Config.RareType);
        NameDisplay?.SetValue(aircraft.Config.Name);
        if (NameDisplay?.GetComponent<Label>() is { } name)
            name.Color = RarityColors.TextOf(RareConfigs, aircraft.Config.RareType);
        // Capacity and unit count are written here and not in Render, so they keep the values read
        // at opening.
        if (CapacityDisplay is not null)
            CapacityDisplay.Text = aircraft.Capacity.Value.ToString(CultureInfo.InvariantCulture);
        if (UnitsDisplay is not null)
            UnitsDisplay.Text = aircraft.Config.Count.ToString(CultureInfo.InvariantCulture);
        UpgradeButton?.SetCurrency(aircraft.Blueprints).Set(aircraft.Level, aircraft.UpgradePrice);
        Render();
        // A window that is already open just swaps its content for the new type.
        if (State == StateWindow.Close)
            Open();
    }

    protected override void OnCreated()
    {
        // Without this a closed window would still be redrawn by its last type.
        Closed += _ => Follow(null);
        base.OnCreated();
    }

    protected override void OnDestroy() => Follow(null);

    private void Follow(AircraftState? aircraft)
    {
        // The old type is released before the new one is taken, so opening the same type twice
        // leaves one subscription on each value, not two.
        if (_aircraft is not null)
        {
            _aircraft.Level.ValueChanged -= OnChanged;
            _aircraft.Profit.ValueChanged -= OnProfitChanged;
        }
        _aircraft = aircraft;
        if (aircraft is null)
            return;
        aircraft.Level.ValueChanged += OnChanged;
        aircraft.Profit.ValueChanged += OnProfitChanged;
    }

    private void OnChanged(int _) => Render();

    private void OnProfitChanged(double _) => Render();

    private void Render()
    {
        // Not null here: Open follows the type first, and the handlers are attached only while one
        // is followed.
        var aircraft = _aircraft!;
        var level = aircraft.Level.Value;
        LevelDisplay?.SetValue(level.ToString(CultureInfo.InvariantCulture));
        Stars?.Set(level);
        // Multiplier and ticket price have no subscription of their own; they are read again
        // whenever level or profit changes.
        if (MultiplierDisplay is not null)
            MultiplierDisplay.Text = string.Format(CultureInfo.InvariantCulture, _multiplierFormat, aircraft.Multiplier.Value);
        if (TicketPriceDisplay is not null)
            TicketPriceDisplay.Text = aircraft.TicketPrice.Value.ToScnString();
        if (ProfitDisplay is not null)
            ProfitDisplay.Text = aircraft.Profit.Value.ToScnString();
        var isMax = aircraft.Level.IsMax();
        UpgradeButton?.GameObject.SetActive(!isMax);
        MaxLevelPart?.SetActive(isMax);
    }
}
