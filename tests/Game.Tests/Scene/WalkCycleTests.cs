using Game.Visitors.Common;

namespace Game.Tests.Scene;

public sealed class WalkCycleTests
{
    [Theory]
    // Distances walked frame by frame, and the picture shown after them (stride 0.35, four pictures).
    [InlineData(new[] { 0.1f, 0.1f, 0.1f }, 0)]
    [InlineData(new[] { 0.2f, 0.2f }, 1)]
    [InlineData(new[] { 0.7f }, 2)]
    [InlineData(new[] { 1.1f }, 3)]
    // A whole cycle and a bit comes round to the start.
    [InlineData(new[] { 0.7f, 0.7f, 0.1f }, 0)]
    // A big stride in one frame skips pictures rather than lagging behind.
    [InlineData(new[] { 0.36f, 0.72f }, 3)]
    // Standing still and walking back do not step.
    [InlineData(new[] { 0.4f, 0f, -0.5f }, 1)]
    public void The_picture_follows_the_distance_walked(float[] distances, int expected)
    {
        var cycle = new WalkCycle(0.35f, 4);

        foreach (var distance in distances)
            cycle.Advance(distance);

        Assert.Equal(expected, cycle.Frame);
    }

    [Fact]
    public void Advance_tells_only_of_a_new_picture()
    {
        var cycle = new WalkCycle(0.35f, 4);

        Assert.False(cycle.Advance(0.2f));
        Assert.True(cycle.Advance(0.2f));
        Assert.False(cycle.Advance(0.2f));
    }

    [Fact]
    public void Hours_of_walking_keep_the_steps_even()
    {
        var cycle = new WalkCycle(0.35f, 4);
        for (var frame = 0; frame < 60 * 60 * 60; frame++)
            cycle.Advance(2.8f / 60f);
        var changes = 0;

        // 7 m more at 2.8 m/s: 20 strides, each one picture.
        for (var frame = 0; frame < 150; frame++)
        {
            if (cycle.Advance(2.8f / 60f))
                changes++;
        }

        Assert.InRange(changes, 19, 21);
    }

    [Fact]
    public void Reset_goes_back_to_the_first_picture()
    {
        var cycle = new WalkCycle(0.35f, 4);
        cycle.Advance(0.8f);

        cycle.Reset();

        Assert.Equal(0, cycle.Frame);
        Assert.False(cycle.Advance(0.3f));
    }
}
