/*
 * Checks the vector height setter and the random draws from an int pair and from a Vector2 used as
 * a float range. The draws go through a scripted random that records the bounds it was asked for,
 * or a seeded one where the spread of results matters.
 */
using System.Numerics;
using Engine.Randomness;
using Mirt.Common.Extensions;

namespace Mirt.Tests.Common.Extensions;

public class ExtensionTests
{
    [Fact]
    public void SetY_replaces_only_the_height()
    {
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).SetY(9));
    }

    [Theory]
    [InlineData(3, 3, 3, 4)]
    [InlineData(1, 4, 3, 5)]
    [InlineData(-5, -1, -2, 0)]
    [InlineData(int.MaxValue - 2, int.MaxValue, int.MaxValue - 1, int.MaxValue)]
    public void An_int_range_is_drawn_with_both_ends_included(int x, int y, int draw, int engineBound)
    {
        var random = new ScriptedRandom(draw);

        var value = (x, y).GetRandom(random);

        Assert.InRange(value, x, y);
        // The engine's upper bound is exclusive, so (1, 4) asks for 5; at int.MaxValue adding one
        // would overflow, so the bound stays there.
        Assert.Equal(engineBound, random.IntRanges[0].Max);
    }

    [Fact]
    public void An_int_range_can_give_its_upper_end()
    {
        var random = new SeededRandom(3);

        var values = Enumerable.Range(0, 200).Select(_ => (1, 4).GetRandom(random)).ToHashSet();

        Assert.Equal([1, 2, 3, 4], values.Order());
    }

    [Fact]
    public void A_float_range_is_drawn_between_its_ends()
    {
        var random = new ScriptedRandom { NextFloat = 2.5f };

        var value = new Vector2(1, 4).GetRandom(random);

        Assert.Equal(2.5f, value);
        Assert.Equal([(1f, 4f)], random.FloatRanges);
    }
}
