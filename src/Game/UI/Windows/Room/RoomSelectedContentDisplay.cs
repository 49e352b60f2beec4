/*
 * Spreads one picked item over the name, description, state display and buy button, and follows
 * its level to flip the maximum switch. Set releases the earlier item first, so one level at a
 * time is followed, and Release may be called with no item held.
 */
using Engine.Scenes;
using Game.Improved;
using Mirt.LocalizationSpace.Localized;
using Mirt.Switches.Common;

namespace Game.UI.Windows.Room;

/// <summary>The item picked in the room window: its name, description, bonus and energy, and its buy button.</summary>
public sealed class RoomSelectedContentDisplay : Component
{
    private ImprovedState? _improvedState;

    public LocalizedTmp? NameText { get; set; }

    public LocalizedTmp? DescriptionText { get; set; }

    public ImprovementStateDisplay? StateDisplay { get; set; }

    /// <summary>On while the item is at its maximum level.</summary>
    public Switch? MaxLevelSwitch { get; set; }

    public ImprovedUpgradeButton? UpgradeButton { get; set; }

    public ImprovedState? ImprovedState => _improvedState;

    public void Set(ImprovedState improvedState)
    {
        ArgumentNullException.ThrowIfNull(improvedState);
        Release();
        // Stored before the level is followed, because OnLevelChanged ignores its argument and
        // reads this field.
        _improvedState = improvedState;
        NameText?.SetValue(improvedState.Config.Name);
        DescriptionText?.SetValue(improvedState.Config.Description);
        StateDisplay?.Set(improvedState);
        UpgradeButton?.Set(improvedState.Upgrade);
        improvedState.Upgrade.Level.ValueChanged += OnLevelChanged;
        // Sets the switch for the item's present level, which may already be the maximum when it
        // is picked.
        OnLevelChanged(improvedState.Upgrade.Level.Value);
    }

    public void Release()
    {
        if (_improvedState is not null)
            _improvedState.Upgrade.Level.ValueChanged -= OnLevelChanged;
        _improvedState = null;
        StateDisplay?.Release();
    }

    protected override void OnDestroy() => Release();

    private void OnLevelChanged(int _) => MaxLevelSwitch?.SetState(_improvedState!.Upgrade.Level.IsMax());
}
