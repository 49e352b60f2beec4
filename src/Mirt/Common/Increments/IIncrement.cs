using Mirt.Common.Values;

namespace Mirt.Common.Increments;

/// <summary>A value that follows a level: a price, a bonus or a cost that grows with every level.</summary>
public interface IIncrement<T> : IValue<T>
{
    /// <summary>The level the value was last computed for.</summary>
    int Level { get; }

    /// <summary>The value at level <paramref name="count"/> without the zero-level shift; 0 for count 0.</summary>
    T GetValueForCount(int count);

    /// <summary>The total of the next <paramref name="count"/> values, starting with the current one.</summary>
    T GetSumValueForNextCount(int count);

    /// <summary>How many further levels <paramref name="value"/> buys, limited to the levels left below the maximum.</summary>
    int GetCountIterationForValue(double value);
}
