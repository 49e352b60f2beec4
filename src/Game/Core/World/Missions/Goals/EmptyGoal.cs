namespace Game.Core.World.Missions.Goals;

/// <summary>A goal with nothing to do: 0 of 0, so a mission set with it is complete at once.</summary>
public sealed class EmptyGoal : IGoal
{
    public event Action<int, int>? ProgressChanged
    {
        add { }
        remove { }
    }

    public int TargetProgress => 0;

    public int Progress => 0;

    public string GetDescription() => string.Empty;

    public string ProgressToString() => string.Empty;

    public void Clear()
    {
    }
}
