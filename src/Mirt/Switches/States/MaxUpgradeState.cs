using Mirt.Common.Upgrade;
using Mirt.Switches.Common;

namespace Mirt.Switches.States;

/// <summary>On exactly while an upgradable stands at its maximum level.</summary>
public sealed class MaxUpgradeState : State
{
    private IUpgradable? _upgradable;

    public void SetUpgradable(IUpgradable upgradable)
    {
        ArgumentNullException.ThrowIfNull(upgradable);
        Detach();
        _upgradable = upgradable;
        if (IsActiveAndEnabled)
            Attach();
    }

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    private void Attach()
    {
        if (_upgradable is null)
            return;
        _upgradable.ValueChanged += OnChanged;
        _upgradable.MaxValue.ValueChanged += OnChanged;
        Refresh();
    }

    private void Detach()
    {
        if (_upgradable is null)
            return;
        _upgradable.ValueChanged -= OnChanged;
        _upgradable.MaxValue.ValueChanged -= OnChanged;
    }

    private void OnChanged(int _) => Refresh();

    private void Refresh() => IsOn = _upgradable!.IsMax();
}
