namespace Game.Layout;

/// <summary>A room's desks and the place where visitors gather for them.</summary>
public sealed record ServiceLayout
{
    public required GatheringLayout Gathering { get; init; }

    public required IReadOnlyList<ServicePlaceLayout> Places { get; init; }
}
