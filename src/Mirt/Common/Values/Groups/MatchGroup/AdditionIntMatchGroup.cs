/*
 * Adds up the int members afresh on each call: 2, 3 and 5 give 10.
 */
namespace Mirt.Common.Values.Groups.MatchGroup;

public sealed class AdditionIntMatchGroup : IMatchGroup<int>
{
    public int Recalculate(IReadOnlyList<IValue<int>> values)
    {
        var sum = 0;
        for (var i = 0; i < values.Count; i++)
            sum += values[i].Value;
        return sum;
    }
}
