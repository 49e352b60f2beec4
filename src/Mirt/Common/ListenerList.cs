namespace Mirt.Common;

/// <summary>
/// Handlers of one event in the order they joined, for events that listeners join and leave all the time: joining
/// and leaving allocate nothing once the list has grown, unlike a multicast delegate, which copies its whole
/// invocation list on every change. A handler that leaves while the event is raised is not called after it left;
/// one that joins then is called from the next raise on.
/// </summary>
public sealed class ListenerList<T>
{
    private readonly List<Action<T>?> _handlers = new();
    private int _raising;
    private int _holes;

    /// <summary>How many handlers listen.</summary>
    public int Count => _handlers.Count - _holes;

    public void Add(Action<T>? handler)
    {
        if (handler is not null)
            _handlers.Add(handler);
    }

    /// <summary>Takes the last joining of <paramref name="handler"/> out, as removing it from a delegate would.</summary>
    public void Remove(Action<T>? handler)
    {
        if (handler is null)
            return;
        for (var i = _handlers.Count - 1; i >= 0; i--)
        {
            if (!Equals(_handlers[i], handler))
                continue;
            if (_raising > 0)
            {
                _handlers[i] = null;
                _holes++;
            }
            else
                _handlers.RemoveAt(i);
            return;
        }
    }

    public void Raise(T value)
    {
        var count = _handlers.Count;
        _raising++;
        try
        {
            for (var i = 0; i < count; i++)
                _handlers[i]?.Invoke(value);
        }
        finally
        {
            _raising--;
            if (_raising == 0 && _holes > 0)
            {
                _handlers.RemoveAll(static handler => handler is null);
                _holes = 0;
            }
        }
    }
}
