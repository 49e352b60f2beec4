using Mirt.Common.Currency;
using Mirt.Common.Increments;
using Mirt.Common.Upgrade;
using Mirt.Switches.Common;

namespace Mirt.Switches.States;

/// <summary>
/// On exactly while an integer currency (blueprints, gems) can pay the next level of an upgradable: at least one
/// step is affordable, the maximum is not reached, and the currency covers the price.
/// </summary>
public sealed class IntUpgradeState : State
{
    private IntCurrency? _currency;
    private IUpgradable? _upgradable;
    private IIncrement<int>? _price;
    private bool _attached;

    public void SetCurrency(IntCurrency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        Rewire(() => _currency = currency);
    }

    public void SetUpgradable(IUpgradable upgradable, IIncrement<int> price)
    {
        ArgumentNullException.ThrowIfNull(upgradable);
        ArgumentNullException.ThrowIfNull(price);
        Rewire(() =>
        {
            _upgradable = upgradable;
            _price = price;
        });
    }

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    private void Rewire(Action change)
    {
        var wasAttached = _attached;
        Detach();
        change();
        if (wasAttached || IsActiveAndEnabled)
            Attach();
    }

    private void Attach()
    {
        if (_attached || _currency is null || _price is null || _upgradable is null)
            return;
        _attached = true;
        _currency.ValueChanged += OnChanged;
        _price.ValueChanged += OnChanged;
        Refresh();
    }

    private void Detach()
    {
        if (!_attached)
            return;
        _attached = false;
        _currency!.ValueChanged -= OnChanged;
        _price!.ValueChanged -= OnChanged;
    }

    private void OnChanged(int _) => Refresh();

    private void Refresh() => IsOn = IsAffordable(_currency!, _upgradable!, _price!);

    /// <summary>The rule shared with the integer upgrade button.</summary>
    public static bool IsAffordable(IntCurrency currency, IUpgradable upgradable, IIncrement<int> price) =>
        price.GetCountIterationForValue(currency.Value) >= 1 && !upgradable.IsMax() && currency.CheckSpend(price.Value);
}
