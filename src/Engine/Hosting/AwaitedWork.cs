using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// Work off the main thread whose answer the game waits for: a file read, a call to the games service, a save on its
/// way to the disk. In the window it simply runs and answers when it is done. A headless host makes it answer at one
/// moment only, just before a frame: it waits there for all the work tracked so far to end, then hands over the
/// answers in the order the work was started. Work started in one frame is thus answered before the next, whatever
/// the speed of the disk or the thread pool, and a headless run depends on its frame count alone. Only work that
/// always ends and that does not itself wait for the main thread may be tracked.
/// </summary>
public sealed class AwaitedWork
{
    private readonly List<Pending> _pending = new();

    /// <summary>
    /// Answers of work tracked now are held until <see cref="Finish"/>: a headless host sets it while it runs a frame,
    /// so that code awaiting outside the frames (a test, the shutdown) is never left waiting for a frame.
    /// </summary>
    internal bool HoldsAnswers { get; set; }

    /// <summary>Stopped holding for good: the game is quitting.</summary>
    internal bool IsReleased { get; private set; }

    /// <summary>
    /// Tracks work started on the main thread and returns the task to await in its place, which ends with the work's
    /// outcome: at once in the window, before the next headless frame otherwise.
    /// </summary>
    public static Task<T> Track<T>(Task<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (Runtime.CurrentOrNull is not { MainThread.IsMainThread: true } runtime)
            return work;
        var tracker = runtime.GetGlobal<AwaitedWork>();
        if (!tracker.HoldsAnswers || tracker.IsReleased)
            return work;
        // Continuations run where they would for the work itself: posted to the main thread, never inside Finish.
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        tracker._pending.Add(new Pending(work, () =>
        {
            if (work.IsCanceled)
                answer.SetCanceled();
            else if (work.Exception is { } failure)
                answer.SetException(failure.InnerExceptions);
            else
                answer.SetResult(work.Result);
        }));
        return answer.Task;
    }

    /// <summary>The same as <see cref="Track{T}(Task{T})"/> for work without a result.</summary>
    public static Task Track(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Track(work.ContinueWith(static finished =>
        {
            finished.GetAwaiter().GetResult();
            return true;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default));
    }

    /// <summary>
    /// Waits until every piece of work tracked so far has ended, or until the time is up, and answers what has
    /// ended in the order it was started; false (with a warning in the log) when some was still running then; it is
    /// answered at a later call.
    /// </summary>
    internal bool Finish(TimeSpan timeout)
    {
        if (_pending.Count == 0)
            return true;
        var works = new Task[_pending.Count];
        for (var i = 0; i < works.Length; i++)
            works[i] = _pending[i].Work;
        // Waits without throwing: a failed piece of work answers with its failure like any other.
        var allEnded = ((IAsyncResult)Task.WhenAll(works)).AsyncWaitHandle.WaitOne(timeout);
        if (!allEnded)
            Log.Warning($"Awaited work was still running after {timeout.TotalSeconds} s; the frame goes on without its answer.");
        var answered = 0;
        foreach (var pending in _pending)
        {
            if (!pending.Work.IsCompleted)
                break;
            pending.Answer();
            answered++;
        }
        _pending.RemoveRange(0, answered);
        return allEnded;
    }

    /// <summary>
    /// Stops holding answers, for a game that is quitting: what is still held answers as soon as its work ends, so
    /// the work of shutting down (a last save to the cloud) can finish without further frames.
    /// </summary>
    internal void Release()
    {
        IsReleased = true;
        foreach (var pending in _pending)
        {
            var answer = pending.Answer;
            pending.Work.ContinueWith(_ => answer(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }
        _pending.Clear();
    }

    private sealed record Pending(Task Work, Action Answer);
}
