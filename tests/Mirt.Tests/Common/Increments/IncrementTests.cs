/*
 * Tests how linear, int linear and power increments turn a level into a value, and how they price
 * a run of levels. An increment is built on a Level and follows it: the tests upgrade or worsen
 * the level, then read the increment's value or the events it raised. One factory makes all three
 * kinds, with an adapter for the int one, so that they share the same tables.
 */
using Mirt.Common.Increments;
using Mirt.Common.Upgrade;

namespace Mirt.Tests.Common.Increments;

public class IncrementTests
{
    private const string Linear = "linear";
    private const string IntLinear = "int linear";
    private const string Power = "power";

    /// <summary>
    /// Any kind other than the two double ones falls through to the int increment, and the casts
    /// cut off fractions, so its rows must use whole numbers.
    /// </summary>
    private static IIncrement<double> Create(string kind, Level level, double baseValue, double increase, bool hasZeroLevel) =>
        kind switch
        {
            Linear => new DoubleLinearIncrement(level, baseValue, increase, hasZeroLevel),
            Power => new DoublePowerIncrement(level, baseValue, increase, hasZeroLevel),
            _ => new IntAsDouble(new IntLinearIncrement(level, (int)baseValue, (int)increase, hasZeroLevel)),
        };

    /// <summary>
    /// With a zero level the linear value is base + increase * level, and without one it is base +
    /// increase * (level - 1); both give 0 at level 0. So 1 and 0.5 at level 3 give 2.5 or 2. The
    /// power value is base * increase^level or base * increase^(level - 1), so 100 and 2 at level 3
    /// give 800 or 400; at level 0 it is the base either way.
    /// </summary>
    public static TheoryData<string, double, double, bool, int, double> ValuesAtLevels => new()
    {
        // kind, base, increase, has zero level, level, value
        { Linear, 1, 0.5, false, 0, 0 },
        { Linear, 1, 0.5, false, 1, 1 },
        { Linear, 1, 0.5, false, 3, 2 },
        { Linear, 1, 0.5, true, 0, 0 },
        { Linear, 1, 0.5, true, 1, 1.5 },
        { Linear, 1, 0.5, true, 3, 2.5 },
        { IntLinear, 10, 5, false, 0, 0 },
        { IntLinear, 10, 5, false, 1, 10 },
        { IntLinear, 10, 5, false, 4, 25 },
        { IntLinear, 10, 5, true, 4, 30 },
        { Power, 100, 2, true, 0, 100 },
        { Power, 100, 2, true, 1, 200 },
        { Power, 100, 2, true, 3, 800 },
        { Power, 100, 2, false, 0, 100 },
        { Power, 100, 2, false, 1, 100 },
        { Power, 100, 2, false, 3, 400 },
    };

    [Theory]
    [MemberData(nameof(ValuesAtLevels))]
    public void The_value_at_a_level_is_the_same_whether_built_there_raised_step_by_step_or_in_one_jump(
        string kind, double baseValue, double increase, bool hasZeroLevel, int atLevel, double expected)
    {
        var builtThere = Create(kind, new Level(atLevel, 10), baseValue, increase, hasZeroLevel);
        var stepLevel = new Level(0, 10);
        // The increment has to exist before the level rises, so that it follows each step instead
        // of computing its value once at construction.
        var stepped = Create(kind, stepLevel, baseValue, increase, hasZeroLevel);
        for (var i = 0; i < atLevel; i++)
            stepLevel.Upgrade(1);
        var jumpLevel = new Level(0, 10);
        var jumped = Create(kind, jumpLevel, baseValue, increase, hasZeroLevel);
        jumpLevel.Upgrade(atLevel);

        Assert.Equal(expected, builtThere.Value, 1e-9);
        Assert.Equal(expected, stepped.Value, 1e-9);
        Assert.Equal(expected, jumped.Value, 1e-9);
        Assert.Equal(atLevel, builtThere.Level);
        Assert.Equal(atLevel, stepped.Level);
    }

    [Theory]
    [InlineData(Linear, 1.0)]
    [InlineData(IntLinear, 1.0)]
    [InlineData(Power, 1.0)]
    public void The_first_rise_from_level_0_raises_the_new_value_once(string kind, double baseValue)
    {
        // Level 0 is the special case: the linear kinds go from 0 to the base here, while the
        // power kind already stands at the base and must still raise its event.
        var level = new Level(0, 10);
        var increment = Create(kind, level, baseValue, 2, hasZeroLevel: false);
        var raised = new List<double>();
        increment.ValueChanged += raised.Add;

        level.Upgrade(1);

        Assert.Equal([baseValue], raised);
    }

    [Fact]
    public void Each_raise_of_the_level_raises_the_value_even_at_the_maximum()
    {
        // The first upgrade reaches the maximum of 2, worth 100 * 2^2 = 400. The second cannot
        // raise the level, yet the event comes again with the same value.
        var level = new Level(1, 2);
        var price = new DoublePowerIncrement(level, 100, 2, hasZeroLevel: true);
        var raised = new List<double>();
        price.ValueChanged += raised.Add;

        level.Upgrade(1);
        level.Upgrade(1);

        Assert.Equal([400.0, 400.0], raised);
    }

    [Fact]
    public void Subscribers_of_the_level_that_came_after_the_increment_see_the_new_value()
    {
        var level = new Level(0, 10);
        var price = new DoublePowerIncrement(level, 100, 2, hasZeroLevel: true);
        var seen = new List<double>();
        // Handlers run in the order they were added, so one added after the increment was built
        // reads a price already moved to the new level.
        level.ValueChanged += _ => seen.Add(price.Value);

        level.Upgrade(1);
        level.Upgrade(2);

        Assert.Equal([200.0, 800.0], seen);
    }

    /// <summary>
    /// Linear from 4 to 2 gives 1 + 0.5 * 1 = 1.5 without a zero level and 1 + 0.5 * 2 = 2 with
    /// one. The power kind without a zero level falls back to its base of 1 at level 0.
    /// </summary>
    [Theory]
    // kind, has zero level, level before, level after, value after
    [InlineData(Linear, false, 4, 2, 1.5)]
    [InlineData(Linear, true, 4, 2, 2.0)]
    [InlineData(Linear, false, 4, 0, 0.0)]
    [InlineData(Power, true, 3, 1, 2.0)]
    [InlineData(Power, false, 3, 0, 1.0)]
    public void A_lowered_level_gives_the_value_of_that_level(string kind, bool hasZeroLevel, int before, int after, double expected)
    {
        var level = new Level(before, 10);
        var increment = Create(kind, level, 1, kind == Power ? 2 : 0.5, hasZeroLevel);

        level.Worsen(before - after);
        var lowered = increment.Value;
        level.Upgrade(2);
        var raisedAgain = increment.Value;

        // An increment built directly at the final level serves as the reference, so anything left
        // over from the lowering would show up as a difference.
        var reference = Create(kind, new Level(after + 2, 10), 1, kind == Power ? 2 : 0.5, hasZeroLevel);
        Assert.Equal(expected, lowered, 1e-9);
        Assert.Equal(reference.Value, raisedAgain, 1e-9);
    }

    /// <summary>
    /// The value for a count ignores the current level: 10 and 5 for count 3 give 10 + 5 * 2 = 20.
    /// The sum starts with the price at the current level: from level 1 it is 10 + 15 + 20 = 45,
    /// from level 2 over two levels 15 + 20 = 35. A count of zero gives 0 for both.
    /// </summary>
    [Theory]
    // kind, base, increase, level, count, value for count, sum of the next count values
    [InlineData(Linear, 1, 0.5, 1, 0, 0, 0)]
    [InlineData(Linear, 1, 0.5, 1, 1, 1, 1)]
    [InlineData(Linear, 1, 0.5, 1, 3, 2, 4.5)]
    [InlineData(IntLinear, 10, 5, 1, 3, 20, 45)]
    [InlineData(IntLinear, 10, 5, 2, 2, 15, 35)]
    [InlineData(Power, 100, 2, 0, 3, 400, 700)]
    [InlineData(Power, 100, 2, 0, 0, 0, 0)]
    public void Values_for_counts_and_sums_of_the_next_levels(
        string kind, double baseValue, double increase, int atLevel, int count, double valueForCount, double sum)
    {
        var increment = Create(kind, new Level(atLevel, 10), baseValue, increase, hasZeroLevel: kind == Power);

        Assert.Equal(valueForCount, increment.GetValueForCount(count), 1e-9);
        Assert.Equal(sum, increment.GetSumValueForNextCount(count), 1e-9);
    }

    /// <summary>
    /// Int prices from level 1 are 10, 15, 20, so 24 buys one level and 25 buys two. A budget below
    /// the first price, even a negative one, still counts as one level. The levels left up to the
    /// maximum cap the result, so it is 0 at the maximum. Where levels cost nothing, the count ends
    /// at 10,000 although 20,000 remain.
    /// </summary>
    [Theory]
    // kind, base, increase, level, maximum, budget, levels bought
    [InlineData(IntLinear, 10, 5, 1, 10, 24, 1)]
    [InlineData(IntLinear, 10, 5, 1, 10, 25, 2)]
    [InlineData(IntLinear, 10, 5, 1, 10, 9, 1)]
    [InlineData(IntLinear, 10, 5, 1, 3, 1000, 2)]
    [InlineData(IntLinear, 10, 5, 3, 3, 1000, 0)]
    [InlineData(Linear, 1, 0.5, 1, 10, 2.5, 2)]
    [InlineData(Linear, 0, 0, 0, 20_000, 1, 10_000)]
    [InlineData(Power, 100, 2, 0, 10, 700, 3)]
    [InlineData(Power, 100, 2, 0, 10, 699, 2)]
    [InlineData(Power, 100, 2, 0, 10, 50, 1)]
    [InlineData(Power, 100, 2, 0, 10, -60, 1)]
    [InlineData(Power, 100, 2, 8, 10, 1e9, 2)]
    public void Levels_a_budget_buys(string kind, double baseValue, double increase, int atLevel, int maximum, double budget, int levels)
    {
        var increment = Create(kind, new Level(atLevel, maximum), baseValue, increase, hasZeroLevel: kind == Power);

        Assert.Equal(levels, increment.GetCountIterationForValue(budget));
    }

    [Fact]
    public void An_int_price_total_beyond_the_int_range_stops_at_its_edge()
    {
        var price = new IntLinearIncrement(new Level(1, 10), 1_000_000_000, 1_000_000_000, hasZeroLevel: false);

        // The total would be 1 + 2 + 3 = 6 billion, so the sum must be clamped instead of wrapping
        // around.
        Assert.Equal(int.MaxValue, price.GetSumValueForNextCount(3));
    }

    // Lets the int increment share the tables of the double ones.
    private sealed class IntAsDouble : IIncrement<double>
    {
        private readonly IntLinearIncrement _increment;

        public IntAsDouble(IntLinearIncrement increment)
        {
            _increment = increment;
            // The lambda reads the event at the moment of the raise, so it also reaches
            // subscribers that join after construction, and does nothing while there are none.
            increment.ValueChanged += v => ValueChanged?.Invoke(v);
        }

        public event Action<double>? ValueChanged;

        public double Value => _increment.Value;

        public int Level => _increment.Level;

        public double GetValueForCount(int count) => _increment.GetValueForCount(count);

        public double GetSumValueForNextCount(int count) => _increment.GetSumValueForNextCount(count);

        public int GetCountIterationForValue(double value) => _increment.GetCountIterationForValue(value);
    }
}
