/*
 * Covers picking a random list element, shuffling an array and removing the last element of a
 * list. Scripted draws fix the exact indices and expose the requested ranges, while a seeded
 * random tests the distribution of the shuffle.
 */
using Engine.Randomness;
using Mirt.Common.Extensions;

namespace Mirt.Tests.Common.Extensions;

public class ListExtensionTests
{
    [Fact]
    public void A_random_element_is_taken_at_a_drawn_index()
    {
        var random = new ScriptedRandom(2);

        var element = new List<string> { "a", "b", "c" }.GetRandom(random);

        Assert.Equal("c", element);
        Assert.Equal([(0, 3)], random.IntRanges);
    }

    [Fact]
    public void An_empty_list_gives_none_and_a_missing_one_is_an_error()
    {
        List<string>? missing = null;

        var fromEmpty = new List<string>().GetRandom(new ScriptedRandom());
        // An extension call on null is a plain static call, so the exception comes from the
        // method's own check.
        var error = Assert.Throws<ArgumentNullException>(() => missing.GetRandom(new ScriptedRandom()));

        Assert.Null(fromEmpty);
        Assert.Equal("IList is null or empty", error.Message);
    }

    [Fact]
    public void Shuffle_swaps_each_last_place_with_a_drawn_one()
    {
        // n = 4 swaps 1 and 3, n = 3 swaps 0 and 2, n = 2 swaps 1 with itself.
        var random = new ScriptedRandom(1, 0, 1);
        // The array goes from 10,20,30,40 to 10,40,30,20, then to 30,40,10,20, and the last swap
        // leaves it unchanged.
        int[] array = [10, 20, 30, 40];

        array.Shuffle(random);

        Assert.Equal([30, 40, 10, 20], array);
        // The range shrinks by one each time and ends at two places, since a single one left has
        // nothing to swap with.
        Assert.Equal([(0, 4), (0, 3), (0, 2)], random.IntRanges);
    }

    [Fact]
    public void Shuffle_makes_every_order_about_equally_likely()
    {
        var random = new SeededRandom(11);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 6000; i++)
        {
            int[] array = [1, 2, 3];
            array.Shuffle(random);
            var key = string.Join(",", array);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        // Three items have 6 orders, so 6000 rounds give about 1000 each; the margin of 150 is
        // roughly five standard deviations.
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void RemoveLast_removes_the_last_element_and_fails_on_an_empty_list()
    {
        var list = new List<int> { 1, 2, 3 };

        list.RemoveLast();

        Assert.Equal([1, 2], list);
        Assert.Throws<InvalidOperationException>(() => new List<int>().RemoveLast());
    }
}
