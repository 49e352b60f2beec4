using Mirt.Common.Upgrade;

namespace Mirt.Common.Increments;

/// <summary>
/// A value multiplied by a fixed factor per level: the upgrade prices of rooms, service places and content
/// items. The factor is expected to differ from 1 (the sum and count formulas divide by factor − 1).
/// </summary>
public sealed class DoublePowerIncrement : Increment<double>
{
    public DoublePowerIncrement(IUpgradable upgradable, double baseValue, double increase, bool hasZeroLevel)
        : base(upgradable, baseValue, increase, hasZeroLevel)
    {
    }

    protected override double ZeroLevelValue => BaseValue;

    protected override double FirstLevelValue => HasZeroLevel ? BaseValue * Increase : BaseValue;

    public override double GetValueForCount(int count) =>
        count <= 0 ? 0 : BaseValue * Math.Pow(Increase, count - 1);

    public override double GetSumValueForNextCount(int count) =>
        count <= 0 ? 0 : Value * (Math.Pow(Increase, count) - 1) / (Increase - 1);

    public override int GetCountIterationForValue(double value)
    {
        var count = (int)Math.Floor(Math.Log((Increase - 1) * value / Value + 1, Increase));
        // A budget below nothing counts no levels rather than a negative number of them.
        return LimitToLevelsLeft(Math.Max(count, 0));
    }

    protected override double Grow(double value, int levels) => value * Math.Pow(Increase, levels);
}
