using Engine.Hosting;
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Tests.Hosting;

/// <summary>A headless frame begins only once the work the game awaits has ended, however slow it is.</summary>
[Collection("Runtime")]
public sealed class AwaitedWorkTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Slow_awaited_work_started_in_one_frame_is_seen_finished_by_the_next()
    {
        var waiter = new GameObject("waiter").AddComponent<SlowWorkWaiter>();
        // Work of no fixed length on another thread, as a file read on a busy disk.
        waiter.Work = () => Task.Run(() =>
        {
            Thread.SpinWait(20_000_000);
            return 7;
        });
        _host.Step();
        Assert.True(waiter.Started);

        _host.Step();

        Assert.Equal(7, waiter.Result);
        Assert.Equal(2, waiter.SeenInFrame);
    }

    [Fact]
    public void Work_that_is_not_tracked_does_not_hold_a_frame()
    {
        var never = new TaskCompletionSource<int>();
        var waiter = new GameObject("waiter").AddComponent<SlowWorkWaiter>();
        waiter.Work = () => never.Task;
        waiter.Track = false;

        _host.StepFrames(3);

        Assert.Null(waiter.Result);
    }

    private sealed class SlowWorkWaiter : Component
    {
        public Func<Task<int>> Work { get; set; } = () => Task.FromResult(0);

        public bool Track { get; set; } = true;

        public bool Started { get; private set; }

        public int? Result { get; private set; }

        public long SeenInFrame { get; private set; }

        protected override void Start() => StartRoutine(Wait());

        private System.Collections.IEnumerator Wait()
        {
            var work = Track ? AwaitedWork.Track(Work()) : Work();
            Started = true;
            yield return work;
            Result = work.Result;
            SeenInFrame = Runtime.Time.FrameCount;
        }
    }
}
