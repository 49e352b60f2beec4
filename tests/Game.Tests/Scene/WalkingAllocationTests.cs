/*
 * Guards against memory being allocated per frame while many figures walk. Each test measures a
 * stretch of frames with no figures, lets the walks get going, measures an equally long stretch
 * and expects the same number of bytes. The first covers steady walking, the second walks that end
 * and start again during the measurement.
 */
using System.Numerics;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class WalkingAllocationTests : IDisposable
{
    private readonly SceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Counts bytes allocated by the calling thread only, so work handed to other threads would not
    /// show up here.
    /// </summary>
    private long BytesOverFrames(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        _scene.Host.StepFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Figures_walking_along_allocate_nothing_from_frame_to_frame()
    {
        // Lets one-time costs of the first frames pass before the idle figure is taken.
        _scene.Host.StepFrames(5);
        var idle = BytesOverFrames(40);
        var visitors = new List<Visitor>();
        for (var i = 0; i < 200; i++)
        {
            var visitor = _scene.Visitor(-18f, -18f + 0.18f * i);
            // Starts and targets are mirrored in z, so the 200 paths cross near the middle: figure
            // 0 goes from z = -18 to 18, figure 100 from 0 to 0.
            visitor.Movement.Move(new Vector3(18f, 0f, 18f - 0.18f * i));
            visitors.Add(visitor);
        }
        _scene.Host.StepFrames(5);

        var walking = BytesOverFrames(40);

        // If a figure had arrived early, the measured frames would not have been walking frames
        // throughout.
        Assert.All(visitors, visitor => Assert.True(visitor.Movement.IsWalking));
        Assert.Equal(idle, walking);
    }

    [Fact]
    public void Figures_that_walk_on_as_soon_as_they_arrive_allocate_nothing_walk_after_walk()
    {
        _scene.Host.StepFrames(5);
        var idle = BytesOverFrames(200);
        var walks = 0;
        for (var i = 0; i < 50; i++)
        {
            var visitor = _scene.Visitor(-2f, -10f + 0.4f * i);
            var there = new Vector3(2f, 0f, -10f + 0.4f * i);
            var back = visitor.Transform.Position;
            var toThere = true;
            // The holder's way: the next walk starts from the Stopped of the last.
            visitor.Movement.Stopped += () =>
            {
                walks++;
                // The first walk leads there, so the first arrival flips the flag to false and
                // sends the figure back; the next one sends it out again.
                toThere = !toThere;
                visitor.Movement.Move(toThere ? there : back);
            };
            visitor.Movement.Move(there);
        }
        // The first walks give each figure's handler lists their size.
        _scene.Host.StepFrames(300);
        var before = walks;

        var walking = BytesOverFrames(200);

        // Without this, the equality below could hold merely because no walk ended. Fifty is one
        // per figure on average.
        Assert.True(walks - before >= 50, $"Only {walks - before} walks ended while measured.");
        Assert.Equal(idle, walking);
    }
}
