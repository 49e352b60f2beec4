namespace Mirt.Common;

/// <summary>A list wrapped in a record, for list settings of the scene layout.</summary>
public sealed record ListHolder<T>
{
    public List<T> Values { get; init; } = [];
}
