using Game.Core.World.Rooms;
using Game.Improved;

namespace Game.Balance;

/// <summary>One item of a room taken to a new level: what a purchase would do, for working out what it would earn.</summary>
public readonly record struct LevelChange(RoomState Room, ImprovedState Item, int Level);
