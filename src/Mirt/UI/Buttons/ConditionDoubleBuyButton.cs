using Mirt.Common;
using Mirt.Common.Purchased;

namespace Mirt.UI.Buttons;

/// <summary>
/// A money buy button that also needs each of its conditions, such as the prestige a runway asks for. A condition
/// that changes while the button is hidden is caught up with when it is shown.
/// </summary>
public class ConditionDoubleBuyButton : DoubleBuyButton
{
    public ConditionDoubleBuyButton AddCondition(ICondition condition)
    {
        ((ConditionDoublePurchase)Purchase).AddCondition(condition);
        Refresh();
        return this;
    }

    protected override DoublePurchase CreatePurchase() => new ConditionDoublePurchase();
}
