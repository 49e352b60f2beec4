/*
 * Steps a headless host by hand to check when a routine that yields a task goes on. Each test sets
 * Work on a SlowWorkWaiter before the first step, because Start launches the routine that calls
 * it. The routine passes the task through AwaitedWork.Track unless Track is false, yields it, and
 * stores the outcome in properties the test reads between steps. The shared "Runtime" collection
 * keeps these classes from running in parallel with each other.
 */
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

    [Theory]
    [InlineData(0)]
    [InlineData(20_000_000)]
    public void Awaited_work_started_in_one_frame_is_answered_at_the_start_of_the_next_however_fast_it_is(int spins)
    {
        var waiter = new GameObject("waiter").AddComponent<SlowWorkWaiter>();
        // Work of no fixed length on another thread, as a file read on an idle or a busy disk.
        waiter.Work = () => Task.Run(() =>
        {
            // Zero spins can end within the frame and twenty million can outlast it; both must
            // give the same frame numbers.
            Thread.SpinWait(spins);
            return 7;
        });
        _host.Step();
        Assert.Null(waiter.Result);
        Assert.True(waiter.Started);

        _host.Step();

        Assert.Equal(7, waiter.Result);
        // Started in frame 1, answered in frame 2.
        Assert.Equal(2, waiter.SeenInFrame);
    }

    [Fact]
    public void Failed_work_answers_with_its_failure_and_the_frames_go_on()
    {
        var waiter = new GameObject("waiter").AddComponent<SlowWorkWaiter>();
        waiter.Work = () => Task.Run(new Func<int>(() => throw new IOException("the disk went away")));
        waiter.CatchFailure = true;

        _host.StepFrames(3);

        Assert.Equal("the disk went away", waiter.Failure);
    }

    [Fact]
    public void Work_that_is_not_tracked_does_not_hold_a_frame()
    {
        // Nothing completes this source, so a step that waited for it would not return.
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

        public bool CatchFailure { get; set; }

        public string? Failure { get; private set; }

        protected override void Start() => StartRoutine(Wait());

        private System.Collections.IEnumerator Wait()
        {
            var work = Track ? AwaitedWork.Track(Work()) : Work();
            Started = true;
            yield return work;
            // Checked before Result, which would throw for a failed task. Exception is an
            // AggregateException, so the thrown message sits in its InnerException.
            if (CatchFailure && work.Exception is { } failure)
            {
                Failure = failure.InnerException!.Message;
                yield break;
            }
            Result = work.Result;
            SeenInFrame = Runtime.Time.FrameCount;
        }
    }
}
