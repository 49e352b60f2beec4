/*
 * Lets one Set call drive both the inherited IsOpen and the ICondition side, so the same flag
 * serves as a group member and as the door of a previewed item.
 */
using Mirt.Common;

namespace Mirt.Tests.Purchased;

/// <summary>A condition or openable flag the test flips by hand.</summary>
internal sealed class ManualFlag : Openable, ICondition
{
    private bool _isCorrect;

    public ManualFlag(bool isOn = false)
    {
        _isCorrect = isOn;
        IsOpen = isOn;
    }

    public event Action<bool>? CorrectChanged;

    public bool IsCorrect => _isCorrect;

    public int SetActiveCalls { get; private set; }

    public void Set(bool isOn)
    {
        // Assigned before the early return, so IsOpen follows the argument even when the condition
        // itself does not change.
        IsOpen = isOn;
        if (_isCorrect == isOn)
            return;
        // Stored before the event, so a handler that reads IsCorrect sees the new value.
        _isCorrect = isOn;
        CorrectChanged?.Invoke(isOn);
    }

    public void SetActive(bool isActive) => SetActiveCalls++;
}
