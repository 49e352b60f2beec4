using Mirt.Boosters.Common;

namespace Mirt.Boosters.Groups;

/// <summary>
/// The sum of the active members' factors, starting from a base booster that is always a member: the
/// default base of 1.0 plus a 0.5 booster gives 1.5.
/// </summary>
public sealed class FoldingBoosterGroup : BoosterGroup
{
    public FoldingBoosterGroup() : this(new Booster(1.0, true))
    {
    }

    public FoldingBoosterGroup(IBooster baseValue)
    {
        baseValue.SetActive(true);
        Add(baseValue);
    }

    protected override double Neutral => 0.0;

    protected override double Combine(double combined, double factor) => combined + factor;
}
