using Engine.Ui;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Locks every entry of a room's list (or unlocks them all); done at once.</summary>
public sealed class LockedRoomContentPart : PartTutorial
{
    public ScrollRect? ScrollRoomContent { get; set; }

    public bool IsLocked { get; set; }

    public override void StartTutorial()
    {
        foreach (var toggle in RoomContentLists.Toggles(Require(ScrollRoomContent, "room list")))
            toggle.Interactable = !IsLocked;
        FinishTutorial();
    }
}
