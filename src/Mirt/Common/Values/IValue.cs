namespace Mirt.Common.Values;

/// <summary>An observable amount: readers subscribe to <see cref="ValueChanged"/> instead of polling.</summary>
public interface IValue<T>
{
    /// <summary>Raised with the new amount; subscribers run in subscription order on a snapshot taken at raise.</summary>
    event Action<T>? ValueChanged;

    T Value { get; }
}
