using Mirt.Common.Values.Groups.MatchGroup;

namespace Mirt.Common.Values.Groups;

/// <summary>
/// An int amount combined from many members by a rule. It is itself an <see cref="IntValue"/>, so its
/// amount can also be set directly until the next member change recombines it.
/// </summary>
public class IntValueGroup : IntValue
{
    private readonly List<IValue<int>> _values = new();
    private readonly IMatchGroup<int> _matchGroup;

    public IntValueGroup(IMatchGroup<int> matchGroup) : base(0)
    {
        _matchGroup = matchGroup;
    }

    public IntValueGroup Add(IValue<int> value, bool isRecalculate)
    {
        _values.Add(value);
        value.ValueChanged += OnMemberChanged;
        if (isRecalculate)
            Recalculate();
        return this;
    }

    public void Recalculate() => Set(_matchGroup.Recalculate(_values));

    private void OnMemberChanged(int _) => Recalculate();
}
