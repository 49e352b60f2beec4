/*
 * Connects the instant service bonus to the inherited panel and polling logic, handing over the
 * window's Open as the action run while the offer is ready.
 */
using Game.Purchasing.Bonuses;
using Game.Purchasing.UI.Windows;

namespace Game.Purchasing.UI;

/// <summary>The side-panel button of the instant service bonus.</summary>
public sealed class ServiceTimeBonusChecker : BonusOfferChecker
{
    public void Init(ServiceTimeBonus serviceTimeBonus, ServiceTimeBonusWindowModel serviceTimeBonusWindow)
    {
        ArgumentNullException.ThrowIfNull(serviceTimeBonusWindow);
        Init(serviceTimeBonus, serviceTimeBonusWindow.Open);
    }
}
