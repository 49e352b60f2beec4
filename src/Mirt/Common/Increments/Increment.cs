using Mirt.Common.Upgrade;

namespace Mirt.Common.Increments;

/// <summary>
/// Follows a level and keeps a value built up step by step from the previous one as the level rises.
/// Derived increments give the growth rule.
/// </summary>
public abstract class Increment<T> : IIncrement<T>
{
    protected Increment(IUpgradable upgradable, T baseValue, T increase, bool hasZeroLevel)
    {
        Upgradable = upgradable;
        BaseValue = baseValue;
        Increase = increase;
        HasZeroLevel = hasZeroLevel;
        Value = ZeroLevelValue;

        var level = upgradable.Value;
        if (level > 0)
            EnterFirstLevel();
        upgradable.ValueChanged += OnLevelChanged;
        OnLevelChanged(level);
    }

    public event Action<T>? ValueChanged;

    public T Value { get; private set; }

    public int Level { get; private set; }

    protected IUpgradable Upgradable { get; }

    protected T BaseValue { get; }

    protected T Increase { get; }

    /// <summary>Whether level 0 already counts as a level: then the value at level L is the one of L + 1 without it.</summary>
    protected bool HasZeroLevel { get; }

    /// <summary>The value before the first level.</summary>
    protected abstract T ZeroLevelValue { get; }

    /// <summary>The value at level 1.</summary>
    protected abstract T FirstLevelValue { get; }

    public abstract T GetValueForCount(int count);

    public abstract T GetSumValueForNextCount(int count);

    public abstract int GetCountIterationForValue(double value);

    /// <summary>The value <paramref name="levels"/> levels above one holding <paramref name="value"/>.</summary>
    protected abstract T Grow(T value, int levels);

    /// <summary>A counted number of levels limited to the levels left below the maximum; none counted still gives 1.</summary>
    protected int LimitToLevelsLeft(int count)
    {
        var left = Upgradable.MaxValue.Value - Upgradable.Value;
        if (count > left)
            return left;
        return count == 0 ? 1 : count;
    }

    private void OnLevelChanged(int level)
    {
        level = Math.Max(level, 0);
        // The game only ever raises levels; a lowered level is recomputed from the start.
        if (level < Level)
        {
            Level = 0;
            Value = ZeroLevelValue;
        }
        if (Level == 0 && level > 0)
            EnterFirstLevel();

        var levels = level - Level;
        Level = level;
        Value = Grow(Value, levels);
        ValueChanged?.Invoke(Value);
    }

    private void EnterFirstLevel()
    {
        Value = FirstLevelValue;
        Level = 1;
    }
}
