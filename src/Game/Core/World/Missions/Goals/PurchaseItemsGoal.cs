/*
 * Counts the open items among those ItemsGoal holds. The constructor subscribes to each item's
 * OpenChanged and takes the first count without an event; a later opening leads to Recount, which
 * raises ProgressChanged only if the count moved.
 */
using Game.Core.World.Rooms;
using Game.Data.Configs;
using Game.Improved;

namespace Game.Core.World.Missions.Goals;

/// <summary>Buy some of the listed items: the count of those bought (level 1 or more).</summary>
public abstract class PurchaseItemsGoal : ItemsGoal
{
    protected PurchaseItemsGoal(MissionConfig config, RoomState room, IReadOnlyList<ImprovedState> items, GoalText text)
        : base(config, room, items, text)
    {
        // The base constructor has already filled Items, which Watch goes through.
        Watch();
    }

    protected override void Watch(ImprovedState item) => item.OpenChanged += OnOpenChanged;

    protected override void Unwatch(ImprovedState item) => item.OpenChanged -= OnOpenChanged;

    protected override int Count()
    {
        var count = 0;
        foreach (var item in Items)
        {
            if (item.IsOpen)
                count++;
        }
        return count;
    }

    private void OnOpenChanged(bool isOpen)
    {
        if (isOpen)
            Recount();
    }
}
