using Engine.Scenes;
using Engine.Ui;
using Game.Conditions;
using Mirt.LocalizationSpace;
using Mirt.LocalizationSpace.Localized;
using Mirt.Switches.Common;

namespace Game.UI.Windows;

/// <summary>
/// The line under a buy button that says what still blocks it: another room's level or free energy. Its button
/// takes the player to what is missing. A missing room level is shown before missing energy.
/// </summary>
public sealed class RoomRequiredDisplay : Component
{
    private ImprovedUpgradeCondition? _upgradeCondition;
    private EnergyCostsCondition? _energyCostsCondition;
    private ILocalization? _localization;

    /// <summary>Raised when the player follows a missing-energy line.</summary>
    public event Action? RequireEnergySelected;

    /// <summary>Raised with the room's id when the player follows a missing-room-level line.</summary>
    public event Action<int>? RequireRoomSelected;

    /// <summary>The room text: the room's name and the level it must reach.</summary>
    public FormattedLocalizedTmp? RequireDisplay { get; set; }

    /// <summary>The energy text: the energy the step needs.</summary>
    public FormattedLocalizedTmp? EnergyRequiredDisplay { get; set; }

    /// <summary>On when nothing is missing.</summary>
    public Switch? RequireSwitch { get; set; }

    /// <summary>On when a room level is missing, off when energy is.</summary>
    public Switch? ConditionSwitch { get; set; }

    public Button? SelectButton { get; set; }

    public void Init(ImprovedUpgradeCondition upgradeCondition, EnergyCostsCondition energyCostsCondition)
    {
        ArgumentNullException.ThrowIfNull(upgradeCondition);
        ArgumentNullException.ThrowIfNull(energyCostsCondition);
        _upgradeCondition = upgradeCondition;
        _energyCostsCondition = energyCostsCondition;
        _localization = Localization.Instance;
        if (SelectButton is not null)
            SelectButton.Clicked += Select;
        energyCostsCondition.CorrectChanged += OnEnergyChanged;
    }

    /// <summary>Whether nothing is missing.</summary>
    public bool IsSatisfied => IsLevelMet && IsEnergyMet;

    private bool IsLevelMet => _upgradeCondition?.IsCorrect ?? true;

    private bool IsEnergyMet => _energyCostsCondition?.IsCorrect ?? true;

    public void Check()
    {
        var upgrade = RequireUpgradeCondition();
        RequireSwitch?.SetState(IsLevelMet && IsEnergyMet);
        if (!upgrade.IsCorrect && upgrade.TargetRoom is { } room)
        {
            ConditionSwitch?.SetState(true);
            var name = _localization?.GetValue(room.Config.Name) ?? room.Config.Name;
            RequireDisplay?.SetValue(name, upgrade.TargetLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (!IsEnergyMet)
        {
            ConditionSwitch?.SetState(false);
            EnergyRequiredDisplay?.SetValue(_energyCostsCondition!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public void Select()
    {
        var upgrade = RequireUpgradeCondition();
        if (!upgrade.IsCorrect && upgrade.TargetRoom is { } room)
            RequireRoomSelected?.Invoke(room.Id);
        else if (!IsEnergyMet)
            RequireEnergySelected?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (SelectButton is not null)
            SelectButton.Clicked -= Select;
        if (_energyCostsCondition is not null)
            _energyCostsCondition.CorrectChanged -= OnEnergyChanged;
    }

    private void OnEnergyChanged(bool _) => Check();

    private ImprovedUpgradeCondition RequireUpgradeCondition() =>
        _upgradeCondition ?? throw new InvalidOperationException($"The requirement line '{Name}' has not been given its conditions.");
}
