/*
 * Sums the members' current amounts in list order from 0.0, so an empty group gives 0.
 */
namespace Mirt.Common.Values.Groups.MatchGroup;

public sealed class AdditionDoubleMatchGroup : IMatchGroup<double>
{
    public double Recalculate(IReadOnlyList<IValue<double>> values)
    {
        var sum = 0.0;
        for (var i = 0; i < values.Count; i++)
            sum += values[i].Value;
        return sum;
    }
}
