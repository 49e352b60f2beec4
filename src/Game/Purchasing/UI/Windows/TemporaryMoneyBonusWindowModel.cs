using Game.Purchasing.Bonuses;
using Game.Purchasing.UI.Display;
using Mirt.Ads.UI;
using Mirt.ScientificNotation;

namespace Game.Purchasing.UI.Windows;

/// <summary>
/// The doubled income window: every watched ad adds twenty minutes. It stays open, and the player may watch again
/// at once; the bonus has no cool-down.
/// </summary>
public sealed class TemporaryMoneyBonusWindowModel : WindowModel
{
    private readonly TemporaryMoneyBonus _moneyBonus;
    private readonly IAdsWatching _adsWatching;

    public TemporaryMoneyBonusWindowModel(TemporaryMoneyBonus moneyBonus, IAdsWatching adsWatching)
    {
        ArgumentNullException.ThrowIfNull(moneyBonus);
        ArgumentNullException.ThrowIfNull(adsWatching);
        _moneyBonus = moneyBonus;
        _adsWatching = adsWatching;
        Timer = new TimedBonusDisplay(moneyBonus.Timer);
        BonusText = (TemporaryMoneyBonus.BonusTime / 60).ToScnString();
    }

    /// <summary>The minutes one ad adds, for the window's text.</summary>
    public string BonusText { get; }

    /// <summary>The running bonus, for the window's timer and its running look.</summary>
    public TimedBonusDisplay Timer { get; }

    public void Open() => OpenWindow();

    protected override void OnOpened()
    {
        _adsWatching.Watched += OnWatched;
        Timer.SetActive(true);
    }

    protected override void OnClosing()
    {
        _adsWatching.Watched -= OnWatched;
        Timer.SetActive(false);
    }

    private void OnWatched(bool _) => _moneyBonus.Activate();
}
