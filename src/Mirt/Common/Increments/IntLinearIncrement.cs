using Mirt.Common.Upgrade;

namespace Mirt.Common.Increments;

/// <summary>An int value that grows by a fixed amount per level: aircraft upgrade prices in blueprints.</summary>
public sealed class IntLinearIncrement : Increment<int>
{
    private const int MaxCountedLevels = 10_000;

    public IntLinearIncrement(IUpgradable upgradable, int baseValue, int increase, bool hasZeroLevel)
        : base(upgradable, baseValue, increase, hasZeroLevel)
    {
    }

    protected override int ZeroLevelValue => 0;

    protected override int FirstLevelValue => HasZeroLevel ? BaseValue + Increase : BaseValue;

    public override int GetValueForCount(int count) =>
        count <= 0 ? 0 : BaseValue + Increase * (count - 1);

    /// <summary>
    /// The total price of the next levels. A total beyond the int range is held at its edge: a wrapped price
    /// would turn negative and pay the player for buying.
    /// </summary>
    public override int GetSumValueForNextCount(int count)
    {
        if (count <= 0)
            return 0;
        var sum = (long)count * Value + (long)Increase * MirtMath.SumOfNNaturalNumbers(count - 1);
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    public override int GetCountIterationForValue(double value)
    {
        var count = 0;
        long price = Value;
        if (value >= price)
        {
            do
            {
                count++;
                value -= price;
                price += Increase;
            } while (price <= value && count < MaxCountedLevels);
        }
        return LimitToLevelsLeft(count);
    }

    protected override int Grow(int value, int levels) => value + Increase * levels;
}
