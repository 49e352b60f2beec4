/*
 * Holds a long, set silently by the constructor; each later Set stores first, then notifies
 * subscribers.
 */
namespace Mirt.Common.Values;

public class LongValue : ISettable<long>
{
    public LongValue(long value)
    {
        Value = value;
    }

    public event Action<long>? ValueChanged;

    public long Value { get; private set; }

    public void Set(long value)
    {
        Value = value;
        ValueChanged?.Invoke(value);
    }
}
