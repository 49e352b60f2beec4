/*
 * Shows one administrator at a time and sells experience for gems. Init ties the purchase to the
 * gem currency and wires the button; Set then attaches the display to an administrator, whose
 * level, progress and bonus events redraw the texts until Release or the next Set. A click runs
 * through the purchase, which on success adds experience to the shown administrator, and the
 * resulting events refresh the panel. The purchase is active only while the component is enabled.
 */
using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Core.Assistants;
using Mirt.Common.Currency;
using Mirt.Common.Purchased;
using Mirt.LocalizationSpace.Localized;
using Mirt.ScientificNotation;

namespace Game.UI.Windows.Room;

/// <summary>
/// The room's administrator: portrait, name, level, experience towards the next level and the profit bonus, and a
/// button that sells a fixed amount of experience for gems (hidden at the maximum level).
/// </summary>
public sealed class AdministratorDisplay : Component
{
    private readonly IntPurchase _purchase = new();
    private Administrator? _administrator;
    private bool _isWired;

    public Image? Portrait { get; set; }

    public LocalizedTmp? NameText { get; set; }

    public Label? LevelText { get; set; }

    public Label? ExperienceText { get; set; }

    /// <summary>The profit bonus; its format takes the percentage.</summary>
    public FormattedLocalizedTmp? BonusText { get; set; }

    public Button? BuyButton { get; set; }

    public Label? BuyPriceText { get; set; }

    /// <summary>The experience one purchase adds.</summary>
    public int PurchaseExperienceCount { get; set; } = 100;

    /// <summary>The gems one purchase costs.</summary>
    public int PriceExperience { get; set; } = 10;

    /// <summary>
    /// The price is copied into the purchase here, so a change to PriceExperience shows and applies
    /// only after another Init.
    /// </summary>
    public void Init(ICurrency<int> gems)
    {
        ArgumentNullException.ThrowIfNull(gems);
        _purchase.Init(gems);
        _purchase.SetPrice(PriceExperience);
        if (BuyPriceText is not null)
            BuyPriceText.Text = _purchase.PriceText;
        // Handlers are attached once however often Init runs; a second subscription would make one
        // click try to buy twice.
        if (!_isWired)
        {
            _purchase.Purchased += OnPurchased;
            _purchase.Switched += OnSwitched;
            if (BuyButton is not null)
                BuyButton.Clicked += OnBuyClicked;
            _isWired = true;
        }
    }

    public void Set(Administrator administrator)
    {
        ArgumentNullException.ThrowIfNull(administrator);
        // Detaches from the previous administrator first, otherwise its events would keep writing
        // into these texts.
        Release();
        _administrator = administrator;
        if (Portrait is not null)
            Portrait.Sprite = administrator.Config.Icon;
        NameText?.SetValue(administrator.Config.Name);
        administrator.Experience.Level.ValueChanged += OnLevelChanged;
        administrator.Experience.LevelProgress.Changed += OnExperienceChanged;
        administrator.Bonus.ValueChanged += OnBonusChanged;
        // Events report only later changes, so the current values are pushed by hand. The level
        // handler also draws the experience, which is why progress needs no call of its own.
        OnLevelChanged(administrator.Experience.Level.Value);
        OnBonusChanged(administrator.Bonus.Value);
    }

    public void Release()
    {
        if (_administrator is { } administrator)
        {
            administrator.Experience.Level.ValueChanged -= OnLevelChanged;
            administrator.Experience.LevelProgress.Changed -= OnExperienceChanged;
            administrator.Bonus.ValueChanged -= OnBonusChanged;
        }
        // Cleared only after the handlers are removed, because OnLevelChanged relies on the field
        // being set.
        _administrator = null;
    }

    /// <summary>The bonus as the panel shows it: the share above 1 as a percentage with two decimals.</summary>
    public static string PercentOf(double bonus) => ((bonus - 1) * 100).ToString("F2", CultureInfo.InvariantCulture);

    protected override void OnEnable() => _purchase.SetActive(true);

    protected override void OnDisable() => _purchase.SetActive(false);

    protected override void OnDestroy()
    {
        Release();
        if (_isWired && BuyButton is not null)
            BuyButton.Clicked -= OnBuyClicked;
    }

    private void OnBuyClicked() => _purchase.TryPurchase();

    private void OnPurchased() => _administrator?.Experience.Add(PurchaseExperienceCount, false);

    /// <summary>
    /// Governs only whether the button reacts; whether it is visible is decided by the level in
    /// OnLevelChanged.
    /// </summary>
    private void OnSwitched(bool isOn)
    {
        if (BuyButton is not null)
            BuyButton.Interactable = isOn;
    }

    private void OnLevelChanged(int level)
    {
        if (LevelText is not null)
            LevelText.Text = level.ToString(CultureInfo.InvariantCulture);
        var isMax = _administrator!.Experience.Level.IsMax();
        BuyButton?.GameObject.SetActive(!isMax);
        RenderExperience();
    }

    private void OnExperienceChanged(double _, double __) => RenderExperience();

    private void RenderExperience()
    {
        if (ExperienceText is null || _administrator is null)
            return;
        // At the maximum level there is no target to reach, so only the current amount is written
        // instead of "current/target".
        var progress = _administrator.Experience.LevelProgress;
        ExperienceText.Text = _administrator.Experience.Level.IsMax()
            ? progress.Current.ToScnString()
            : progress.Current.ToScnString() + "/" + progress.Target.ToScnString();
    }

    /// <summary>
    /// A bonus of 1.25 reaches the text as "25.00".
    /// </summary>
    private void OnBonusChanged(double bonus) => BonusText?.SetValue(PercentOf(bonus));
}
