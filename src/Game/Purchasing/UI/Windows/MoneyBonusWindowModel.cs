using Game.Data;
using Game.Purchasing.Bonuses;
using Game.Purchasing.Reward;
using Mirt.Ads.UI;
using Mirt.ScientificNotation;

namespace Game.Purchasing.UI.Windows;

/// <summary>
/// The money bonus window: offers the amount drawn when it opened and pays it for a watched ad. Closing it without
/// watching declines the offer.
/// </summary>
public sealed class MoneyBonusWindowModel : WindowModel
{
    private readonly MoneyBonus _moneyBonus;
    private readonly IRewardAccrual _rewardAccrual;
    private readonly IAdsWatching _adsWatching;

    public MoneyBonusWindowModel(MoneyBonus moneyBonus, IRewardAccrual rewardAccrual, IAdsWatching adsWatching)
    {
        ArgumentNullException.ThrowIfNull(moneyBonus);
        ArgumentNullException.ThrowIfNull(rewardAccrual);
        ArgumentNullException.ThrowIfNull(adsWatching);
        _moneyBonus = moneyBonus;
        _rewardAccrual = rewardAccrual;
        _adsWatching = adsWatching;
    }

    /// <summary>The amount on offer, drawn when the window opened.</summary>
    public double Reward { get; private set; }

    public string RewardText { get; private set; } = string.Empty;

    public void Open()
    {
        Reward = _moneyBonus.GetReward();
        RewardText = Reward.ToScnString();
        OpenWindow();
    }

    protected override void OnOpened() => _adsWatching.Watched += OnWatched;

    protected override void OnClosing()
    {
        _adsWatching.Watched -= OnWatched;
        // After a watched ad the offer is no longer ready, so this counts only a decline.
        _moneyBonus.OnCanceled();
    }

    private void OnWatched(bool _)
    {
        _rewardAccrual.Accrue(RewardType.Money, Reward);
        _moneyBonus.OnWatched();
        Close();
    }
}
