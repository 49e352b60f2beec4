/*
 * Turns a room's level into a mission goal with a single step, so progress is 0 or 1 whatever
 * level the config asks for. The constructor checks the current level and listens for changes only
 * if it is still too low.
 */
using Game.Core.World.Rooms;
using Game.Data.Configs;
using Mirt.Common.Upgrade;

namespace Game.Core.World.Missions.Goals;

/// <summary>Bring a room to a level: 1 of 1 once its level reaches the target.</summary>
public sealed class UpgradeRoom : IGoal
{
    private const int _target = 1;

    private readonly MissionConfig _config;
    private readonly RoomState _room;
    private readonly GoalText _text;
    private readonly Level _level;

    public UpgradeRoom(MissionConfig config, RoomState room, GoalText text)
    {
        _config = config;
        _room = room;
        _text = text;
        _level = room.Improvement.Upgrade.Level;
        // A room already at the level raises no event; Mission.Set reads Progress right after
        // creating the goal.
        if (_level.Value >= config.TargetProgress)
            Progress = _target;
        else
            _level.ValueChanged += OnLevelChanged;
    }

    public event Action<int, int>? ProgressChanged;

    public int TargetProgress => _target;

    public int Progress { get; private set; }

    public string GetDescription() =>
        _text.Describe(_config.Description, _text.Localize(_room.Config.Name), _config.TargetProgress);

    public string ProgressToString() => GoalText.Progress(Progress, _target);

    public void Clear() => _level.ValueChanged -= OnLevelChanged;

    private void OnLevelChanged(int level)
    {
        // With a target of 5, levels 3 and 4 stop here and 5 completes the goal.
        if (level < _config.TargetProgress)
            return;
        _level.ValueChanged -= OnLevelChanged;
        Progress = _target;
        ProgressChanged?.Invoke(Progress, _target);
    }
}
