namespace Game.Layout;

/// <summary>How visitors gather at a place of the layout.</summary>
public enum GatheringKind
{
    /// <summary>Everyone walks to one spot.</summary>
    Point,

    /// <summary>Visitors stop as soon as they are within <see cref="GatheringLayout.Radius"/> of the spot.</summary>
    Circle,

    /// <summary>Visitors stop as soon as they stand inside the area.</summary>
    Square,

    /// <summary>Each visitor walks to a random spot of the area and turns to <see cref="GatheringLayout.Facing"/>.</summary>
    RandomSquare,

    /// <summary>No place at all: visitors go straight on from where they stand.</summary>
    Empty,
}
