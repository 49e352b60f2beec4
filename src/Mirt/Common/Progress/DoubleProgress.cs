namespace Mirt.Common.Progress;

/// <summary>
/// Progress toward a target: experience toward the next level, a countdown's share. Without overflow the
/// current amount stops at the target; with it the surplus is kept.
/// </summary>
public sealed class DoubleProgress
{
    private readonly bool _isOverflow;
    private bool _isFull;

    public DoubleProgress(double current, double target, bool isOverflow)
    {
        Current = current;
        Target = target;
        _isOverflow = isOverflow;
        Evaluate();
    }

    /// <summary>Raised when the full flag changes, with the new flag.</summary>
    public event Action<bool>? Fulled;

    /// <summary>Raised with the current amount and the target after every change.</summary>
    public event Action<double, double>? Changed;

    public double Current { get; private set; }

    public double Target { get; private set; }

    public bool IsFull => _isFull;

    public void Set(double current, double target)
    {
        Current = current;
        Target = target;
        Evaluate();
    }

    public void SetCurrent(double current)
    {
        Current = current;
        Evaluate();
    }

    public void SetTarget(double target)
    {
        Target = target;
        Evaluate();
    }

    public void Add(double value)
    {
        Current += value;
        Evaluate();
    }

    public void Reset()
    {
        Current = 0;
        Changed?.Invoke(Current, Target);
        if (!_isFull)
            return;
        _isFull = false;
        Fulled?.Invoke(false);
    }

    private void Evaluate()
    {
        var full = Current >= Target;
        if (!_isOverflow && full)
            Current = Target;
        Changed?.Invoke(Current, Target);
        if (full == _isFull)
            return;
        _isFull = full;
        Fulled?.Invoke(full);
    }
}
