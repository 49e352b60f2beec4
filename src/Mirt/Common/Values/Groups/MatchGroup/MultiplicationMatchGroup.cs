/*
 * Multiplies from 1.0, so an empty group gives 1, and 2 with 1.5 gives 3.
 */
namespace Mirt.Common.Values.Groups.MatchGroup;

public sealed class MultiplicationMatchGroup : IMatchGroup<double>
{
    public double Recalculate(IReadOnlyList<IValue<double>> values)
    {
        var product = 1.0;
        for (var i = 0; i < values.Count; i++)
            product *= values[i].Value;
        return product;
    }
}
