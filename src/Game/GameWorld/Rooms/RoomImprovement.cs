using Engine.Scenes;
using Game.Improved;

namespace Game.GameWorld.Rooms;

/// <summary>The room's own upgrade line as an item of the room: the room level that the player raises.</summary>
public sealed class RoomImprovement : Component
{
    /// <summary>Always 1: the room's line comes first among the room's items.</summary>
    public int Id => 1;

    /// <summary>The room state's own line; set when the room is initialised.</summary>
    public ImprovedState? ImprovedState { get; set; }
}
