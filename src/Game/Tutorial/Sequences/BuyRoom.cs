using Game.Core.World;
using Game.Tutorial.Common;

namespace Game.Tutorial.Sequences;

/// <summary>Leads to buying a room; the player is given the money for it first if short.</summary>
public sealed class BuyRoom : SequenceTutorial
{
    public int RoomId { get; set; }

    public override void StartTutorial()
    {
        var room = RoomTarget.Room(Game.World, RoomId);
        RoomTarget.EnsureMoneyFor(Game.World, room.Improvement.Upgrade.UpgradePrice.Value);
        base.StartTutorial();
    }

    public override bool IsCompleted() => RoomTarget.Room(Game.World, RoomId).IsOpen;
}
