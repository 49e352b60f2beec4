namespace Mirt.Common.Progress;

/// <summary>
/// A count toward a target that stays between 0 and the target. Once full it stays marked full until
/// <see cref="Reset"/>, even if the count drops again.
/// </summary>
public sealed class IntProgress
{
    private bool _isFull;

    public IntProgress(int current, int target)
    {
        Current = current;
        Target = target;
        Add(0);
    }

    /// <summary>Raised with true when the count reaches the target and with false on a reset of a full progress.</summary>
    public event Action<bool>? Fulled;

    public int Current { get; private set; }

    public int Target { get; private set; }

    public bool IsFull => _isFull;

    /// <exception cref="ArgumentException">The target is negative.</exception>
    public void Add(int value)
    {
        Current = (int)Math.Clamp((long)Current + value, 0, Target);
        if (Current != Target || _isFull)
            return;
        _isFull = true;
        Fulled?.Invoke(true);
    }

    public void Reset()
    {
        Current = 0;
        if (!_isFull)
            return;
        _isFull = false;
        Fulled?.Invoke(false);
    }
}
