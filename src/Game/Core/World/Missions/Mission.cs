using Game.Core.World.Missions.Goals;
using Game.Data.Configs;
using Game.Purchasing.Reward;
using Mirt.Common;

namespace Game.Core.World.Missions;

/// <summary>
/// The current mission of a group. One object serves every mission of the group in turn: it watches the airport
/// through the goal of its config, completes when the goal reaches its target and pays its reward on collection.
/// </summary>
public sealed class Mission : ICompletable
{
    private readonly GoalFactory _goals;
    private readonly IRewardAccrual _rewards;
    private IGoal _goal = new EmptyGoal();
    private bool _isCompleted;

    /// <param name="progress">The saved progress of the group's current mission.</param>
    public Mission(int progress, GoalFactory goals, IRewardAccrual rewards)
    {
        Progress = progress;
        _goals = goals;
        _rewards = rewards;
    }

    /// <summary>Raised when the mission was replaced or reset.</summary>
    public event Action? Changed;

    /// <summary>Raised when the reward was collected.</summary>
    public event Action? Collected;

    /// <summary>Raised when the goal reached its target.</summary>
    public event Action? Completed;

    /// <summary>Raised with the progress, capped at the target, and the target.</summary>
    public event Action<int, int>? ProgressChanged;

    /// <summary>The saved progress until the first mission is set, which restores a play-time goal; 0 from then on.</summary>
    public int Progress { get; private set; }

    /// <summary>The current mission; none before the first one is set.</summary>
    public MissionConfig? Config { get; private set; }

    public bool IsCompleted => _isCompleted;

    /// <summary>The progress to save: the goal's, or the saved one while no mission has been set yet.</summary>
    public int GoalProgress => Config is null ? Progress : _goal.Progress;

    public void Set(MissionConfig config)
    {
        Config = config;
        _isCompleted = false;
        ReplaceGoal(_goals.Create(config, Progress));
        Progress = 0;
        _goal.ProgressChanged += OnGoalProgressChanged;
        OnGoalProgressChanged(_goal.Progress, _goal.TargetProgress);
        Changed?.Invoke();
    }

    /// <summary>Leaves the mission empty and incomplete, once the group has run out of missions.</summary>
    public void SetDefault()
    {
        ReplaceGoal(new EmptyGoal());
        _isCompleted = false;
        Changed?.Invoke();
    }

    /// <summary>Pays the reward of a completed mission; ignored while it is not complete.</summary>
    public void Collect()
    {
        if (!_isCompleted || Config is null)
            return;
        _rewards.Accrue(Config.RewardType, Config.RewardCount);
        _goal.Clear();
        Collected?.Invoke();
    }

    public string GetDescription() => _goal.GetDescription();

    public string ProgressToString() => _goal.ProgressToString();

    private void ReplaceGoal(IGoal goal)
    {
        _goal.ProgressChanged -= OnGoalProgressChanged;
        _goal.Clear();
        _goal = goal;
    }

    private void OnGoalProgressChanged(int progress, int target)
    {
        ProgressChanged?.Invoke(Math.Min(progress, target), target);
        if (progress < target)
            return;
        _goal.ProgressChanged -= OnGoalProgressChanged;
        if (_isCompleted)
            return;
        _isCompleted = true;
        Completed?.Invoke();
    }
}
