/*
 * Extends a timed bonus from two sources and shows the time it has left. Init supplies the bonus
 * and the gem currency, fills in the durations and price, and wires both buttons. A completed gem
 * purchase or a watched advertisement calls Activate on the same bonus with its own number of
 * seconds. The timer's events drive the redraw, and they are subscribed only while the component
 * is enabled.
 */
using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Purchasing.Bonuses;
using Mirt.Ads.UI;
using Mirt.Common.Currency;
using Mirt.Common.Purchased;
using Mirt.LocalizationSpace.Localized;
using Mirt.Time;

namespace Game.UI.Windows.Room;

/// <summary>
/// The administrators' tripled experience: the time it still runs, and two ways to get more of it, an advertisement
/// (for minutes) and gems (for hours).
/// </summary>
public sealed class AdministratorsBonusDisplay : Component
{
    private const double _secondsPerMinute = 60;
    private const double _secondsPerHour = 3600;

    private readonly IntPurchase _purchase = new();
    private AdministratorsBonus? _bonus;
    private bool _isWired;
    /// <summary>
    /// Mirrors whether the timer handlers are attached, so Listen can be called repeatedly without
    /// doubling them.
    /// </summary>
    private bool _isListening;

    public Label? TimerText { get; set; }

    /// <summary>Shown while the bonus runs.</summary>
    public GameObject? TimerLine { get; set; }

    public Button? AdsButton { get; set; }

    /// <summary>The advertisement's duration, in minutes.</summary>
    public FormattedLocalizedTmp? AdsDurationText { get; set; }

    public Button? BuyButton { get; set; }

    /// <summary>The bought duration, in hours.</summary>
    public FormattedLocalizedTmp? BuyDurationText { get; set; }

    public Label? BuyPriceText { get; set; }

    /// <summary>
    /// Kept in seconds, the unit passed to Activate, and divided back for the caption: 15 * 60 =
    /// 900 seconds is shown as "15".
    /// </summary>
    public double AdsBonusSeconds { get; set; } = 15 * _secondsPerMinute;

    public double BuyBonusSeconds { get; set; } = 4 * _secondsPerHour;

    public int PriceBonus { get; set; } = 20;

    public void Init(AdministratorsBonus bonus, ICurrency<int> gems)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        ArgumentNullException.ThrowIfNull(gems);
        _bonus = bonus;
        _purchase.Init(gems);
        _purchase.SetPrice(PriceBonus);
        if (BuyPriceText is not null)
            BuyPriceText.Text = _purchase.PriceText;
        // The "0" format writes whole units only, so a duration that is not a full number of
        // minutes or hours appears rounded.
        AdsDurationText?.SetValue((AdsBonusSeconds / _secondsPerMinute).ToString("0", CultureInfo.InvariantCulture));
        BuyDurationText?.SetValue((BuyBonusSeconds / _secondsPerHour).ToString("0", CultureInfo.InvariantCulture));
        if (!_isWired)
        {
            _purchase.Purchased += OnPurchased;
            if (BuyButton is not null)
                BuyButton.Clicked += OnBuyClicked;
            if (AdsButton is not null)
            {
                // Reuses an advertisement component already on this object and adds one only when
                // there is none.
                var ads = GetComponent<AdsButtonsState>() ?? GameObject.AddComponent<AdsButtonsState>();
                AdsButton.Clicked += ads.WatchAds;
                ads.Watched += OnAdsWatched;
            }
            _isWired = true;
        }
        // OnEnable may have run before the bonus was known, when Listen returns without
        // subscribing; this call makes up for it.
        if (GameObject.ActiveInHierarchy)
            Listen(true);
    }

    protected override void OnEnable()
    {
        _purchase.SetActive(true);
        Listen(true);
    }

    protected override void OnDisable()
    {
        _purchase.SetActive(false);
        Listen(false);
    }

    protected override void OnDestroy()
    {
        if (_isWired && BuyButton is not null)
            BuyButton.Clicked -= OnBuyClicked;
    }

    /// <summary>
    /// Does nothing before Init or when the requested state already holds, which lets Init and
    /// OnEnable both ask for it in either order.
    /// </summary>
    private void Listen(bool isOn)
    {
        if (_bonus is null || _isListening == isOn)
            return;
        _isListening = isOn;
        var timer = _bonus.Timer;
        if (isOn)
        {
            timer.Tick += OnTick;
            timer.Started += Render;
            timer.Stopped += Render;
            // Ticks, starts and stops that happened while hidden were missed, so the line is
            // brought up to date at once.
            Render();
        }
        else
        {
            timer.Tick -= OnTick;
            timer.Started -= Render;
            timer.Stopped -= Render;
        }
    }

    private void OnBuyClicked() => _purchase.TryPurchase();

    private void OnPurchased() => _bonus?.Activate(BuyBonusSeconds);

    private void OnAdsWatched(bool _) => _bonus?.Activate(AdsBonusSeconds);

    private void OnTick(double _) => Render();

    /// <summary>
    /// Reached only through Listen or the timer's events, both of which need the bonus to be set.
    /// When the timer is idle the line is hidden and its old text left as it was.
    /// </summary>
    private void Render()
    {
        var timer = _bonus!.Timer;
        TimerLine?.SetActive(timer.IsActive);
        if (TimerText is not null && timer.IsActive)
            TimerText.Text = TimeConvertor.Get(timer.LeftTime, TimeFormatType.ThreeValuesWithText);
    }
}
