namespace Mirt.Common.Currency;

/// <summary>
/// Gems and blueprints. A derived currency may replace how it is set, earned and spent; whether a price is
/// covered is always the plain balance comparison.
/// </summary>
public class IntCurrency : ICurrency<int>
{
    public IntCurrency(int value)
    {
        Value = value;
    }

    public event Action<int>? ValueChanged;

    public event Action<int>? FailedSpend;

    public int Value { get; private set; }

    public virtual void Set(int value)
    {
        Value = value;
        ValueChanged?.Invoke(value);
    }

    public virtual void Add(int value)
    {
        if (value < 0)
            throw NegativeAmount.Error();
        // A balance that wrapped past the int range would turn a fortune into a debt; it stops at the top instead.
        Value = (int)Math.Min((long)Value + value, int.MaxValue);
        ValueChanged?.Invoke(Value);
    }

    public bool CheckSpend(int price) => Value >= price;

    public virtual bool TrySpend(int price)
    {
        if (Value < price)
        {
            FailedSpend?.Invoke(price - Value);
            return false;
        }
        Value -= price;
        ValueChanged?.Invoke(Value);
        return true;
    }
}
