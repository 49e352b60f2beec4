namespace Game.Layout;

/// <summary>Where visitors may walk: the walkable grounds and the floors of the rooms they enter.</summary>
internal sealed class WalkableFloor
{
    private readonly List<AreaLayout> _areas = new();

    public WalkableFloor(AirportLayout layout)
    {
        foreach (var ground in layout.Grounds)
        {
            if (ground.IsWalkable && ground.Area is not null)
                _areas.Add(ground.Area);
        }
        foreach (var room in layout.Rooms)
        {
            if (room.Kind != RoomKind.Closed && room.Area is not null)
                _areas.Add(room.Area);
        }
    }

    /// <summary>On or inside the edge of some walkable area.</summary>
    public bool Contains(LayoutPoint point)
    {
        foreach (var area in _areas)
        {
            if (point.X >= area.Left && point.X <= area.Right && point.Z >= area.Bottom && point.Z <= area.Top)
                return true;
        }
        return false;
    }
}
