using Mirt.Common.Currency;
using Mirt.ScientificNotation;

namespace Mirt.Common.Purchased;

/// <summary>
/// The rules of a buy button priced in money: it is on while the balance covers the price, a press spends the
/// price and announces the purchase. While shown (<see cref="SetActive"/> true) it follows every balance change;
/// while hidden it is brought up to date when shown again.
/// </summary>
public class DoublePurchase : IPurchase
{
    private ICurrency<double>? _currency;
    private bool _isActive;

    public event Action? Purchased;

    /// <summary>Raised with the new state when the button turns on or off.</summary>
    public event Action<bool>? Switched;

    public ICurrency<double>? Currency => _currency;

    public double Price { get; private set; }

    /// <summary>The price as the button shows it, in large-number notation.</summary>
    public string PriceText { get; private set; } = 0.0.ToScnString();

    /// <summary>Whether a purchase is possible now; a button without a currency is off.</summary>
    public bool IsOn { get; private set; }

    public bool IsActive => _isActive;

    public virtual DoublePurchase SetCurrency(ICurrency<double> currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        if (_isActive && _currency is not null)
            _currency.ValueChanged -= OnCurrencyChanged;
        _currency = currency;
        if (_isActive)
        {
            currency.ValueChanged += OnCurrencyChanged;
            Evaluate();
        }
        return this;
    }

    public void SetPrice(double price)
    {
        Price = price;
        PriceText = price.ToScnString();
        Evaluate();
    }

    /// <summary>Shown or hidden with its button: only a shown button follows the balance.</summary>
    public void SetActive(bool isActive)
    {
        if (_isActive == isActive)
            return;
        _isActive = isActive;
        if (_currency is null)
            return;
        if (isActive)
        {
            _currency.ValueChanged += OnCurrencyChanged;
            Evaluate();
        }
        else
        {
            _currency.ValueChanged -= OnCurrencyChanged;
        }
    }

    /// <summary>Spends the price and raises <see cref="Purchased"/>; false and nothing changed when refused.</summary>
    /// <exception cref="InvalidOperationException">No currency has been set.</exception>
    public bool TryPurchase()
    {
        var currency = _currency
            ?? throw new InvalidOperationException("The purchase has no currency: set one before the button is shown.");
        if (!AreConditionsMet() || !currency.TrySpend(Price))
            return false;
        Purchased?.Invoke();
        return true;
    }

    /// <summary>Requirements beyond the price; none here.</summary>
    protected virtual bool AreConditionsMet() => true;

    protected void Evaluate()
    {
        var isOn = _currency is not null && _currency.CheckSpend(Price) && AreConditionsMet();
        if (isOn == IsOn)
            return;
        IsOn = isOn;
        Switched?.Invoke(isOn);
    }

    private void OnCurrencyChanged(double _) => Evaluate();
}
