/*
 * Stores a double before raising its change event, so a handler that reads Value sees the new
 * amount.
 */
namespace Mirt.Common.Values;

public class DoubleValue : ISettable<double>
{
    public DoubleValue(double value)
    {
        Value = value;
    }

    public event Action<double>? ValueChanged;

    public double Value { get; private set; }

    public void Set(double value)
    {
        Value = value;
        ValueChanged?.Invoke(value);
    }
}
