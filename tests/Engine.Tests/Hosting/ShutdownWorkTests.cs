/*
 * Covers the end of a run: Quit reaches OnApplicationQuit, where a component can hand over a task
 * with AddShutdownWork, and FinishShutdownWork then runs until that work ends or the time is up,
 * returning which it was. A quit request is a separate flag on Application, left for the host to
 * read.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Hosting;

[Collection("Runtime")]
public sealed class ShutdownWorkTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Work_started_while_quitting_runs_its_main_thread_continuation_before_the_host_lets_go()
    {
        var saver = new GameObject("saver").AddComponent<QuitSaver>();
        _host.Step();

        _host.Runtime.Quit();
        Assert.False(saver.Finished);
        // The test thread blocks here, so the save's continuation can run on it only if this call
        // runs it.
        var finished = _host.Runtime.FinishShutdownWork(TimeSpan.FromSeconds(5));

        Assert.True(finished);
        Assert.True(saver.Finished);
        Assert.Equal(Environment.CurrentManagedThreadId, saver.ContinuationThread);
    }

    [Fact]
    public void Work_that_never_ends_is_given_up_after_the_time_allowed()
    {
        // The source is never completed, so the 20 ms limit is the only way out.
        _host.Runtime.AddShutdownWork(new TaskCompletionSource().Task);
        Assert.False(_host.Runtime.FinishShutdownWork(TimeSpan.FromMilliseconds(20)));
    }

    [Fact]
    public void A_quit_request_is_recorded_for_the_host()
    {
        Assert.False(_host.Runtime.Application.IsQuitRequested);
        _host.Runtime.Application.RequestQuit();
        Assert.True(_host.Runtime.Application.IsQuitRequested);
    }

    private sealed class QuitSaver : Component
    {
        public bool Finished { get; private set; }
        public int ContinuationThread { get; private set; }

        protected override void OnApplicationQuit() => Runtime.AddShutdownWork(SaveAsync());

        private async Task SaveAsync()
        {
            await Task.Run(() => Thread.Sleep(10));
            // Recorded after the await, where the thread depends on the context the await
            // captured.
            ContinuationThread = Environment.CurrentManagedThreadId;
            Finished = true;
        }
    }
}
