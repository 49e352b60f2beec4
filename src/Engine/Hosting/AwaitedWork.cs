using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// Work off the main thread whose answer the game waits for: a file read, a call to the games service, a save on its
/// way to the disk. In the window it simply runs. A headless host lets it end before each frame, so that what the
/// game sees depends on the frame count alone and not on the disk's or the thread pool's speed: work started in one
/// frame has ended, and its continuation is waiting, when the next frame begins. Only work that always ends and
/// that does not itself wait for the main thread may be tracked.
/// </summary>
public sealed class AwaitedWork
{
    private readonly List<Task> _running = new();
    private readonly object _gate = new();

    /// <summary>
    /// Tracks work started on the main thread and returns the task to await in its place: it ends when the work
    /// does, but only once the continuation awaiting it has been handed to the main thread.
    /// </summary>
    public static Task<T> Track<T>(Task<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (work.IsCompleted || Runtime.CurrentOrNull is not { MainThread.IsMainThread: true } runtime)
            return work;
        var answer = new TaskCompletionSource<T>();
        var done = work.ContinueWith(finished =>
        {
            // The awaiting continuation is posted to the main thread inside these calls, before this task ends.
            if (finished.IsCanceled)
                answer.SetCanceled();
            else if (finished.Exception is { } failure)
                answer.SetException(failure.InnerExceptions);
            else
                answer.SetResult(finished.Result);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        runtime.GetGlobal<AwaitedWork>().Add(done);
        return answer.Task;
    }

    /// <summary>The same as <see cref="Track{T}(Task{T})"/> for work without a result.</summary>
    public static Task Track(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return work.IsCompleted ? work : Track(work.ContinueWith(static finished =>
        {
            finished.GetAwaiter().GetResult();
            return true;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default));
    }

    /// <summary>
    /// Waits until every tracked piece of work has ended, or until the time is up; false (with a warning in the log)
    /// when some was still running then. The continuations awaiting the work are then waiting for the main thread,
    /// which runs them in the coming frame.
    /// </summary>
    internal bool Finish(TimeSpan timeout)
    {
        Task[] running;
        lock (_gate)
        {
            if (_running.Count == 0)
                return true;
            _running.RemoveAll(static task => task.IsCompleted);
            running = _running.ToArray();
        }
        if (running.Length == 0 || Task.WaitAll(running, timeout))
            return true;
        Log.Warning($"Awaited work was still running after {timeout.TotalSeconds} s; the frame goes on without it.");
        return false;
    }

    private void Add(Task task)
    {
        lock (_gate)
        {
            _running.RemoveAll(static running => running.IsCompleted);
            _running.Add(task);
        }
    }
}
