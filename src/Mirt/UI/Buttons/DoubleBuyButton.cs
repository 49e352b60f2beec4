using Engine.Ui;
using Mirt.Common.Currency;
using Mirt.Common.Purchased;
using Mirt.Switches.Common;

namespace Mirt.UI.Buttons;

/// <summary>
/// A buy button priced in money: on while the balance covers the price, a click spends it and announces the
/// purchase. The rules are those of <see cref="DoublePurchase"/>; the button shows the price, turns its state (and
/// the button's interactability) on and off, and follows the balance only while it is shown.
/// </summary>
public class DoubleBuyButton : State, IPurchase
{
    private DoublePurchase? _purchase;
    private Button? _button;
    private bool _wired;

    public event Action? Purchased;

    /// <summary>The price text.</summary>
    public Label? PriceTmp { get; set; }

    /// <summary>The clickable button; the one on this object when not set.</summary>
    public Button Button
    {
        get => _button ??= GetComponent<Button>()
            ?? throw new InvalidOperationException($"The buy button '{Name}' has no button.");
        set => _button = value;
    }

    public double Price => Purchase.Price;

    /// <summary>The rules this button shows.</summary>
    protected DoublePurchase Purchase => _purchase ??= CreatePurchase();

    public virtual DoubleBuyButton SetCurrency(ICurrency<double> currency)
    {
        Purchase.SetCurrency(currency);
        Refresh();
        return this;
    }

    public void SetPrice(double price)
    {
        Purchase.SetPrice(price);
        if (PriceTmp is not null)
            PriceTmp.Text = Purchase.PriceText;
        Refresh();
    }

    /// <summary>What a click does: spends the price and raises <see cref="Purchased"/>, or nothing when refused.</summary>
    public void Click() => OnClick();

    protected virtual DoublePurchase CreatePurchase() => new();

    /// <summary>Whether a purchase is possible now (<c>SetPurchasePossible</c>): the balance covers the price.</summary>
    protected virtual bool IsPurchasePossible() => Purchase.IsOn;

    protected virtual void OnClick()
    {
        if (Purchase.Currency is not null)
            Purchase.TryPurchase();
    }

    protected void Refresh()
    {
        IsOn = IsPurchasePossible();
        if (_button is not null || GetComponent<Button>() is not null)
            Button.Interactable = IsOn;
    }

    protected override void Awake()
    {
        if (_wired)
            return;
        _wired = true;
        var purchase = Purchase;
        Listen(() => purchase.Purchased += OnPurchased, () => purchase.Purchased -= OnPurchased);
        Listen(() => purchase.Switched += OnSwitched, () => purchase.Switched -= OnSwitched);
        // Shown, the purchase follows the balance and is brought up to date; hidden, it lets the balance be.
        Listen(
            () =>
            {
                purchase.SetActive(true);
                Refresh();
            },
            () => purchase.SetActive(false));
        if (_button is not null || GetComponent<Button>() is not null)
            Listen(() => Button.Clicked += Click, () => Button.Clicked -= Click);
    }

    private void OnSwitched(bool _) => Refresh();

    private void OnPurchased() => Purchased?.Invoke();
}
