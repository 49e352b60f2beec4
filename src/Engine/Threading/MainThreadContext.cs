using System.Collections.Concurrent;

namespace Engine.Threading;

/// <summary>
/// The synchronisation context of the frame loop. Work posted from any thread — the continuation of an
/// awaited file or cloud task, for instance — runs on the main thread inside the next <see cref="Runtime.Step"/>,
/// so game code never runs on two threads.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private int _mainThreadId;

    internal MainThreadContext()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>The number of posted callbacks not yet run.</summary>
    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception exception) { failure = exception; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure is not null)
            throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes the calling thread the main thread and installs this context on it.</summary>
    internal void Install()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        if (Current != this)
            SetSynchronizationContext(this);
    }

    /// <summary>Runs what was posted before this call; work posted while running waits for the next frame.</summary>
    internal void Drain(Action<Exception> onFailure)
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                onFailure(exception);
            }
        }
    }
}
