/*
 * Checks that work handed over from other threads runs on the main thread, and only when the host
 * steps a frame. One test goes through an awaited task, the other through a direct Post.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Threading;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters as GameObject is created
/// without naming a host.
/// </summary>
[Collection("Runtime")]
public sealed class MainThreadTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_continuation_of_an_awaited_task_runs_on_the_main_thread_inside_step()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var loader = new GameObject("loader").AddComponent<AwaitingLoader>();
        var gate = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);

        loader.Begin(gate.Task);
        // Complete the task from another thread, as a file read would.
        OnOtherThread(() => gate.SetResult(42));
        Assert.Null(loader.Result);

        _host.Step();

        Assert.Equal(42, loader.Result);
        Assert.Equal(mainThread, loader.ContinuationThread);
        Assert.True(loader.RanInsideStep);
    }

    [Fact]
    public void Work_posted_from_another_thread_waits_for_the_next_frame()
    {
        var ran = 0;
        OnOtherThread(() => _host.Runtime.MainThread.Post(_ => ran++, null));
        Assert.Equal(0, ran);
        _host.Step();
        Assert.Equal(1, ran);
    }

    private static void OnOtherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        // Joining makes the order certain: the work has ended before the test looks at the result.
        thread.Join();
    }

    private sealed class AwaitingLoader : Component
    {
        private bool _stepping;

        public int? Result { get; private set; }
        public int ContinuationThread { get; private set; }
        public bool RanInsideStep { get; private set; }

        /// <summary>
        /// The await captures the synchronization context current at this call, so Begin has to be
        /// called on the main thread.
        /// </summary>
        public async void Begin(Task<int> work)
        {
            var value = await work;
            Result = value;
            ContinuationThread = Environment.CurrentManagedThreadId;
            // Update sets the flag and nothing clears it, so true means an Update ran before this
            // continuation.
            RanInsideStep = _stepping;
        }

        protected override void Update() => _stepping = true;
    }
}
