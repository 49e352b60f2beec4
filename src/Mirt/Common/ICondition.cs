namespace Mirt.Common;

/// <summary>A gate on a purchase: a requirement that is either met or not and says when that changes.</summary>
public interface ICondition
{
    /// <summary>Raised with the new flag when <see cref="IsCorrect"/> changes.</summary>
    event Action<bool>? CorrectChanged;

    bool IsCorrect { get; }

    /// <summary>Starts or stops following what the condition watches.</summary>
    void SetActive(bool isActive);
}
