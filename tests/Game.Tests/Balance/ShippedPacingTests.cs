/*
 * Holds the shipped content to its pacing windows by playing one three-day game and reading its
 * results. xUnit builds the ThreeDays fixture once for the class and hands it to each test
 * instance, so the long simulation runs a single time and the tests only read from it. Milestones
 * are found by their text, a kind as prefix and an id in brackets at the end, so renaming one
 * breaks the lookup. Times are in minutes of play.
 */
using Game.Balance;

namespace Game.Tests.Balance;

/// <summary>
/// The pacing the game's own content is tuned for, as the greedy player meets it in three days of play (seed 1):
/// the windows of docs/balance.md.
/// </summary>
[Collection("Runtime")]
public sealed class ShippedPacingTests : IClassFixture<ShippedPacingTests.ThreeDays>
{
    private const int Hour = 60;
    private static readonly int[] LastRooms = [106, 202];

    private readonly ThreeDays _game;

    public ShippedPacingTests(ThreeDays game)
    {
        _game = game;
    }

    /// <summary>
    /// Both ends of a window are included: 0 to 0 means open from the start, while an earliest of 1
    /// rules that out.
    /// </summary>
    [Theory]
    [InlineData("Room open: Coffee bar (101)", 0, 0)]
    [InlineData("Room open: Newsagent (102)", 1, Hour)]
    [InlineData("Room open: Restrooms (103)", 1, Hour)]
    [InlineData("Runway open: Runway east (2)", 1 * Hour, 4 * Hour)]
    [InlineData("Helipad open: Rooftop helipad (1)", 3 * Hour, 8 * Hour)]
    [InlineData("Runway open: Runway south (3)", 6 * Hour, 12 * Hour)]
    public void A_milestone_is_reached_within_its_window(string name, int earliest, int latest)
    {
        var milestone = _game.Report[name];

        // Checked before Minute is read, so a milestone that was missed fails with its name.
        Assert.True(milestone.IsReached, $"{name} not reached in three days");
        Assert.InRange(milestone.Minute!.Value, earliest, latest);
    }

    [Fact]
    public void Every_room_opens_and_the_last_one_between_three_and_eight_hours()
    {
        var openings = Milestones("Room open: ");

        Assert.All(openings, milestone => Assert.True(milestone.IsReached, milestone.Name));
        // Assert.All passes on an empty array, but Max throws on one, so a prefix that matches
        // nothing still fails here.
        Assert.InRange(openings.Max(milestone => milestone.Minute!.Value), 3 * Hour, 8 * Hour);
    }

    [Fact]
    public void After_three_days_the_last_rooms_are_unfinished_and_what_is_left_costs_more_than_another_day_of_income()
    {
        foreach (var room in LastRooms)
        {
            // Single demands exactly one match, and the brackets keep 202 from matching a longer
            // id that ends in the same digits.
            var finished = Milestones("Room fully upgraded: ").Single(milestone => milestone.Name.EndsWith($"({room})", StringComparison.Ordinal));
            Assert.False(finished.IsReached, $"{finished.Name} within three days, at {finished.Minute} minutes");
        }
        var standing = _game.Standing;
        // Income is per minute, so a day is 24 * 60 = 1440 times it.
        Assert.True(standing.LeftToBuy > standing.IncomePerMinute * 24 * Hour,
            $"left to buy {standing.LeftToBuy:E2} at an income of {standing.IncomePerMinute:E2} a minute");
    }

    private Milestone[] Milestones(string kind) =>
        _game.Report.Milestones.Where(milestone => milestone.Name.StartsWith(kind, StringComparison.Ordinal)).ToArray();

    /// <summary>One new game of the shipped content played for three days, shared by the checks.</summary>
    public sealed class ThreeDays
    {
        public ThreeDays()
        {
            // The simulation is disposed when the constructor ends, so the report and the standing
            // are taken before that and outlive it.
            using var simulation = new BalanceSimulation();
            simulation.Play(72 * Hour);
            Report = simulation.Report;
            Standing = simulation.Standing();
        }

        public BalanceReport Report { get; }

        public BalanceStanding Standing { get; }
    }
}
