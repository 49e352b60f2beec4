/*
 * Plays the balance simulation on small hand-priced airports and checks its report, its sum of
 * what is left to buy, and that a seed repeats its game. The report tests call Play, then
 * WriteReport into a string; Rows cuts the milestone table out of that text for comparison. The
 * pricing test reads Standing before any play, so its figures follow from the configuration alone.
 */
using Game.Balance;
using Game.Data;
using Game.Tests.World;
using Game.Tests.World.Aircrafts;
using Game.Tests.World.Missions;
using static Game.Tests.Balance.BalanceFixture;

namespace Game.Tests.Balance;

[Collection("Runtime")]
public sealed class BalanceSimulationTests
{
    [Fact]
    public void The_report_lists_each_milestone_at_the_minute_it_was_reached_in_the_order_of_play()
    {
        const int farRoomId = 4;
        // The target is in seconds: 120 of them put the mission's milestone at 0:02.
        var playTime = MissionFixture.Config(1, MissionType.PlayTime, target: 120, reward: RewardType.Gems, rewardCount: 5);
        // Type 1 has all its blueprints from the start and rises to level 2, so the first chest gives type 2.
        var airplanes = new[]
        {
            AircraftFixture.Airplane(1, count: 2, maximumLevel: 2, upgradePrice: 1),
            AircraftFixture.Airplane(2, count: 3, capacity: 20),
        };
        // The prices of 1e12 are out of reach within the hour, which gives the report its closed
        // room and runway. The café costs 2000 instead of the usual 150, so the starting 1500
        // cannot open it at once.
        var configuration = Configuration(
            [Street(), Hall(), Cafe(openPrice: 2000), RoomConfigs.Room(farRoomId, openPrice: 1e12)],
            missions: [[playTime]],
            airplanes: airplanes,
            runways: [Runway(1, isOpen: true), Runway(2, isOpen: false, openPrice: 1e12)]);
        using var simulation = new BalanceSimulation(configuration: configuration);

        simulation.Play(60);

        var writer = new StringWriter();
        simulation.WriteReport(writer);
        var rows = Rows(writer.ToString());
        // The chest opens type 2 before any aircraft flies. Then the income is the hall's 10 a minute and the tickets
        // of 2 × 75 and 3 × 100 a day of 48 minutes, 19.375 in all; the 1500 to start with reach the café's 2000 in
        // minute 26.
        Assert.Equal(
        [
            ("start", "Room open: Room1 (1)", ""),
            ("start", "Room open: Room2 (2)", ""),
            ("start", "Runway open: 1 (1)", ""),
            ("start", "Airplane obtained: 1 (1)", ""),
            ("0:00", "Airplane obtained: 2 (2)", "10"),
            ("0:02", "Missions 1: all 1 collected", "19"),
            ("0:26", "Room open: Room3 (3)", "19"),
            ("not reached", "Room open: Room4 (4)", ""),
            ("not reached", "Runway open: 2 (2)", ""),
            ("not reached", "Room fully upgraded: Room1 (1)", ""),
            ("not reached", "Room fully upgraded: Room2 (2)", ""),
            ("not reached", "Room fully upgraded: Room3 (3)", ""),
            ("not reached", "Room fully upgraded: Room4 (4)", ""),
        ], rows);
        var cafe = simulation.Report["Room open: Room3 (3)"];
        // The 500 still missing at 19.375 a minute takes about 25.8 minutes, so the café is first
        // affordable in minute 26.
        Assert.Equal(26, cafe.Minute);
        // The table prints the income as 19; the report entry keeps the exact 10 + 450 / 48 =
        // 19.375.
        Assert.Equal(10 + (2 * 75 + 3 * 100) / 48.0, cafe.Income, precision: 9);
        Assert.Contains("After 1:00:", writer.ToString());
    }

    [Fact]
    public void What_is_left_to_buy_prices_each_closed_room_and_runway_and_every_level_still_to_come()
    {
        // A step costs upgradePrice times coefPrice to the power of the current level. The bus
        // stop at level 1 therefore has 10 × 2 = 20 and 10 × 4 = 40 to come, while the shelf at
        // level 0 starts with 10 × 1 and goes on to 10 × 3 = 30.
        const int shopId = 5;
        // The street's own line is at its maximum; its bus stop is at level 1 of 3, with steps of 20 and 40 left.
        var street = RoomConfigs.Room(StreetId,
            improvement: RoomConfigs.Item(1, ImprovedBonusType.Flow, bonus: 2, startLevel: 1, maximumLevel: 1),
            content: [RoomConfigs.Item(1, ImprovedBonusType.Flow, bonus: 4, upgradePrice: 10, coefPrice: 2, startLevel: 1, maximumLevel: 3)],
            openPrice: 0);
        // Opening (50) takes the place of its line's first step; levels 2 and 3 cost 200 and 400, its shelf 10 and 30.
        var shop = RoomConfigs.Room(shopId,
            improvement: RoomConfigs.Item(1, upgradePrice: 100, coefPrice: 2, maximumLevel: 3),
            content: [RoomConfigs.Item(1, upgradePrice: 10, coefPrice: 3, maximumLevel: 2)],
            openPrice: 50);
        using var simulation = new BalanceSimulation(configuration: Configuration([street, shop],
            runways: [Runway(1, isOpen: true), Runway(2, isOpen: false, openPrice: 300)]));

        var standing = simulation.Standing();

        // The terms are the bus stop, the shop's opening, its line, its shelf and the closed
        // runway, 1050 in all. The open runway and the street's finished line add nothing.
        Assert.Equal(20 + 40 + 50 + 200 + 400 + 10 + 30 + 300, standing.LeftToBuy, precision: 9);
        // The shop's last step at 400 is dearer than the runway at 300, so it is the one named.
        Assert.Equal("Room5 (5) to level 3", standing.DearestStep);
        Assert.Equal(400, standing.DearestPrice, precision: 9);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        // Both runs use seed 1. Select works through them one at a time, so the first simulation
        // is disposed before the second is created.
        var reports = new[] { 1, 1 }.Select(seed =>
        {
            using var simulation = new BalanceSimulation(seed);
            simulation.Play(6 * 60);
            var writer = new StringWriter();
            simulation.WriteReport(writer);
            return writer.ToString();
        }).ToArray();

        Assert.Equal(reports[0], reports[1]);
        // Guards against two reports that are equal only because both are empty.
        Assert.Contains("| 0:00 | Room open:", reports[0]);
    }

    /// <summary>
    /// Turns "| 0:26 | Room open: Room3 (3) | 19 |" into its three trimmed cells. Lines that do not
    /// start with a bar and a space are skipped, as is the heading row. An empty last cell survives
    /// because the space inside it stops the outer bars' trimming; a row with fewer than three
    /// cells would throw.
    /// </summary>
    private static (string Time, string Name, string Income)[] Rows(string report) => report
        .Split('\n')
        .Where(line => line.StartsWith("| ", StringComparison.Ordinal) && !line.StartsWith("| Play time", StringComparison.Ordinal))
        .Select(line => line.Trim().Trim('|').Split('|').Select(cell => cell.Trim()).ToArray())
        .Select(cells => (cells[0], cells[1], cells[2]))
        .ToArray();
}
