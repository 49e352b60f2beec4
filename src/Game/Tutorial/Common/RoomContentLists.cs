using Engine.Ui;
using Game.Improved;

namespace Game.Tutorial.Common;

/// <summary>What the tutorial does with a room window's scrolling list.</summary>
public static class RoomContentLists
{
    /// <summary>The entry that shows the item, or none while the list has not shown it.</summary>
    public static IRoomContentEntry? Entry(ScrollRect list, ImprovedState item)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.GameObject.GetComponentsInChildren<IRoomContentEntry>(includeInactive: true).FirstOrDefault(entry => entry.ImprovedState == item && entry.Toggle is not null);
    }

    /// <summary>Every toggle of the list's entries.</summary>
    public static IEnumerable<Toggle> Toggles(ScrollRect list) =>
        list.GameObject.GetComponentsInChildren<Toggle>(includeInactive: true);
}
