namespace Game.Core.World.Missions.Goals;

/// <summary>What a mission waits for: it watches the airport and reports its progress toward a target.</summary>
public interface IGoal
{
    /// <summary>Raised with the progress and the target whenever the progress changes.</summary>
    event Action<int, int>? ProgressChanged;

    int TargetProgress { get; }

    int Progress { get; }

    string GetDescription();

    string ProgressToString();

    /// <summary>Stops watching the airport.</summary>
    void Clear();
}
