/*
 * Counts the items whose level has reached the mission's TargetProgress, which is a level here,
 * while ContentRequiredCount is the number of items wanted. The constructor subscribes to each
 * item's level and takes the first count; later level changes lead to Recount.
 */
using Game.Core.World.Rooms;
using Game.Data.Configs;
using Game.Improved;

namespace Game.Core.World.Missions.Goals;

/// <summary>Bring some of the listed items to a level: the count of those at the target level or above.</summary>
public abstract class UpgradeItemsGoal : ItemsGoal
{
    protected UpgradeItemsGoal(MissionConfig config, RoomState room, IReadOnlyList<ImprovedState> items, GoalText text)
        : base(config, room, items, text)
    {
        Watch();
    }

    protected override void Watch(ImprovedState item) => item.Upgrade.Level.ValueChanged += OnLevelChanged;

    protected override void Unwatch(ImprovedState item) => item.Upgrade.Level.ValueChanged -= OnLevelChanged;

    protected override int Count()
    {
        var count = 0;
        foreach (var item in Items)
        {
            if (item.Upgrade.Level.Value >= Config.TargetProgress)
                count++;
        }
        return count;
    }

    protected override object[] DescriptionArguments() =>
        [Config.ContentRequiredCount, FirstItemName(), Localize(Room.Config.Name), Config.TargetProgress];

    private void OnLevelChanged(int level)
    {
        // A level below the target cannot raise the count: with a target of 5, a rise to 4 is
        // skipped and a rise to 5 recounts.
        if (level >= Config.TargetProgress)
            Recount();
    }
}
