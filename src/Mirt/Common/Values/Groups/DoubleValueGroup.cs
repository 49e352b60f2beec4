using Mirt.Common.Values.Groups.MatchGroup;
using Mirt.Common.Values.Wrappers;

namespace Mirt.Common.Values.Groups;

/// <summary>
/// One amount combined from many members by a rule (sum, product). The group follows its members for its
/// whole life and never lets go of them, so members must outlive it.
/// </summary>
public class DoubleValueGroup : IValue<double>
{
    private readonly List<IValue<double>> _values = new();
    private readonly IMatchGroup<double> _matchGroup;

    public DoubleValueGroup(IMatchGroup<double> matchGroup)
    {
        _matchGroup = matchGroup;
    }

    public event Action<double>? ValueChanged;

    /// <summary>0 until the first recalculation.</summary>
    public double Value { get; private set; }

    /// <summary>
    /// Adds a member. Pass <paramref name="isRecalculate"/> false for all but the last of a batch so the group
    /// is combined once.
    /// </summary>
    public DoubleValueGroup Add(IValue<double> value, bool isRecalculate)
    {
        _values.Add(value);
        value.ValueChanged += OnMemberChanged;
        if (isRecalculate)
            Recalculate();
        return this;
    }

    public DoubleValueGroup Add(IValue<int> value, bool isRecalculate) =>
        Add(new IntToDoubleValueWrapper(value), isRecalculate);

    public void Recalculate()
    {
        Value = _matchGroup.Recalculate(_values);
        ValueChanged?.Invoke(Value);
    }

    private void OnMemberChanged(double _) => Recalculate();
}
