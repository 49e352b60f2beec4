using Game.Visitors.Common;

namespace Game.Tests.Scene;

public sealed class WalkCycleTests
{
    [Theory]
    // The distance walked in all, and the picture shown then (stride 0.35, four pictures).
    [InlineData(0.0, 0)]
    [InlineData(0.3, 0)]
    [InlineData(0.4, 1)]
    [InlineData(0.7, 2)]
    [InlineData(1.1, 3)]
    // A whole cycle and a bit comes round to the start.
    [InlineData(1.5, 0)]
    // A big stride skips pictures rather than lagging behind.
    [InlineData(1.08, 3)]
    public void The_picture_follows_the_distance_walked(double walked, int expected)
    {
        var cycle = new WalkCycle(0.35f, 4);

        Assert.Equal(expected, cycle.FrameAt(walked));
    }

    [Fact]
    public void Days_of_walking_keep_the_steps_even()
    {
        var cycle = new WalkCycle(0.35f, 4);
        var walked = 2.8 * 60 * 60 * 24 * 3;
        var changes = 0;
        var frame = cycle.FrameAt(walked);

        // 7 m more at 2.8 m/s: 20 strides, each one picture.
        for (var step = 0; step < 150; step++)
        {
            walked += 2.8 / 60;
            var next = cycle.FrameAt(walked);
            if (next != frame)
                changes++;
            frame = next;
        }

        Assert.InRange(changes, 19, 21);
    }

    [Fact]
    public void Reset_starts_the_first_picture_where_the_agent_stands()
    {
        var cycle = new WalkCycle(0.35f, 4);

        cycle.Reset(100.8);

        Assert.Equal(0, cycle.FrameAt(100.8));
        Assert.Equal(0, cycle.FrameAt(101.1));
        Assert.Equal(1, cycle.FrameAt(101.2));
        // A total from before the reset (an agent's count never falls, but a stale one is no picture of its own).
        Assert.Equal(0, cycle.FrameAt(50.0));
    }
}
