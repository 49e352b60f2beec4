using Game.Purchasing.Bonuses;
using Game.Purchasing.UI.Windows;
using Mirt.Common.Currency;
using Mirt.ScientificNotation;

namespace Game.UI.Windows;

/// <summary>
/// The rating prompt: its button opens the game's store page and rewards the player with gems and a spell of
/// doubled income, once per showing.
/// </summary>
public sealed class RateGameWindowModel : WindowModel
{
    public const int GemsCount = 10;

    /// <summary>Thirty minutes of doubled income.</summary>
    public const double BonusMoneySecondsCount = 1800;

    private readonly string _url;
    private readonly ICurrency<int> _gems;
    private readonly TemporaryMoneyBonus _moneyBonus;
    private readonly Func<string, bool> _openUrl;

    /// <param name="url">The store page of the game.</param>
    /// <param name="gems">The player's gems.</param>
    /// <param name="moneyBonus">The doubled income bonus.</param>
    /// <param name="openUrl">Opens an address without a shell: the engine's URL opener.</param>
    public RateGameWindowModel(string url, ICurrency<int> gems, TemporaryMoneyBonus moneyBonus, Func<string, bool> openUrl)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(url);
        ArgumentNullException.ThrowIfNull(gems);
        ArgumentNullException.ThrowIfNull(moneyBonus);
        ArgumentNullException.ThrowIfNull(openUrl);
        _url = url;
        _gems = gems;
        _moneyBonus = moneyBonus;
        _openUrl = openUrl;
    }

    /// <summary>Raised when the player rates the game.</summary>
    public event Action? Rated;

    public string GemsText { get; } = GemsCount.ToScnString();

    public string BonusMoneyText { get; } = (BonusMoneySecondsCount / 60).ToScnString();

    public void Open() => OpenWindow();

    /// <summary>The window's button; a closed window pays nothing.</summary>
    public void Rate()
    {
        if (!IsOpen)
            return;
        Rated?.Invoke();
        _openUrl(_url);
        _gems.Add(GemsCount);
        _moneyBonus.Activate(BonusMoneySecondsCount);
        Close();
    }
}
