using Game.Core.World.Rooms;
using Game.Improved;
using Mirt.Common;
using Mirt.Common.Upgrade;

namespace Game;

/// <summary>
/// The requirement of an item's next step: another room must have reached a given level. It follows both the
/// item's level (each level has its own requirement) and the target room's level, so a requirement met while
/// the item is shown is seen at once.
/// </summary>
public sealed class ImprovedUpgradeCondition : ICondition
{
    private readonly RoomStateCollection _rooms;
    private ImprovedStateUpgrade? _upgrade;
    private IUpgradable? _targetUpgradable;
    private bool _isCorrect;

    public ImprovedUpgradeCondition(RoomStateCollection rooms)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        _rooms = rooms;
    }

    public event Action<bool>? CorrectChanged;

    public bool IsCorrect
    {
        get => _isCorrect;
        private set
        {
            if (_isCorrect == value)
                return;
            _isCorrect = value;
            CorrectChanged?.Invoke(value);
        }
    }

    /// <summary>The room whose level gates the next step, as of the last evaluation.</summary>
    public RoomState? TargetRoom { get; private set; }

    /// <summary>The level <see cref="TargetRoom"/> must have reached.</summary>
    public int TargetLevel { get; private set; }

    public void Set(ImprovedStateUpgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        SetActive(false);
        _upgrade = upgrade;
        SetActive(true);
    }

    /// <summary>
    /// Active: follows the remembered item. Inactive: lets go of it and is incorrect until <see cref="Set"/>
    /// gives it an item again.
    /// </summary>
    public void SetActive(bool isActive)
    {
        if (_upgrade is null)
            return;
        var level = _upgrade.Level;
        if (!isActive)
        {
            level.ValueChanged -= OnLevelChanged;
            ForgetTarget();
            IsCorrect = false;
            _upgrade = null;
            return;
        }
        if (level.IsMax())
        {
            IsCorrect = true;
            _upgrade = null;
            return;
        }
        // Activating twice must not follow the level twice.
        level.ValueChanged -= OnLevelChanged;
        level.ValueChanged += OnLevelChanged;
        Evaluate(level.Value);
    }

    // Level events go to the subscribers of the moment the change began: a listener of the same change may have
    // let go of the item already (a window closing as its room opens).
    private void OnLevelChanged(int level)
    {
        if (_upgrade is not null)
            Evaluate(level);
    }

    private void OnTargetLevelChanged(int _)
    {
        ForgetTarget();
        if (_upgrade is not null)
            Evaluate(_upgrade.Level.Value);
    }

    /// <exception cref="InvalidOperationException">The configuration has no requirement for the level, or names no room.</exception>
    private void Evaluate(int level)
    {
        var upgrade = _upgrade!;
        ForgetTarget();
        if (upgrade.Level.IsMax())
        {
            upgrade.Level.ValueChanged -= OnLevelChanged;
            IsCorrect = true;
            return;
        }

        var levels = upgrade.Config.Levels;
        if (level < 0 || level >= levels.Count)
            throw new InvalidOperationException(
                $"The upgrade requirements list {levels.Count} levels, but the step from level {level} needs one.");
        var requirement = levels[level];
        TargetRoom = _rooms.GetItem(requirement.TargetRoomId)
            ?? throw new InvalidOperationException(
                $"The requirement of the step from level {level} names room {requirement.TargetRoomId}, which does not exist.");
        TargetLevel = requirement.LevelTargetRoom;

        var targetLevel = TargetRoom.Improvement.Upgrade.Level;
        IsCorrect = targetLevel.Value >= TargetLevel;
        if (IsCorrect)
            return;
        _targetUpgradable = targetLevel;
        targetLevel.ValueChanged += OnTargetLevelChanged;
    }

    private void ForgetTarget()
    {
        if (_targetUpgradable is null)
            return;
        _targetUpgradable.ValueChanged -= OnTargetLevelChanged;
        _targetUpgradable = null;
    }
}
