/*
 * Checks a weighted bag from which items are drawn at random. Entries keep the order they were
 * added in, and a draw between 0 and the sum of the weights picks the first one whose running
 * total exceeds it. ScriptedRandom supplies the draws and records the ranges asked for, so the
 * tests can check both the pick and the total behind it. The last test uses a seeded generator to
 * check the proportions instead.
 */
using Engine.Randomness;
using Mirt.Common;

namespace Mirt.Tests.Common;

public class DroppedItemsTests
{
    /// <summary>
    /// Adds the entries in the order given, which matters because the running totals depend on it.
    /// </summary>
    private static DroppedItems<string> Bag(IRandomSource random, params (int Weight, string Item)[] entries)
    {
        var bag = new DroppedItems<string>(random);
        foreach (var (weight, item) in entries)
            bag.Add(weight, item);
        return bag;
    }

    [Theory]
    // Weights 5, 0 and 3 run up to 5, 5 and 8.
    [InlineData(0, "first")]
    [InlineData(4, "first")]
    [InlineData(5, "third")]
    [InlineData(7, "third")]
    public void A_draw_picks_the_first_entry_whose_running_total_exceeds_it(int draw, string expected)
    {
        var random = new ScriptedRandom(draw);
        var bag = Bag(random, (5, "first"), (0, "never"), (3, "third"));

        var item = bag.GetRandom();

        Assert.Equal(expected, item);
        // The upper bound is the sum of the weights and is itself never drawn, so 7 is the highest
        // draw. A total of 0 for the middle entry would be out of reach: its running total of 5
        // only repeats the one before it.
        Assert.Equal([(0, 8)], random.IntRanges);
        Assert.Equal(3, bag.Count);
    }

    [Fact]
    public void Removing_an_entry_lowers_the_running_totals_after_it()
    {
        var random = new ScriptedRandom(0, 2);
        var bag = Bag(random, (2, "first"), (3, "second"));

        // The total of "second" drops from 5 to 3, so draws from 0 to 2 all reach it.
        bag.Remove("first");
        var low = bag.GetRandom();
        var high = bag.GetRandom();

        Assert.Equal("second", low);
        Assert.Equal("second", high);
        Assert.Equal([(0, 3), (0, 3)], random.IntRanges);
        Assert.Equal(["second"], bag);
    }

    [Fact]
    public void Removing_a_middle_entry_keeps_the_chances_of_the_others()
    {
        var random = new ScriptedRandom(1, 2, 5);
        var bag = Bag(random, (2, "a"), (4, "b"), (4, "c"));

        // The totals 2, 6 and 10 become 2 and 6. Draw 1 stays below 2 and gives "a"; draws 2 and 5
        // give "c", which keeps its weight of 4.
        bag.Remove("b");

        var draws = new[] { bag.GetRandom(), bag.GetRandom(), bag.GetRandom() };

        Assert.Equal(new string?[] { "a", "c", "c" }, draws);
        Assert.All(random.IntRanges, range => Assert.Equal((0, 6), range));
    }

    [Fact]
    public void Removing_takes_only_the_first_equal_entry_and_ignores_absent_items()
    {
        var bag = Bag(new ScriptedRandom(), (1, "a"), (1, "b"), (1, "a"));

        bag.Remove("a");
        bag.Remove("missing");

        Assert.Equal(["b", "a"], bag);
    }

    [Fact]
    public void Taking_the_only_entry_empties_the_bag()
    {
        var random = new ScriptedRandom(3);
        var bag = Bag(random, (4, "only"));

        var taken = bag.GetAndRemove();
        var fromEmpty = bag.GetAndRemove();

        Assert.Equal("only", taken);
        Assert.Null(fromEmpty);
        Assert.Equal(0, bag.Count);
        // The draw from the empty bag still asks for a number, in the range 0 to 0; without that
        // request the last range would be 0 to 4.
        Assert.Equal((0, 0), random.IntRanges[^1]);
    }

    [Fact]
    public void An_empty_bag_or_one_of_weight_0_draws_nothing()
    {
        Assert.Null(Bag(new ScriptedRandom()).GetRandom());
        Assert.Null(Bag(new ScriptedRandom(), (0, "weightless")).GetRandom());
    }

    [Fact]
    public void A_negative_weight_is_refused()
    {
        var bag = new DroppedItems<string>(new ScriptedRandom());

        Assert.Throws<ArgumentOutOfRangeException>(() => bag.Add(-1, "broken"));
        // The refusal must come before the entry is stored, so the bag stays empty.
        Assert.Equal(0, bag.Count);
    }

    [Fact]
    public void Over_many_draws_items_come_up_in_proportion_to_their_weights()
    {
        var bag = Bag(new SeededRandom(7), (1, "light"), (3, "heavy"));

        var heavy = Enumerable.Range(0, 8000).Count(_ => bag.GetRandom() == "heavy");

        // Three quarters of 8000 draws is 6000, and the range allows 300 either way. The fixed
        // seed makes the count the same on each run.
        Assert.InRange(heavy, 5700, 6300);
    }
}
