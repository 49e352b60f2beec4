namespace Game.Layout;

/// <summary>A way out of the terminal: a place inside, a place outside, and the ways from there to the street.</summary>
public sealed record ExitLayout
{
    public required GatheringLayout Inside { get; init; }

    public required GatheringLayout Outside { get; init; }

    /// <summary>Names of ways; each must lead on to a way away from the building.</summary>
    public required IReadOnlyList<string> Ways { get; init; }
}
