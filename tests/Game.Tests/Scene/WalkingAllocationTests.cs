using System.Numerics;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class WalkingAllocationTests : IDisposable
{
    private readonly SceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    private long BytesOverFrames(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        _scene.Host.StepFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Figures_walking_along_allocate_nothing_from_frame_to_frame()
    {
        _scene.Host.StepFrames(5);
        var idle = BytesOverFrames(40);
        var visitors = new List<Visitor>();
        for (var i = 0; i < 200; i++)
        {
            var visitor = _scene.Visitor(-18f, -18f + 0.18f * i);
            visitor.Movement.Move(new Vector3(18f, 0f, 18f - 0.18f * i));
            visitors.Add(visitor);
        }
        _scene.Host.StepFrames(5);

        var walking = BytesOverFrames(40);

        Assert.All(visitors, visitor => Assert.True(visitor.Movement.IsWalking));
        Assert.Equal(idle, walking);
    }
}
