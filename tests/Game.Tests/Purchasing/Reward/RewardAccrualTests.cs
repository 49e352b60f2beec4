/*
 * Checks RewardAccrual, the singleton that pays rewards into the game state. It refuses to pay
 * until a state exists and becomes usable whether it was made before or after GameFixture.Load.
 * Accrue handles single rewards and lists of content lines, AircraftAcrual hands out blueprints
 * from one fleet, and MoneyProfitCalculator values rewards from the airport's income. Each test
 * runs on its own host and reads the result back from the loaded GameInfo.
 */
using Engine.Hosting;
using Game.Core.Data;
using Game.Core.World.Aircrafts;
using Game.Data;
using Game.Purchasing.Reward;
using Game.Tests.World.Aircrafts;

namespace Game.Tests.Purchasing.Reward;

[Collection("Runtime")]
public sealed class RewardAccrualTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_payment_waits_for_the_game_state_and_refuses_rewards_before_it()
    {
        // Read before any state is loaded. Load later hands the same instance to GameInfo, so this
        // reference starts to work without being fetched again.
        var accrual = RewardAccrual.Instance!;

        Assert.Throws<InvalidOperationException>(() => accrual.Accrue(RewardType.Money, 10));
        Assert.Throws<InvalidOperationException>(() => accrual.AircraftAcrual(1, AircraftType.Airplane));

        var gameInfo = GameFixture.Load();
        accrual.Accrue(RewardType.Money, 10);

        Assert.Equal(10.0, gameInfo.World.Currency.Money.Value);
    }

    [Fact]
    public void A_payment_made_after_the_state_is_built_is_ready_at_once()
    {
        var gameInfo = GameFixture.Load();
        RewardAccrual.Instance!.GameObject.Destroy();
        // The step lets the destruction finish, so the next read of Instance yields a new payment,
        // which has to find the state that is already loaded.
        _host.Step();

        var accrual = RewardAccrual.Instance!;
        accrual.Accrue(RewardType.Gems, 4);

        Assert.Equal(4, gameInfo.World.Currency.Gems.Value);
    }

    [Theory]
    // kind, reward, money, gems, offline hours
    [InlineData(RewardType.Money, 150.5, 150.5, 0, 1)]
    [InlineData(RewardType.Gems, 2.9, 0.0, 2, 1)]
    [InlineData(RewardType.OfflineEaringsTimeHours, 3.7, 0.0, 0, 4)]
    [InlineData(RewardType.ManagerBonus, 5, 0.0, 0, 1)]
    [InlineData(RewardType.Airplane, 5, 0.0, 0, 1)]
    [InlineData(RewardType.Null, 5, 0.0, 0, 1)]
    public void Each_kind_of_reward_is_paid_where_it_belongs(RewardType type, double reward, double money, int gems, float hours)
    {
        var gameInfo = GameFixture.Load();

        // Gems are cut to whole numbers, so 2.9 pays 2, while money keeps its fraction. Offline
        // time starts at 1 hour and ends at 4 for a reward of 3.7. The last three kinds change
        // none of the three values; aircraft are handed out by AircraftAcrual instead.
        RewardAccrual.Instance!.Accrue(type, reward);

        Assert.Equal(money, gameInfo.World.Currency.Money.Value, 1e-9);
        Assert.Equal(gems, gameInfo.World.Currency.Gems.Value);
        Assert.Equal(hours, gameInfo.OfflineEarnings.TimeHours);
    }

    [Fact]
    public void Every_line_of_a_content_is_paid_in_order()
    {
        var gameInfo = GameFixture.Load();
        var paid = new List<double>();
        gameInfo.World.Currency.Money.ValueChanged += paid.Add;

        RewardAccrual.Instance!.Accrue(
        [
            Line(RewardType.Money, 30),
            Line(RewardType.Gems, 2),
            Line(RewardType.Money, 12),
        ]);

        // The event passes the new balance, not the amount added: 30 first, then 30 + 12 = 42. The
        // gem line in between does not raise it.
        Assert.Equal([30.0, 42.0], paid);
        Assert.Equal(2, gameInfo.World.Currency.Gems.Value);
    }

    [Fact]
    public void Aircraft_blueprints_come_from_the_fleet_of_the_kind_asked_for()
    {
        var gameInfo = GameFixture.Load();
        var airport = gameInfo.World.Airport;
        var helicoptersLeft = airport.Helicopters.Blueprints.Value;

        var airplanes = RewardAccrual.Instance!.AircraftAcrual(4, AircraftType.Airplane);
        var helicopters = RewardAccrual.Instance!.AircraftAcrual(2, AircraftType.Helicopter);

        Assert.Equal(4, airplanes.Count);
        Assert.All(airplanes, aircraft => Assert.Contains(aircraft, airport.Airplanes));
        // The fixture has a single helicopter type, so both blueprints must be for it. Their
        // fleet's total falls by exactly 2, unaffected by the four airplane blueprints.
        Assert.All(helicopters, aircraft => Assert.Same(airport.Helicopters.GetItem(1), aircraft));
        Assert.Equal(helicoptersLeft - 2, airport.Helicopters.Blueprints.Value);
    }

    [Fact]
    public void A_fleet_with_one_blueprint_left_gives_one_of_three()
    {
        var record = new GameInfoStateData();
        // The record leaves the whole airplane fleet room for one blueprint, in type 2. The
        // request for three then returns a list of one instead of failing, so callers must not
        // assume they get the number they asked for.
        record.World.Airport.Airplanes = new AircraftCollectionStateData
        {
            Content = [AircraftFixture.Saved(1, level: 4), AircraftFixture.Saved(2, level: 3, blueprints: 19)],
        };
        var gameInfo = GameFixture.Load(record);

        var received = RewardAccrual.Instance!.AircraftAcrual(3, AircraftType.Airplane);

        Assert.Same(gameInfo.World.Airport.Airplanes.GetItem(2), Assert.Single(received));
    }

    [Fact]
    public void Rewards_are_valued_from_the_airport_income()
    {
        var gameInfo = GameFixture.Load();
        // Room 2 earns per minute. Raising its items lifts the income above 10 a minute, below
        // which the minimum value would hide the real income.
        foreach (var item in gameInfo.World.Airport.Rooms.GetItem(2)!.Content)
            item.Upgrade.Level.Upgrade(10);
        // Taken before the bonus starts, so it is the plain income. Three minutes must be worth
        // three times this figure even though ProfitPerMinute itself has doubled by then.
        var income = gameInfo.World.Airport.ProfitPerMinute.Value;

        gameInfo.Purchases.AdsBonuses.TemporaryMoneyBonus.Activate();

        Assert.True(income > 10);
        Assert.Equal(income * 2, gameInfo.World.Airport.ProfitPerMinute.Value, 1e-9);
        Assert.Equal(income * 3, RewardAccrual.Instance!.MoneyProfitCalculator.Calculate(3), 1e-9);
    }

    private static RewardData Line(RewardType type, int count) =>
        new() { Icon = "", Name = "", Description = "", RewardType = type, Count = count, Price = 0 };
}
