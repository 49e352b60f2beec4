namespace Game.Visitors.Common;

/// <summary>What a visitor remembers of its road: the rooms it has seen and its use of the current room.</summary>
public sealed class VisitorState
{
    public VisitedRooms VisitedRooms { get; } = new();

    public PointCounter RoomContentPoints { get; } = new();

    /// <summary>Forgets the road so far, for a figure that starts as a new visitor.</summary>
    internal void Clear()
    {
        VisitedRooms.Clear();
        RoomContentPoints.Clear();
    }
}
