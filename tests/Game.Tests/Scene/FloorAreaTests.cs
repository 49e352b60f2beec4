/*
 * Checks FloorArea, a rectangle on the X and Z axes built from two opposite corners. Between sorts
 * the corners into minimum and maximum, Contains leaves the border out, and RandomPoint draws from
 * the given random source.
 */
using System.Numerics;
using Engine.Randomness;
using Game.Interaction.Gathering.Common;

namespace Game.Tests.Scene;

public sealed class FloorAreaTests
{
    /// <summary>
    /// The corners are mixed on purpose: X runs from -2 to 4 and Z from -1 to 3, though the first
    /// corner has the larger Z.
    /// </summary>
    private static readonly FloorArea Area = FloorArea.Between(new Vector3(-2f, 0f, 3f), new Vector3(4f, 0f, -1f));

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(3.99f, 2.99f, true)]
    [InlineData(-2f, 0f, false)]
    [InlineData(4f, 0f, false)]
    [InlineData(0f, 3f, false)]
    [InlineData(0f, -1f, false)]
    [InlineData(5f, 0f, false)]
    [InlineData(0f, -3f, false)]
    public void Only_points_strictly_inside_belong_to_the_area_whatever_their_height(float x, float z, bool inside)
    {
        Assert.Equal(inside, Area.Contains(new Vector3(x, 7f, z)));
    }

    [Fact]
    public void The_corners_may_be_given_either_way_round()
    {
        // One corner has a height of 1, which must not affect equality.
        Assert.Equal(Area, FloorArea.Between(new Vector3(4f, 1f, -1f), new Vector3(-2f, 0f, 3f)));
        Assert.Equal(new FloorArea(-2f, -1f, 4f, 3f), Area);
    }

    [Fact]
    public void Random_points_cover_the_area_on_the_floor()
    {
        // A fixed seed gives the same 200 points on each run, so the spread checks below cannot
        // fail by chance.
        var random = new SeededRandom(3);
        var points = Enumerable.Range(0, 200).Select(_ => Area.RandomPoint(random)).ToArray();

        // The border is allowed here, unlike in Contains.
        Assert.All(points, p => Assert.True(p.X is >= -2f and <= 4f && p.Z is >= -1f and <= 3f && p.Y == 0f, $"{p} is off the area."));
        Assert.Contains(points, p => p.X < 0f);
        Assert.Contains(points, p => p.X > 2f);
        Assert.Contains(points, p => p.Z < 0.5f);
        Assert.Contains(points, p => p.Z > 1.5f);
    }
}
