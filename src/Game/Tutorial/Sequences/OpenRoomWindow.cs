using Game.Tutorial.Common;
using Mirt.UI.Windows;

namespace Game.Tutorial.Sequences;

/// <summary>Leads to a room's window; passed over when the window is up already or its first item is bought.</summary>
public sealed class OpenRoomWindow : SequenceTutorial
{
    public Window? Window { get; set; }

    public int RoomId { get; set; }

    public ContentType ContentType { get; set; }

    public override bool IsCompleted()
    {
        var window = Require(Window, "room window");
        return RoomTarget.Content(RoomTarget.Room(Game.World, RoomId), ContentType).IsOpen
            || window.State is StateWindow.Opening or StateWindow.Open;
    }
}
