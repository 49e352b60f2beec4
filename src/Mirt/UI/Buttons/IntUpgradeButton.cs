using Engine.Ui;
using Mirt.Common.Currency;
using Mirt.Common.Increments;
using Mirt.Common.Upgrade;
using Mirt.ScientificNotation;
using Mirt.Switches;
using Mirt.Switches.States;
using Mirt.Common.Values;

namespace Mirt.UI.Buttons;

/// <summary>
/// Upgrades by one level, paid in an integer currency such as blueprints: shows the price and is on exactly while
/// the next level can be paid.
/// </summary>
public sealed class IntUpgradeButton : ButtonSwitch
{
    private IntCurrency? _currency;
    private IUpgradable? _upgradable;
    private IIncrement<int>? _price;
    private IDisposable? _currencyBinding;
    private IDisposable? _priceBinding;
    private bool _wired;

    public Label? PriceDisplay { get; set; }

    /// <summary>Shows <see cref="StringFormat"/> filled with the price and the currency's amount instead of the price alone.</summary>
    public bool IsUseStringFormatPrice { get; set; }

    /// <summary>The format of the price text, such as "{1}/{0}".</summary>
    public string StringFormat { get; set; } = "{0}";

    public IntUpgradeButton SetCurrency(IntCurrency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        _currency = currency;
        _currencyBinding?.Dispose();
        _currencyBinding = this.Bind(currency, _ => Render());
        return this;
    }

    public IntUpgradeButton Set(IUpgradable upgradable, IIncrement<int> price)
    {
        ArgumentNullException.ThrowIfNull(upgradable);
        ArgumentNullException.ThrowIfNull(price);
        _upgradable = upgradable;
        _price = price;
        _priceBinding?.Dispose();
        _priceBinding = this.Bind(price, _ => Render());
        return this;
    }

    /// <summary>Pays for one level, when the currency covers it, and upgrades.</summary>
    public void Upgrade()
    {
        if (_currency is null || _upgradable is null || _price is null)
            return;
        var steps = Math.Min(1, _price.GetCountIterationForValue(_currency.Value));
        if (steps < 1)
            return;
        var cost = _price.GetSumValueForNextCount(steps);
        if (_currency.TrySpend(cost))
            _upgradable.Upgrade(steps);
    }

    protected override void Awake()
    {
        if (_wired)
            return;
        _wired = true;
        Button.Clicked += Upgrade;
    }

    private void Render()
    {
        if (_currency is null || _upgradable is null || _price is null)
            return;
        if (PriceDisplay is not null)
        {
            PriceDisplay.Text = IsUseStringFormatPrice
                ? string.Format(StringFormat, _price.Value.ToScnString(), _currency.Value.ToScnString())
                : _price.Value.ToScnString();
        }
        SetState(IntUpgradeState.IsAffordable(_currency, _upgradable, _price));
    }
}
