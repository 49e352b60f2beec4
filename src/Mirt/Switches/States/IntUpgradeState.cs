using Mirt.Common.Currency;
using Mirt.Common.Increments;
using Mirt.Common.Upgrade;
using Mirt.Common.Values;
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
    private IDisposable? _currencyBinding;
    private IDisposable? _priceBinding;

    public void SetCurrency(IntCurrency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        _currency = currency;
        _currencyBinding?.Dispose();
        _currencyBinding = this.Bind(currency, _ => Refresh());
    }

    public void SetUpgradable(IUpgradable upgradable, IIncrement<int> price)
    {
        ArgumentNullException.ThrowIfNull(upgradable);
        ArgumentNullException.ThrowIfNull(price);
        _upgradable = upgradable;
        _price = price;
        _priceBinding?.Dispose();
        _priceBinding = this.Bind(price, _ => Refresh());
    }

    /// <summary>The rule shared with the integer upgrade button.</summary>
    public static bool IsAffordable(IntCurrency currency, IUpgradable upgradable, IIncrement<int> price) =>
        price.GetCountIterationForValue(currency.Value) >= 1 && !upgradable.IsMax() && currency.CheckSpend(price.Value);

    private void Refresh()
    {
        if (_currency is not null && _upgradable is not null && _price is not null)
            IsOn = IsAffordable(_currency, _upgradable, _price);
    }
}
