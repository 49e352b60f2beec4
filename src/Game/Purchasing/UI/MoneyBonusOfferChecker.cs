/*
 * Connects the money bonus to the inherited panel and polling logic; the window draws its reward
 * only when the button opens it.
 */
using Game.Purchasing.Bonuses;
using Game.Purchasing.UI.Windows;

namespace Game.Purchasing.UI;

/// <summary>The side-panel button of the money bonus.</summary>
public sealed class MoneyBonusOfferChecker : BonusOfferChecker
{
    public void Init(MoneyBonus moneyBonus, MoneyBonusWindowModel moneyBonusWindow)
    {
        ArgumentNullException.ThrowIfNull(moneyBonusWindow);
        Init(moneyBonus, moneyBonusWindow.Open);
    }
}
