namespace Game.Layout;

/// <summary>A side of a room's floor.</summary>
public enum WallSide
{
    North,
    South,
    East,
    West,
}
