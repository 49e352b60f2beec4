namespace Mirt.Common.Values;

public interface ISettable<T> : IValue<T>
{
    /// <summary>Stores the amount and raises <see cref="IValue{T}.ValueChanged"/>, even when it is unchanged.</summary>
    void Set(T value);
}
