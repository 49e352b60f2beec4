using Engine.Ui;
using Game.Improved;
using Mirt.Common;
using Mirt.Common.Currency;
using Mirt.ScientificNotation;
using Mirt.Switches;

namespace Game.UI.Windows;

/// <summary>
/// The buy or upgrade button of one item: its price in money, and on exactly when the item's requirement is met,
/// the item is below its maximum, no timed upgrade runs and the money covers the price. A press pays and upgrades.
/// </summary>
public sealed class ImprovedUpgradeButton : ButtonSwitch
{
    private ICurrency<double>? _currency;
    private ICondition? _condition;
    private ImprovedStateUpgrade? _upgrade;
    private bool _isListening;
    private bool _isWired;

    public Label? PriceDisplay { get; set; }

    public ImprovedStateUpgrade? Upgrade => _upgrade;

    public void Init(ICurrency<double> currency, ICondition condition)
    {
        ArgumentNullException.ThrowIfNull(currency);
        ArgumentNullException.ThrowIfNull(condition);
        var wasListening = _isListening;
        StopListening();
        _currency = currency;
        _condition = condition;
        if (!_isWired)
        {
            Button.Clicked += Press;
            _isWired = true;
        }
        if (wasListening || GameObject.ActiveInHierarchy)
            StartListening();
        Refresh();
    }

    /// <summary>Shows <paramref name="upgrade"/>; the button follows its price and timer from now on.</summary>
    public void Set(ImprovedStateUpgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        var wasListening = _isListening;
        StopListening();
        _upgrade = upgrade;
        if (wasListening)
            StartListening();
        Render();
    }

    /// <summary>Pays the price and raises the level; nothing when the money does not cover it.</summary>
    public void Press()
    {
        if (_upgrade is null || _currency is null || !IsOn)
            return;
        if (!_currency.TrySpend(_upgrade.UpgradePrice.Value))
            return;
        _upgrade.Upgrade();
    }

    protected override void OnEnable()
    {
        StartListening();
        Refresh();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy()
    {
        if (_isWired)
            Button.Clicked -= Press;
    }

    private void Render()
    {
        if (PriceDisplay is not null && _upgrade is not null)
            PriceDisplay.Text = _upgrade.UpgradePrice.Value.ToScnString();
        Refresh();
    }

    private void Refresh()
    {
        var upgrade = _upgrade;
        SetState(upgrade is not null
            && _condition is { IsCorrect: true }
            && !upgrade.Level.IsMax()
            && !upgrade.UpgradeTimer.IsActive
            && _currency is not null
            && _currency.CheckSpend(upgrade.UpgradePrice.Value));
    }

    private void StartListening()
    {
        if (_isListening)
            return;
        _isListening = true;
        if (_currency is not null)
            _currency.ValueChanged += OnMoneyChanged;
        if (_condition is not null)
            _condition.CorrectChanged += OnConditionChanged;
        if (_upgrade is not null)
        {
            _upgrade.UpgradePrice.ValueChanged += OnPriceChanged;
            _upgrade.UpgradeTimer.Stopped += Refresh;
        }
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        _isListening = false;
        if (_currency is not null)
            _currency.ValueChanged -= OnMoneyChanged;
        if (_condition is not null)
            _condition.CorrectChanged -= OnConditionChanged;
        if (_upgrade is not null)
        {
            _upgrade.UpgradePrice.ValueChanged -= OnPriceChanged;
            _upgrade.UpgradeTimer.Stopped -= Refresh;
        }
    }

    private void OnMoneyChanged(double _) => Refresh();

    private void OnConditionChanged(bool _) => Refresh();

    private void OnPriceChanged(double _) => Render();
}
