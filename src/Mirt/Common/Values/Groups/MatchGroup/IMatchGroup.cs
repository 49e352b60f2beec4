namespace Mirt.Common.Values.Groups.MatchGroup;

/// <summary>The rule by which a value group combines its members into one amount.</summary>
public interface IMatchGroup<T>
{
    T Recalculate(IReadOnlyList<IValue<T>> values);
}
