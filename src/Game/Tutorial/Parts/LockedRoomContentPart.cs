using Engine.Scenes;
using Engine.Ui;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Locks every entry of a room's list (or unlocks them all); done at once.</summary>
public sealed class LockedRoomContentPart : PartTutorial
{
    /// <summary>The list's scroll view, when the list scrolls.</summary>
    public ScrollRect? ScrollRoomContent { get; set; }

    /// <summary>The object the entries are under; the scroll view's when not set.</summary>
    public GameObject? RoomContent { get; set; }

    public bool IsLocked { get; set; }

    public override void StartTutorial()
    {
        foreach (var toggle in RoomContentLists.Toggles(Require(RoomContentLists.ListOf(RoomContent, ScrollRoomContent), "room list")))
            toggle.Interactable = !IsLocked;
        FinishTutorial();
    }
}
