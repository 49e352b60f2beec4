using Game.Core.World.Missions.Data;
using Game.Core.World.Missions.Goals;
using Game.Data.Configs;
using Game.Purchasing.Reward;
using Mirt.Common;

namespace Game.Core.World.Missions;

/// <summary>
/// A fixed chain of missions worked through one at a time. The saved current mission restarts at load; after the
/// last one the group is finished and saves the id after it, so missions added later resume it.
/// </summary>
public sealed class MissionGroup : ICompletable
{
    private readonly Queue<MissionConfig> _missions = new();
    private readonly int _lastMissionId;
    private bool _isCompleted;

    /// <param name="groupId">The group number, which is its folder number.</param>
    /// <param name="stateData">The saved group.</param>
    /// <param name="configs">The group's missions; at least one.</param>
    /// <param name="goals">Builds the missions' goals.</param>
    /// <param name="rewards">Pays the missions' rewards.</param>
    public MissionGroup(int groupId, MissionGroupStateData stateData, IReadOnlyList<MissionConfig> configs, GoalFactory goals,
        IRewardAccrual rewards)
    {
        if (configs.Count == 0)
            throw new ArgumentException($"Mission group {groupId} has no missions.", nameof(configs));
        var sorted = configs.OrderBy(config => config.Id).ToList();
        var savedId = stateData.MissionId == 0 ? 1 : stateData.MissionId;
        GroupId = groupId;
        MissionId = savedId;
        _lastMissionId = sorted[^1].Id;
        Mission = new Mission(stateData.Mission.Progress, goals, rewards);

        foreach (var config in sorted)
        {
            if (config.Id >= savedId)
                _missions.Enqueue(config);
        }

        if (_missions.Count > 0)
        {
            Mission.Collected += SetMission;
        }
        else
        {
            MissionId = _lastMissionId + 1;
            MarkCompleted();
        }
    }

    /// <summary>Raised once, when the group runs out of missions.</summary>
    public event Action? Completed;

    public int GroupId { get; }

    /// <summary>The current mission's id; after the last one, the last id + 1.</summary>
    public int MissionId { get; private set; }

    public Mission Mission { get; }

    public bool IsCompleted => _isCompleted;

    /// <summary>Moves to the next mission, or finishes the group when none is left.</summary>
    public void SetMission()
    {
        if (_missions.TryDequeue(out var config))
        {
            MissionId = config.Id;
            Mission.Set(config);
            return;
        }
        MissionId = _lastMissionId + 1;
        MarkCompleted();
        Mission.SetDefault();
    }

    public MissionGroupStateData GetStateData() => new()
    {
        GroupId = GroupId,
        MissionId = MissionId,
        Mission = new MissionStateData { Progress = Mission.GoalProgress },
    };

    private void MarkCompleted()
    {
        if (_isCompleted)
            return;
        _isCompleted = true;
        Completed?.Invoke();
    }
}
