namespace Mirt.Common.Currency;

/// <summary>
/// Money. It is spent in whole units only: the fractional part of a price is never charged and the
/// fractional part of the balance is never lost.
/// </summary>
public sealed class DoubleCurrency : ICurrency<double>
{
    public DoubleCurrency(double value)
    {
        Value = value;
    }

    public event Action<double>? ValueChanged;

    public event Action<double>? FailedSpend;

    public double Value { get; private set; }

    public void Set(double value)
    {
        Value = value;
        ValueChanged?.Invoke(value);
    }

    public void Add(double value)
    {
        // NaN is refused as well: once in the balance it would spread into every price check and the save.
        if (!(value >= 0))
            throw NegativeAmount.Error();
        Value += value;
        ValueChanged?.Invoke(Value);
    }

    public bool CheckSpend(double price) => Math.Floor(Value) >= Math.Floor(price);

    public bool TrySpend(double price)
    {
        if (!CheckSpend(price))
        {
            FailedSpend?.Invoke(Math.Floor(price) - Math.Floor(Value));
            return false;
        }
        Value -= Math.Floor(price);
        ValueChanged?.Invoke(Value);
        return true;
    }
}
