namespace Mirt.Common.Conditions;

/// <summary>
/// All of its members at once: correct when no member is incorrect. It starts incorrect and follows its
/// members' changes for its whole life.
/// </summary>
public sealed class GroupConditions : ICondition
{
    private readonly List<ICondition> _conditions = new();
    private bool _isCorrect;

    public event Action<bool>? CorrectChanged;

    public bool IsCorrect => _isCorrect;

    /// <summary>Adds a member and takes its current flag into account at once.</summary>
    public GroupConditions Add(ICondition condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        condition.CorrectChanged += OnConditionChanged;
        _conditions.Add(condition);
        // Members that were already correct before joining never report again on their own; without this the
        // group would stay shut behind conditions that are all met.
        Evaluate();
        return this;
    }

    /// <summary>Members follow their own targets; the group has nothing to switch.</summary>
    public void SetActive(bool isActive)
    {
    }

    private void OnConditionChanged(bool _) => Evaluate();

    private void Evaluate()
    {
        var isCorrect = true;
        for (var i = 0; i < _conditions.Count; i++)
        {
            if (!_conditions[i].IsCorrect)
            {
                isCorrect = false;
                break;
            }
        }
        if (isCorrect == _isCorrect)
            return;
        _isCorrect = isCorrect;
        CorrectChanged?.Invoke(isCorrect);
    }
}
