/*
 * Keeps a 64-bit balance that changes through Set, Add and TrySpend; each stores the new balance
 * before raising ValueChanged, so handlers already read the new Value.
 */
namespace Mirt.Common.Currency;

/// <summary>A 64-bit currency; unlike money and gems it accepts negative earnings.</summary>
public sealed class LongCurrency : ICurrency<long>
{
    public LongCurrency(long value)
    {
        Value = value;
    }

    public event Action<long>? ValueChanged;

    public event Action<long>? FailedSpend;

    public long Value { get; private set; }

    public void Set(long value)
    {
        Value = value;
        ValueChanged?.Invoke(value);
    }

    public void Add(long value)
    {
        Value += value;
        ValueChanged?.Invoke(Value);
    }

    public bool CheckSpend(long price) => Value >= price;

    public bool TrySpend(long price)
    {
        if (Value < price)
        {
            // A price of 50 against a balance of 30 reports 20 and leaves the balance as it was.
            FailedSpend?.Invoke(price - Value);
            return false;
        }
        Value -= price;
        ValueChanged?.Invoke(Value);
        return true;
    }
}
