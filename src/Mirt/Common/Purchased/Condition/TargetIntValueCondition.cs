using Mirt.Common.Values;

namespace Mirt.Common.Purchased.Condition;

/// <summary>Met while an observable int has reached a target, such as the prestige a runway asks for.</summary>
public sealed class TargetIntValueCondition : ICondition
{
    private bool _isCorrect;
    private bool _isActive;

    /// <summary>Starts active: it follows the value at once.</summary>
    public TargetIntValueCondition(IValue<int> value, int target)
    {
        ArgumentNullException.ThrowIfNull(value);
        Value = value;
        Target = target;
        _isActive = true;
        value.ValueChanged += OnValueChanged;
        Evaluate();
    }

    public event Action<bool>? CorrectChanged;

    /// <summary>Raised after every evaluation with the target and the current value, in that order.</summary>
    public event Action<int, int>? ProgressChanged;

    public IValue<int> Value { get; }

    public int Target { get; }

    public bool IsCorrect
    {
        get => _isCorrect;
        private set
        {
            if (_isCorrect == value)
                return;
            _isCorrect = value;
            CorrectChanged?.Invoke(value);
        }
    }

    public void SetActive(bool isActive)
    {
        if (_isActive == isActive)
            return;
        _isActive = isActive;
        if (isActive)
            Value.ValueChanged += OnValueChanged;
        else
            Value.ValueChanged -= OnValueChanged;
        Evaluate();
    }

    private void OnValueChanged(int _) => Evaluate();

    private void Evaluate()
    {
        var current = Value.Value;
        IsCorrect = current >= Target;
        ProgressChanged?.Invoke(Target, current);
    }
}
