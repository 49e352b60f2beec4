using Game.Core.World.Rooms;
using Game.Visitors.Common;

namespace Game.GameWorld.Rooms.Common;

/// <summary>A room visitors never enter (the street, the power station), whatever its state says; its content only shows.</summary>
public sealed class ClosedRoom : Room
{
    public override bool IsFree() => false;

    public override bool TryAddVisitor(Visitor customer) => false;

    protected override void OnInit(RoomState state)
    {
    }
}
