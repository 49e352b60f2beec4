namespace Game.Layout;

/// <summary>Ground outside the rooms: the street, the concourse, the apron, the tarmac.</summary>
public sealed record GroundLayout
{
    public required string Name { get; init; }

    public required AreaLayout Area { get; init; }

    /// <summary>"#RRGGBB".</summary>
    public required string Color { get; init; }

    /// <summary>Whether visitors may walk on it.</summary>
    public bool IsWalkable { get; init; } = true;
}
