using Game.Core;

namespace Game.Tutorial.Common;

/// <summary>A step of the tutorial, or a sequence of steps: started, and reporting when it is done.</summary>
public interface ITutorial
{
    /// <summary>Raised once the step is done, with the step.</summary>
    event Action<PartTutorial>? Completed;

    void Init(GameInfo gameInfo);

    void StartTutorial();

    /// <summary>Ends the step and raises <see cref="Completed"/>.</summary>
    void FinishTutorial();

    /// <summary>Whether the step's goal is already reached, so that it is passed over.</summary>
    bool IsCompleted();
}
