/*
 * Checks the subsidy paid at each half hour for rooms that earn by the minute. Subsidy puts a
 * SubsidyAccrual on the scene's clock and money, and its Accrued event fills a list of amounts and
 * times. The clock starts at 10:10, so the first mark is 10:30; tests step past the marks and
 * compare the list and the money.
 */
using Game.Acruals;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Data;
using Game.Tests.World;
using Mirt.Boosters;

namespace Game.Tests.Acruals;

[Collection("Runtime")]
public sealed class SubsidyAccrualTests : IDisposable
{
    private readonly AccrualScene _scene = new("10:10");
    private readonly List<(double Amount, string At)> _accrued = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>A room with one content item of the profit type, bought, earning <paramref name="profit"/>.</summary>
    private static RoomState Room(int id, double profit, bool isOpen = true,
        ImprovedBonusType profitType = ImprovedBonusType.EveryMinuteProfit) => new(
        new RoomStateData
        {
            Id = id,
            Improvement = Records.Improved(id, isOpen ? 1 : 0),
            Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] },
        },
        RoomConfigs.Room(id, content: [RoomConfigs.Item(1, profitType, bonus: profit)]));

    /// <summary>
    /// Add wakes the component before Init hands it the clock, money and rooms. The handler is
    /// attached before the clock is stepped, so no payment goes unrecorded.
    /// </summary>
    private SubsidyAccrual Subsidy(params RoomState[] rooms)
    {
        var subsidy = _scene.Add<SubsidyAccrual>();
        subsidy.Init(_scene.Clock, _scene.Money, rooms);
        subsidy.Accrued += amount => _accrued.Add((amount, _scene.Now()));
        return subsidy;
    }

    /// <summary>
    /// The limit applies to the sum over the rooms: 6 and 4 are paid together, though neither
    /// reaches 10 alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6.0, 4.0 }, 10.0)]
    [InlineData(new[] { 120.5 }, 120.5)]
    // Below 10 nothing is paid, and nothing is carried over to the next half hour.
    [InlineData(new[] { 9.99 }, 0.0)]
    [InlineData(new double[0], 0.0)]
    public void At_every_half_hour_the_per_minute_rooms_are_paid_what_they_earn_when_it_is_ten_or_more(double[] profits, double paid)
    {
        Subsidy(profits.Select((profit, i) => Room(i + 1, profit)).ToArray());

        _scene.StepTo("10:29");
        Assert.Empty(_accrued);

        _scene.StepTo("11:01");

        (double, string)[] expected = paid > 0 ? [(paid, "10:30"), (paid, "11:00")] : [];
        Assert.Equal(expected, _accrued);
        // Two marks have passed. Had 9.99 been carried over, 19.98 would have been paid at 11:00.
        Assert.Equal(2 * paid, _scene.Money.Value, 1e-9);
    }

    [Fact]
    public void Only_open_rooms_that_earn_by_the_minute_count_and_a_room_opened_later_counts_from_the_next_half_hour()
    {
        // Room 2 is closed and room 3 is open but earns by service, so 10:30 counts the 20 of room
        // 1 alone.
        var closed = Room(2, 50, isOpen: false);
        Subsidy(Room(1, 20), closed, Room(3, 40, profitType: ImprovedBonusType.ServiceProfit));

        _scene.StepTo("10:31");
        Assert.Equal([(20.0, "10:30")], _accrued);

        // Raising the level from 0 opens the room after the accrual was set up, so the accrual has
        // to look at the rooms anew at each mark: 20 + 50 = 70 at 11:00.
        closed.Improvement.Upgrade.Upgrade();
        _scene.StepTo("11:01");

        Assert.True(closed.IsOpen);
        Assert.Equal([(20.0, "10:30"), (70.0, "11:00")], _accrued);
        Assert.Equal(90, _scene.Money.Value);
    }

    [Fact]
    public void A_clock_passing_a_half_hour_pays_the_subsidy_and_the_gathered_tickets_once_each()
    {
        Subsidy(Room(1, 15));
        var departures = new TestDepartures();
        var tickets = _scene.Add<TicketsProfitAccrual>(accrual => accrual.Runways = departures);
        // The booster is inactive, so the 3 * 10 = 30 of ticket income is not doubled.
        tickets.Init(_scene.Money, new Booster(2, isActive: false), _scene.Clock);
        tickets.Accrued += amount => _accrued.Add((amount, _scene.Now()));
        departures.Depart(3, 10);

        _scene.StepTo("10:59");

        // The comparison is ordered: the subsidy comes before the tickets at the same mark.
        Assert.Equal([(15.0, "10:30"), (30.0, "10:30")], _accrued);
        Assert.Equal(45, _scene.Money.Value);
    }
}
