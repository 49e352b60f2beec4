namespace Mirt.Common.Purchased;

/// <summary>
/// A money purchase that also needs every one of its conditions to be met, such as the prestige a runway asks
/// for. A shown button follows its conditions as well as the balance.
/// </summary>
public class ConditionDoublePurchase : DoublePurchase
{
    private readonly List<ICondition> _conditions = new();

    public ConditionDoublePurchase AddCondition(ICondition condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        condition.CorrectChanged += OnConditionChanged;
        _conditions.Add(condition);
        Evaluate();
        return this;
    }

    protected override bool AreConditionsMet()
    {
        for (var i = 0; i < _conditions.Count; i++)
        {
            if (!_conditions[i].IsCorrect)
                return false;
        }
        return true;
    }

    // A hidden button does not care; it catches up when it is shown again.
    private void OnConditionChanged(bool _)
    {
        if (IsActive)
            Evaluate();
    }
}
