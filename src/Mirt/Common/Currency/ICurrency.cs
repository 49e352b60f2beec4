using Mirt.Common.Values;

namespace Mirt.Common.Currency;

public interface ICurrency<T> : ISettable<T>, IAdditive<T>
{
    /// <summary>Raised by a refused <see cref="TrySpend"/> with the shortfall.</summary>
    event Action<T>? FailedSpend;

    /// <summary>Spends the price if the balance covers it; otherwise changes nothing and reports the shortfall.</summary>
    bool TrySpend(T price);

    /// <summary>Whether the balance covers the price; raises nothing.</summary>
    bool CheckSpend(T price);
}
