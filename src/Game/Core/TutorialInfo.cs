using Game.Core.Data;

namespace Game.Core;

/// <summary>Whether the beginner tutorial is behind the player.</summary>
public sealed class TutorialInfo
{
    public TutorialInfo(bool isTutorialCompleted)
    {
        IsTutorialCompleted = isTutorialCompleted;
    }

    /// <summary>Raised once, when the tutorial becomes completed.</summary>
    public event Action? Completed;

    public bool IsTutorialCompleted { get; private set; }

    public void SetComplete()
    {
        if (IsTutorialCompleted)
            return;
        IsTutorialCompleted = true;
        Completed?.Invoke();
    }

    public TutorialInfoStateData GetStateData() => new() { IsTutorialCompleted = IsTutorialCompleted };
}
