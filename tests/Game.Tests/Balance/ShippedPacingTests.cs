using Game.Balance;

namespace Game.Tests.Balance;

/// <summary>The pacing the game's own content is tuned for, as the greedy player meets it.</summary>
[Collection("Runtime")]
public sealed class ShippedPacingTests
{
    private const int FirstEarningRoom = 101;
    private static readonly int[] LastRooms = [106, 202];

    [Fact]
    public void Rooms_open_from_the_first_minute_to_within_eight_hours_and_the_last_rooms_are_not_finished_for_days()
    {
        using var simulation = new BalanceSimulation();

        simulation.Play(72 * 60);

        var openings = Milestones(simulation.Report, "Room open: ");
        Assert.All(openings, milestone => Assert.True(milestone.IsReached, milestone.Name));
        Assert.Equal(0, openings.Single(milestone => IsOfRoom(milestone, FirstEarningRoom)).Minute);
        var lastOpening = openings.Max(milestone => milestone.Minute!.Value);
        Assert.InRange(lastOpening, 3 * 60, 8 * 60);
        foreach (var room in LastRooms)
        {
            var finished = Milestones(simulation.Report, "Room fully upgraded: ").Single(milestone => IsOfRoom(milestone, room));
            Assert.False(finished.IsReached, $"{finished.Name} within three days, at {finished.Minute} minutes");
        }
    }

    private static Milestone[] Milestones(BalanceReport report, string kind) =>
        report.Milestones.Where(milestone => milestone.Name.StartsWith(kind, StringComparison.Ordinal)).ToArray();

    private static bool IsOfRoom(Milestone milestone, int roomId) => milestone.Name.EndsWith($"({roomId})", StringComparison.Ordinal);
}
