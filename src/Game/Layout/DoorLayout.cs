namespace Game.Layout;

/// <summary>
/// A gap in one wall of a room, from <see cref="From"/> to <see cref="To"/> along the wall (x for north and south
/// walls, z for east and west ones). It opens every wall on that line, so a wall two rooms share needs it once.
/// </summary>
public sealed record DoorLayout
{
    public required WallSide Side { get; init; }

    public required float From { get; init; }

    public required float To { get; init; }
}
