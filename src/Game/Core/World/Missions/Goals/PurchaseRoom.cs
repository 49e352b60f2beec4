/*
 * Completes when one room opens. The constructor either finds the room open and sets the progress
 * at once, with no event, or subscribes to OpenChanged and waits. The handler unsubscribes before
 * it reports, so ProgressChanged is raised at most once.
 */
using Game.Core.World.Rooms;
using Game.Data.Configs;

namespace Game.Core.World.Missions.Goals;

/// <summary>Open a room: 1 of 1 once it is open, also when it already was.</summary>
public sealed class PurchaseRoom : IGoal
{
    private const int _target = 1;

    private readonly MissionConfig _config;
    private readonly RoomState _room;
    private readonly GoalText _text;

    public PurchaseRoom(MissionConfig config, RoomState room, GoalText text)
    {
        _config = config;
        _room = room;
        _text = text;
        if (room.IsOpen)
            Progress = _target;
        else
            room.OpenChanged += OnOpenChanged;
    }

    public event Action<int, int>? ProgressChanged;

    public int TargetProgress => _target;

    public int Progress { get; private set; }

    public string GetDescription() => _text.Describe(_config.Description, _text.Localize(_room.Config.Name));

    public string ProgressToString() => GoalText.Progress(Progress, _target);

    /// <summary>
    /// Removing a handler that was not added, or is already gone, does nothing, so this also suits
    /// a finished goal.
    /// </summary>
    public void Clear() => _room.OpenChanged -= OnOpenChanged;

    private void OnOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        _room.OpenChanged -= OnOpenChanged;
        Progress = _target;
        ProgressChanged?.Invoke(Progress, _target);
    }
}
