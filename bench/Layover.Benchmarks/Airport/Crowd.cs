namespace Layover.Benchmarks.Airport;

/// <summary>
/// A crowd to measure the airport with, and the street flow that brings it: the finished street's visitors per
/// minute times <see cref="FlowFactor"/>, sent by <see cref="Senders"/> copies of the street sender's routine.
/// One sender sends at most one visitor per 0.15-second wake, which keeps about 550 passengers in the finished
/// airport however high the flow; the larger crowds need several.
/// </summary>
public sealed record Crowd(int Passengers, double FlowFactor, int Senders)
{
    /// <summary>100 at the finished street's own flow, 300 at three times it, the rest at the senders' limit.</summary>
    public static IReadOnlyList<Crowd> Standard { get; } =
        [new(100, 1, 1), new(300, 3, 1), new(1000, 30, 3), new(3000, 150, 12), new(10000, 500, 42)];

    /// <exception cref="ArgumentException">No standard crowd has that many passengers.</exception>
    public static Crowd Of(int passengers) =>
        Standard.FirstOrDefault(crowd => crowd.Passengers == passengers)
        ?? throw new ArgumentException($"There is no standard crowd of {passengers}; the crowds are " +
                                       string.Join(", ", Standard.Select(crowd => crowd.Passengers)) + ".", nameof(passengers));
}
