using Engine.Scenes;
using Engine.Ui;
using Game.Improved;

namespace Game.Tutorial.Common;

/// <summary>What the tutorial does with a room window's list of entries.</summary>
public static class RoomContentLists
{
    /// <summary>The entry that shows the item, or none while the list has not shown it.</summary>
    public static IRoomContentEntry? Entry(GameObject list, ImprovedState item)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.GetComponentsInChildren<IRoomContentEntry>(includeInactive: true).FirstOrDefault(entry => entry.ImprovedState == item && entry.Toggle is not null);
    }

    /// <summary>Every toggle of the list's entries.</summary>
    public static IEnumerable<Toggle> Toggles(GameObject list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.GetComponentsInChildren<Toggle>(includeInactive: true);
    }

    /// <summary>Where a step finds the entries: the list it was given, or the scroll view's object.</summary>
    public static GameObject? ListOf(GameObject? list, ScrollRect? scroll) => list ?? scroll?.GameObject;
}
