/*
 * Asks IsMax again when either the upgradable or its MaxValue changes, since a raised maximum can
 * turn the state off again.
 */
using Mirt.Common.Upgrade;
using Mirt.Common.Values;
using Mirt.Switches.Common;

namespace Mirt.Switches.States;

/// <summary>On exactly while an upgradable stands at its maximum level.</summary>
public sealed class MaxUpgradeState : State
{
    private IDisposable? _level;
    private IDisposable? _maximum;

    public void SetUpgradable(IUpgradable upgradable)
    {
        ArgumentNullException.ThrowIfNull(upgradable);
        // Both old bindings go first, so a replaced upgradable stops driving IsOn.
        _level?.Dispose();
        _maximum?.Dispose();
        _level = this.Bind(upgradable, _ => IsOn = upgradable.IsMax());
        _maximum = this.Bind(upgradable.MaxValue, _ => IsOn = upgradable.IsMax());
    }
}
