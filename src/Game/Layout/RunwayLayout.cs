namespace Game.Layout;

/// <summary>
/// An airplane runway with its gate: where airplanes appear and taxi in, where they park, and the ways they leave by
/// (pushed back from the gate along <see cref="BackwardsPath"/>, which is listed towards the gate and run tail
/// first, then along <see cref="TakeOffPath"/> onto the strip and away).
/// </summary>
public sealed record RunwayLayout
{
    public required int Id { get; init; }

    /// <summary>Where the name stands; the middle of the strip or pad when left out.</summary>
    public LayoutPoint? SignAt { get; init; }

    /// <summary>The tarmac drawn for the runway, with its markings along the longer side.</summary>
    public required AreaLayout Strip { get; init; }

    /// <summary>The painted stand at the gate where the airplane parks.</summary>
    public AreaLayout? Stand { get; init; }

    public BoardingLayout? Boarding { get; init; }

    public required PoseLayout Spawn { get; init; }

    public required PoseLayout Park { get; init; }

    public required IReadOnlyList<LayoutPoint> StartPath { get; init; }

    public required IReadOnlyList<LayoutPoint> BackwardsPath { get; init; }

    public required IReadOnlyList<LayoutPoint> TakeOffPath { get; init; }
}
