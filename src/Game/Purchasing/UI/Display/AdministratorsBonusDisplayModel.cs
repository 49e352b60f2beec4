using Game.Purchasing.Bonuses;
using Mirt.Ads.UI;
using Mirt.Common.Currency;
using Mirt.Common.Purchased;
using Mirt.Time;

namespace Game.Purchasing.UI.Display;

/// <summary>
/// The administrators' bonus in the room window: a short bonus for a watched ad, a long one for gems, and the
/// timer of the running bonus.
/// </summary>
public sealed class AdministratorsBonusDisplayModel
{
    /// <summary>Ten minutes for a watched ad.</summary>
    public const double AdsBonusSeconds = 600;

    /// <summary>Four hours for gems.</summary>
    public const double BuyBonusSeconds = 4 * 3600;

    public const int PriceBonus = 20;

    private readonly AdministratorsBonus _administratorsBonus;
    private readonly AdsButtonsState _adsBonusWatching;
    private bool _isActive;

    public AdministratorsBonusDisplayModel(AdministratorsBonus administratorsBonus, AdsButtonsState adsBonusWatching, ICurrency<int> gems)
    {
        ArgumentNullException.ThrowIfNull(administratorsBonus);
        ArgumentNullException.ThrowIfNull(adsBonusWatching);
        ArgumentNullException.ThrowIfNull(gems);
        _administratorsBonus = administratorsBonus;
        _adsBonusWatching = adsBonusWatching;
        Timer = new TimedBonusDisplay(administratorsBonus.Timer);
        BuyBonusButton = new IntPurchase().Init(gems);
        BuyBonusButton.SetPrice(PriceBonus);
    }

    public TimedBonusDisplay Timer { get; }

    /// <summary>The gem button's rules: its price, its text and whether it is on.</summary>
    public IntPurchase BuyBonusButton { get; }

    /// <summary>How long the gem bonus lasts, in hours, for the window's text.</summary>
    public string BuySecondsText { get; } = TimeConvertor.Get(BuyBonusSeconds, TimeFormatType.OnlyHoursMinutes);

    /// <summary>Shown or hidden with the room window: only a shown display grants anything.</summary>
    public void SetActive(bool isActive)
    {
        if (_isActive == isActive)
            return;
        _isActive = isActive;
        Timer.SetActive(isActive);
        BuyBonusButton.SetActive(isActive);
        if (isActive)
        {
            _adsBonusWatching.SetDescription(TimeConvertor.Get(AdsBonusSeconds, TimeFormatType.MinutesWithText));
            _adsBonusWatching.Watched += OnWatched;
            BuyBonusButton.Purchased += OnPurchased;
        }
        else
        {
            _adsBonusWatching.Watched -= OnWatched;
            BuyBonusButton.Purchased -= OnPurchased;
        }
    }

    private void OnWatched(bool _) => _administratorsBonus.Activate(AdsBonusSeconds);

    private void OnPurchased() => _administratorsBonus.Activate(BuyBonusSeconds);
}
