using Engine.Ui;
using Mirt.Common.Currency;
using Mirt.Common.Purchased;
using Mirt.Switches.Common;

namespace Mirt.UI.Buttons;

/// <summary>
/// A buy button priced in gems, over the rules of <see cref="IntPurchase"/>. An always-active button stays on with
/// a short balance, so that a click lets the currency report the shortfall; the text is the price, optionally
/// followed by the balance.
/// </summary>
public class IntBuyButton : Switch, IPurchase
{
    private IntPurchase? _purchase;
    private Button? _button;
    private bool _isAlwaysActive = true;
    private bool _isRenderTotalCurrency;
    private bool _wired;

    public event Action? Purchased;

    public Label? PriceTmp { get; set; }

    /// <summary>The clickable button; the one on this object when not set.</summary>
    public Button Button
    {
        get => _button ??= GetComponent<Button>()
            ?? throw new InvalidOperationException($"The buy button '{Name}' has no button.");
        set => _button = value;
    }

    /// <summary>Stays on whatever the balance; a setting, made before the button is first used.</summary>
    public bool IsAlwaysActive
    {
        get => _isAlwaysActive;
        set => _isAlwaysActive = Setting(value);
    }

    /// <summary>Writes the balance in brackets after the price; a setting, made before the button is first used.</summary>
    public bool IsRenderTotalCurrency
    {
        get => _isRenderTotalCurrency;
        set => _isRenderTotalCurrency = Setting(value);
    }

    public int Price => Purchase.Price;

    private IntPurchase Purchase => _purchase ??= new IntPurchase(_isAlwaysActive, _isRenderTotalCurrency);

    public IntBuyButton Init(ICurrency<int> currency)
    {
        Purchase.Init(currency);
        Show();
        return this;
    }

    public void SetPrice(int price)
    {
        Purchase.SetPrice(price);
        Show();
    }

    /// <summary>What a click does: spends the price and raises <see cref="Purchased"/>; a short balance is reported by the currency.</summary>
    public void Click()
    {
        if (Purchase.Currency is not null)
            Purchase.TryPurchase();
    }

    public override void SetState(bool isOn)
    {
        base.SetState(isOn);
        if (_button is not null || GetComponent<Button>() is not null)
            Button.Interactable = isOn;
    }

    protected override void Awake()
    {
        if (_wired)
            return;
        _wired = true;
        var purchase = Purchase;
        Listen(() => purchase.Purchased += OnPurchased, () => purchase.Purchased -= OnPurchased);
        Listen(() => purchase.Switched += SetState, () => purchase.Switched -= SetState);
        Listen(() => purchase.PriceTextChanged += ShowText, () => purchase.PriceTextChanged -= ShowText);
        Listen(
            () =>
            {
                purchase.SetActive(true);
                Show();
            },
            () => purchase.SetActive(false));
        if (_button is not null || GetComponent<Button>() is not null)
            Listen(() => Button.Clicked += Click, () => Button.Clicked -= Click);
    }

    private bool Setting(bool value) => _purchase is null
        ? value
        : throw new InvalidOperationException($"The buy button '{Name}' is in use; set its settings before it is first used.");

    private void Show()
    {
        SetState(Purchase.IsOn);
        ShowText(Purchase.PriceText);
    }

    private void ShowText(string text)
    {
        if (PriceTmp is not null)
            PriceTmp.Text = text;
    }

    private void OnPurchased() => Purchased?.Invoke();
}
