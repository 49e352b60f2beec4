namespace Mirt.Common.Values.Wrappers;

/// <summary>Shows an int amount as a long, following every change of its source.</summary>
public sealed class IntToLongValueWrapper : IValue<long>
{
    public IntToLongValueWrapper(IValue<int> source)
    {
        source.ValueChanged += OnSourceChanged;
        Value = source.Value;
    }

    public event Action<long>? ValueChanged;

    public long Value { get; private set; }

    private void OnSourceChanged(int value)
    {
        Value = value;
        ValueChanged?.Invoke(Value);
    }
}
