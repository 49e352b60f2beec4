using Game.Tutorial.Common;

namespace Game.Tutorial.Sequences;

/// <summary>Leads to buying a room's first service place or content item; passed over once it is bought.</summary>
public sealed class BuyFirstContentByRoom : SequenceTutorial
{
    public int RoomId { get; set; }

    public ContentType ContentType { get; set; }

    public override bool IsCompleted() => RoomTarget.Content(RoomTarget.Room(Game.World, RoomId), ContentType).IsOpen;
}
