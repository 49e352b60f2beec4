/*
 * Keeps an int that IntValueGroup inherits to publish its combined result through Set;
 * construction raises no event.
 */
namespace Mirt.Common.Values;

public class IntValue : ISettable<int>
{
    public IntValue(int value)
    {
        Value = value;
    }

    public event Action<int>? ValueChanged;

    public int Value { get; private set; }

    public void Set(int value)
    {
        Value = value;
        ValueChanged?.Invoke(value);
    }
}
