namespace Game.Layout;

/// <summary>The street in front of the terminal: its room (whose content gives the flow), its ways and load points.</summary>
public sealed record StreetLayout
{
    /// <summary>The room that stands for the street.</summary>
    public required int Room { get; init; }

    /// <summary>Where new figures are made before they are put on a way.</summary>
    public required LayoutPoint Spawn { get; init; }

    public required IReadOnlyList<string> LeftIntoWays { get; init; }

    public required IReadOnlyList<string> RightIntoWays { get; init; }

    public required IReadOnlyList<string> LeftOutWays { get; init; }

    public required IReadOnlyList<string> RightOutWays { get; init; }

    public IReadOnlyList<LoadPointLayout> LoadPoints { get; init; } = [];
}
