using System.Globalization;
using Mirt.Common.Currency;
using Mirt.ScientificNotation;

namespace Mirt.Common.Purchased;

/// <summary>
/// The rules of a buy button priced in gems. An always-active button stays on when the balance is short, so a
/// press fails and the currency reports the shortfall (which can lead the player to the store); otherwise it is
/// on only while the balance covers the price. The text is the price, optionally followed by the balance.
/// </summary>
public sealed class IntPurchase : IPurchase
{
    private readonly bool _isAlwaysActive;
    private readonly bool _isRenderTotalCurrency;
    private ICurrency<int>? _currency;
    private bool _isActive;

    public IntPurchase(bool isAlwaysActive = true, bool isRenderTotalCurrency = false)
    {
        _isAlwaysActive = isAlwaysActive;
        _isRenderTotalCurrency = isRenderTotalCurrency;
        PriceText = Render();
    }

    public event Action? Purchased;

    /// <summary>Raised with the new state when the button turns on or off.</summary>
    public event Action<bool>? Switched;

    /// <summary>Raised with the new text every time the text is rendered.</summary>
    public event Action<string>? PriceTextChanged;

    public ICurrency<int>? Currency => _currency;

    public int Price { get; private set; }

    public string PriceText { get; private set; }

    public bool IsOn { get; private set; }

    public bool IsActive => _isActive;

    public IntPurchase Init(ICurrency<int> currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        if (_isActive && _currency is not null)
            _currency.ValueChanged -= OnCurrencyChanged;
        _currency = currency;
        if (_isActive)
        {
            currency.ValueChanged += OnCurrencyChanged;
            Refresh();
        }
        return this;
    }

    public void SetPrice(int price)
    {
        Price = price;
        // The state follows the new price too: a button showing another item must not keep the old verdict.
        Refresh();
    }

    /// <summary>Shown or hidden with its button: only a shown button follows the balance.</summary>
    public void SetActive(bool isActive)
    {
        if (_isActive == isActive)
            return;
        _isActive = isActive;
        if (isActive)
        {
            if (_currency is not null)
                _currency.ValueChanged += OnCurrencyChanged;
            Refresh();
        }
        else if (_currency is not null)
        {
            _currency.ValueChanged -= OnCurrencyChanged;
        }
    }

    /// <summary>Spends the price and raises <see cref="Purchased"/>; a short balance is reported by the currency.</summary>
    /// <exception cref="InvalidOperationException">No currency has been set.</exception>
    public bool TryPurchase()
    {
        var currency = _currency
            ?? throw new InvalidOperationException("The purchase has no currency: set one before the button is shown.");
        if (!currency.TrySpend(Price))
            return false;
        Purchased?.Invoke();
        return true;
    }

    private void OnCurrencyChanged(int _) => Refresh();

    private void Refresh()
    {
        var isOn = _isAlwaysActive || (_currency is not null && _currency.Value >= Price);
        if (isOn != IsOn)
        {
            IsOn = isOn;
            Switched?.Invoke(isOn);
        }
        PriceText = Render();
        PriceTextChanged?.Invoke(PriceText);
    }

    private string Render()
    {
        var price = Price.ToString(CultureInfo.InvariantCulture);
        if (!_isRenderTotalCurrency || _currency is null)
            return price;
        return price + " (" + _currency.Value.ToScnString() + ")";
    }
}
