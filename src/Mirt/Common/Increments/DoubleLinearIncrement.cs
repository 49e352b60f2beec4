/*
 * Supplies the linear growth rule that the Increment base applies on level changes, and prices
 * several levels ahead from the current Value, by formula for a sum and by repeated subtraction
 * for a count.
 */
using Mirt.Common.Upgrade;

namespace Mirt.Common.Increments;

/// <summary>A value that grows by a fixed amount per level: bonuses, energy costs, administrator bonuses.</summary>
public sealed class DoubleLinearIncrement : Increment<double>
{
    /// <summary>
    /// Bounds the counting loop: with a price and an increase of zero the budget would never
    /// shrink.
    /// </summary>
    private const int MaxCountedLevels = 10_000;

    public DoubleLinearIncrement(IUpgradable upgradable, double baseValue, double increase, bool hasZeroLevel)
        : base(upgradable, baseValue, increase, hasZeroLevel)
    {
    }

    protected override double ZeroLevelValue => 0;

    protected override double FirstLevelValue => HasZeroLevel ? BaseValue + Increase : BaseValue;

    public override double GetValueForCount(int count) =>
        count <= 0 ? 0 : BaseValue + Increase * (count - 1);

    public override double GetSumValueForNextCount(int count) =>
        count <= 0 ? 0 : count * Value + Increase * MirtMath.SumOfNNaturalNumbers(count - 1);

    public override int GetCountIterationForValue(double value)
    {
        var count = 0;
        var price = Value;
        if (value >= price)
        {
            // A budget of 30 with price 10 and increase 5 pays 10, then 15; the remaining 5 is
            // below 20, so the count is 2.
            do
            {
                count++;
                value -= price;
                price += Increase;
            } while (price <= value && count < MaxCountedLevels);
        }
        return LimitToLevelsLeft(count);
    }

    protected override double Grow(double value, int levels) => value + Increase * levels;
}
